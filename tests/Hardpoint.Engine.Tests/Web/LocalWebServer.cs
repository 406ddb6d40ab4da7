/*
 * Hosts a small web server for the web request tests, with routes for good answers, errors,
 * redirects, oversized bodies and silence. The test framework awaits InitializeAsync before the
 * tests and DisposeAsync after them. BaseAddress is empty until the server has started, so Url
 * gives a usable address only from then on.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;

namespace Hardpoint.Engine.Tests.Web;

/// <summary>A real HTTP server on 127.0.0.1 with one route per kind of answer the client must survive.</summary>
public sealed class LocalWebServer : IAsyncLifetime
{
    /// <summary>
    /// Has one member, "note", with no matching field in the test record, so filling from it also
    /// exercises skipping.
    /// </summary>
    public const string ConfigJson = """{"frequency":3,"timeBatweenAds":40,"note":"unknown members are ignored"}""";
    public const int LimitUnderTest = 4096;

    private WebApplication? app;

    public string BaseAddress { get; private set; } = "";

    public string Url(string path) => BaseAddress + path;

    /// <summary>An address on which nothing listens, so connecting is refused.</summary>
    public static string RefusingAddress()
    {
        // Port 0 lets the system pick a free port. The listener is stopped once the number is
        // known, which leaves an address where nobody answers.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return $"http://127.0.0.1:{port}/config";
    }

    public async Task InitializeAsync()
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        // Port 0 again avoids clashes between runs, and the short shutdown limit keeps requests
        // left open by /hang or /endless from delaying the end of the tests.
        builder.WebHost.UseUrls("http://127.0.0.1:0").UseShutdownTimeout(TimeSpan.FromSeconds(1));
        app = builder.Build();

        app.MapGet("/config", () => Results.Text(ConfigJson, "application/json"));
        // The three leading bytes are the UTF-8 byte order mark, which the client is expected to
        // strip.
        app.MapGet("/bom", () => Results.Bytes([0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes(ConfigJson)], "application/json"));
        // 0xE9 is a valid letter in the declared charset but an incomplete sequence in UTF-8, so
        // the decoded text reveals which encoding the client used.
        app.MapGet("/latin1", () => Results.Bytes([.. "caf"u8, 0xE9], "text/plain; charset=iso-8859-1"));
        app.MapGet("/page", () => Results.Content("<!DOCTYPE html><html><body>Sign in to continue</body></html>", "text/html"));
        app.MapGet("/missing", () => Results.NotFound("no such file"));
        app.MapGet("/broken", () => Results.StatusCode(500));
        app.MapGet("/moved", () => Results.Redirect("/config"));
        app.MapGet("/to-ftp", () => Results.Redirect("ftp://127.0.0.1/config"));
        app.MapGet("/loop", () => Results.Redirect("/loop"));
        app.MapGet("/exact", () => Results.Bytes(new byte[LimitUnderTest], "application/octet-stream"));
        // One byte more than /exact, so the two routes straddle the limit.
        app.MapGet("/large", () => Results.Bytes(new byte[LimitUnderTest + 1], "application/octet-stream"));
        app.MapGet("/endless", async (HttpContext context) =>
        {
            var chunk = new byte[1024];
            // Ends only when the client drops the connection, so the client has to stop reading by
            // itself.
            while (!context.RequestAborted.IsCancellationRequested)
                await context.Response.Body.WriteAsync(chunk, context.RequestAborted);
        });
        app.MapGet("/hang", async (HttpContext context) => await Task.Delay(Timeout.Infinite, context.RequestAborted));

        await app.StartAsync();
        // Read after the start because the real port replaces the 0 only once the server is
        // listening.
        BaseAddress = app.Urls.First();
    }

    public async Task DisposeAsync()
    {
        if (app is not null) await app.DisposeAsync();
    }
}
