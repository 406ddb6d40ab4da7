namespace Hardpoint.Engine.Web;

/// <summary>How a web request ended.</summary>
public enum WebResultKind
{
    /// <summary>Still running.</summary>
    InProgress,
    /// <summary>The server answered with a 2xx status and the whole body arrived.</summary>
    Success,
    /// <summary>The address was not an absolute http or https address; nothing was sent.</summary>
    InvalidAddress,
    /// <summary>No answer: the host could not be reached, the connection broke, or the timeout ran out.</summary>
    ConnectionError,
    /// <summary>The server answered with a status other than 2xx, including a redirect that was not followed.</summary>
    ProtocolError,
    /// <summary>The body was larger than the size limit; reading stopped at the limit.</summary>
    BodyTooLarge,
}
