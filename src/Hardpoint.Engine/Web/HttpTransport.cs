using System.Net;
using System.Text;

namespace Hardpoint.Engine.Web;

/// <summary>Sends GET requests over one shared client; always answers with a result, never throws.</summary>
internal static class HttpTransport
{
    private const int MaxRedirects = 5;
    private const int ChunkBytes = 16 * 1024;
    private static readonly byte[] Utf8Bom = [0xEF, 0xBB, 0xBF];
    private static readonly UTF8Encoding LenientUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: false);

    // Redirects and the deadline are ours, per request: the handler would follow a redirect to any scheme.
    private static readonly HttpClient Client = new(new SocketsHttpHandler
    {
        AllowAutoRedirect = false,
        UseCookies = false,
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
    })
    {
        Timeout = System.Threading.Timeout.InfiniteTimeSpan,
    };

    /// <summary>True for an absolute http or https address with a host.</summary>
    internal static bool IsFetchable(Uri address) =>
        address.IsAbsoluteUri && (address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps) && address.Host.Length > 0;

    internal static async Task<WebResult> GetAsync(Uri address, TimeSpan timeout, int maxBodyBytes)
    {
        using var deadline = new CancellationTokenSource(timeout);
        try
        {
            var (response, refusedRedirect) = await SendFollowingRedirectsAsync(address, deadline.Token).ConfigureAwait(false);
            using var _ = response;
            var status = (int)response.StatusCode;
            var body = await ReadBodyAsync(response.Content, maxBodyBytes, deadline.Token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
                return new WebResult(WebResultKind.ProtocolError, status, body ?? "", StatusError(response, refusedRedirect));
            if (body is null)
                return new WebResult(WebResultKind.BodyTooLarge, status, "", $"The response body is larger than the limit of {maxBodyBytes} bytes.");
            return new WebResult(WebResultKind.Success, status, body, "");
        }
        catch (OperationCanceledException) when (deadline.IsCancellationRequested)
        {
            return new WebResult(WebResultKind.ConnectionError, 0, "", $"The request timed out after {timeout.TotalSeconds:0.###} s.");
        }
        catch (Exception e)
        {
            // Whatever went wrong on the way, the caller gets a finished request with the reason.
            return new WebResult(WebResultKind.ConnectionError, 0, "", Describe(e));
        }
    }

    /// <summary>The first answer that is not a redirect, or the redirect that was not followed with the reason.</summary>
    private static async Task<(HttpResponseMessage Response, string? RefusedRedirect)> SendFollowingRedirectsAsync(Uri address, CancellationToken cancel)
    {
        var current = address;
        for (var redirects = 0; ; redirects++)
        {
            var response = await Client.GetAsync(current, HttpCompletionOption.ResponseHeadersRead, cancel).ConfigureAwait(false);
            if (!IsRedirect(response.StatusCode) || response.Headers.Location is not { } location) return (response, null);
            var next = new Uri(current, location);
            var refusal =
                redirects == MaxRedirects ? $"more than {MaxRedirects} redirects"
                : !IsFetchable(next) ? $"only http and https are followed, not {next.Scheme}"
                : current.Scheme == Uri.UriSchemeHttps && next.Scheme == Uri.UriSchemeHttp ? "https is never redirected to http"
                : null;
            if (refusal is not null) return (response, refusal);
            response.Dispose();
            current = next;
        }
    }

    private static bool IsRedirect(HttpStatusCode status) => status is HttpStatusCode.MovedPermanently or HttpStatusCode.Found
        or HttpStatusCode.SeeOther or HttpStatusCode.TemporaryRedirect or HttpStatusCode.PermanentRedirect;

    /// <summary>The body as text, or null when it is larger than the limit; reading stops at the limit.</summary>
    private static async Task<string?> ReadBodyAsync(HttpContent content, int maxBodyBytes, CancellationToken cancel)
    {
        if (content.Headers.ContentLength > maxBodyBytes) return null;
        await using var stream = await content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        using var body = new MemoryStream();
        var chunk = new byte[ChunkBytes];
        int read;
        while ((read = await stream.ReadAsync(chunk, cancel).ConfigureAwait(false)) > 0)
        {
            if (body.Length + read > maxBodyBytes) return null;
            body.Write(chunk, 0, read);
        }
        return Decode(body.GetBuffer().AsSpan(0, (int)body.Length));
    }

    // Text is always read as UTF-8, whatever charset the server names; invalid bytes become U+FFFD.
    private static string Decode(ReadOnlySpan<byte> bytes) =>
        LenientUtf8.GetString(bytes.StartsWith(Utf8Bom) ? bytes[Utf8Bom.Length..] : bytes);

    private static string StatusError(HttpResponseMessage response, string? refusedRedirect)
    {
        var reason = string.IsNullOrEmpty(response.ReasonPhrase) ? "" : $" {response.ReasonPhrase}";
        var error = $"HTTP {(int)response.StatusCode}{reason}";
        return refusedRedirect is null ? error : $"{error}: the redirect was not followed ({refusedRedirect}).";
    }

    private static string Describe(Exception e) =>
        e.InnerException is { } inner && !e.Message.Contains(inner.Message, StringComparison.Ordinal)
            ? $"{e.Message} ({inner.Message})"
            : e.Message;
}
