namespace Hardpoint.Engine.Web;

/// <summary>The outcome of a web request: its kind, the HTTP status (0 when none arrived), the body text and the error text.</summary>
public sealed record WebResult(WebResultKind Kind, int StatusCode, string Text, string Error)
{
    /// <summary>Why the request failed, in printable text: it may quote the server, and it goes to the log.</summary>
    public string Error { get; init; } = PrintableText.Escape(Error);

    /// <summary>The result of a request that has not finished yet.</summary>
    public static readonly WebResult Pending = new(WebResultKind.InProgress, 0, "", "");

    /// <summary>True when the request finished without an error.</summary>
    public bool Succeeded => Kind == WebResultKind.Success;
}
