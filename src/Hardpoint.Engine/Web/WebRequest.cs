using System.Diagnostics.CodeAnalysis;
using Hardpoint.Engine.Time;

namespace Hardpoint.Engine.Web;

/// <summary>
/// An HTTP GET running off the frame thread. A timed sequence waits for it with <c>Wait.For(request)</c>;
/// an async routine awaits <see cref="Completion"/> and resumes on the frame loop.
/// </summary>
public sealed class WebRequest : IOperation
{
    private WebRequest(string address, Task<WebResult> completion)
    {
        Address = address;
        Completion = completion;
    }

    /// <summary>The address as it was asked for.</summary>
    public string Address { get; }

    /// <summary>Finishes with the result; it never faults or cancels.</summary>
    public Task<WebResult> Completion { get; }

    /// <summary>True once the result is in; safe to read on any thread.</summary>
    public bool IsDone => Completion.IsCompleted;

    /// <summary>The result, or <see cref="WebResult.Pending"/> while the request runs.</summary>
    public WebResult Result => Completion.IsCompleted ? Completion.Result : WebResult.Pending;

    /// <summary>
    /// Starts a GET of an absolute http or https address with the current world's <see cref="WebSettings"/>.
    /// Any other address finishes at once as <see cref="WebResultKind.InvalidAddress"/> without sending anything.
    /// </summary>
    public static WebRequest Get(string? address)
    {
        if (!TryParse(address, out var uri))
        {
            var refused = new WebResult(WebResultKind.InvalidAddress, 0, "", $"Only absolute http and https addresses can be fetched, not \"{address}\".");
            return new WebRequest(address ?? "", Task.FromResult(refused));
        }
        var settings = WebSettings.Current;
        var timeout = settings.Timeout;
        var maxBodyBytes = settings.MaxBodyBytes;
        return new WebRequest(uri.OriginalString, Task.Run(() => HttpTransport.GetAsync(uri, timeout, maxBodyBytes)));
    }

    /// <summary>As <see cref="Get"/>, for async routines.</summary>
    public static Task<WebResult> GetAsync(string? address) => Get(address).Completion;

    private static bool TryParse(string? address, [NotNullWhen(true)] out Uri? uri) =>
        Uri.TryCreate(address, UriKind.Absolute, out uri) && HttpTransport.IsFetchable(uri);
}
