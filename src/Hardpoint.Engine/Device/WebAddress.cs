namespace Hardpoint.Engine.Device;

/// <summary>Which addresses the game may hand to the web browser: absolute http and https addresses with a proper host, nothing else.</summary>
public static class WebAddress
{
    /// <summary>Parses the text as an address the browser may open; false for anything else.</summary>
    public static bool TryParse(string? text, out Uri address)
    {
        address = null!;
        // A well-formed address never holds raw white space or control characters.
        if (string.IsNullOrEmpty(text) || text.Any(c => char.IsWhiteSpace(c) || char.IsControl(c))) return false;
        if (!Uri.TryCreate(text, UriKind.Absolute, out var parsed)) return false;
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps) return false;
        if (parsed.HostNameType is not (UriHostNameType.Dns or UriHostNameType.IPv4 or UriHostNameType.IPv6)) return false;
        address = parsed;
        return true;
    }
}
