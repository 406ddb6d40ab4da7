/*
 * Serves configuration documents, broken replies and a connectivity probe to the advert tests over
 * real HTTP. InitializeAsync registers the routes, starts the server on a free port and then
 * publishes BaseAddress, so addresses may be built only after it has run. A counting step in front
 * of the routes records each request by path, which Hits reads and ResetHits clears. Drip, Reset
 * and Endless write their replies by hand to misbehave in ways a ready-made result cannot.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;

namespace Hardpoint.Game.Tests.Ads;

/// <summary>A real HTTP server on 127.0.0.1: remote configuration documents, their failure cases, and a probe that can be switched off.</summary>
public sealed class AdTestServer : IAsyncLifetime
{
    /// <summary>
    /// Tests set the client's body limit to this value, and /doc/large is built from it, so the two
    /// stay in step.
    /// </summary>
    public const int BodyLimit = 4096;

    /// <summary>
    /// Requests are counted on server threads while the test thread reads, hence the concurrent
    /// dictionary.
    /// </summary>
    private readonly ConcurrentDictionary<string, int> hits = new();
    private WebApplication? app;

    public string BaseAddress { get; private set; } = "";

    /// <summary>Whether the probe answers 200 (online) or 503.</summary>
    public volatile bool ProbeOnline = true;

    public string Url(string path) => BaseAddress + path;

    /// <summary>
    /// The route's address; "tls:/path" asks for it over https, which this plain-http server cannot speak, so the handshake fails.
    /// </summary>
    public string Address(string route) =>
        route.StartsWith("tls:", StringComparison.Ordinal) ? "https" + BaseAddress["http".Length..] + route["tls:".Length..] : Url(route);

    /// <summary>
    /// A path that was never requested counts as 0.
    /// </summary>
    public int Hits(string path) => hits.GetValueOrDefault(path);

    public void ResetHits() => hits.Clear();

    /// <summary>An address on which nothing listens, so connecting is refused at once.</summary>
    public static string RefusingAddress()
    {
        // Port 0 has the system pick a free port. Stopping the listener closes it again, and the
        // number is read before that.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return $"http://127.0.0.1:{port}/";
    }

    public async Task InitializeAsync()
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        // Port 0 again, so that parallel runs do not clash. The short shutdown timeout keeps
        // replies that never end from holding up disposal.
        builder.WebHost.UseUrls("http://127.0.0.1:0").UseShutdownTimeout(TimeSpan.FromSeconds(1));
        app = builder.Build();
        app.Use(async (context, next) =>
        {
            // Counted before the route runs, so replies that hang, fail or are cut off count too.
            // The query string is not part of the key.
            hits.AddOrUpdate(context.Request.Path.Value ?? "", 1, static (_, n) => n + 1);
            await next(context);
        });

        Json("/doc/good", """{"frequency":3,"timeBatweenAds":40,"note":"unknown members are ignored"}""");
        Json("/doc/pacing", """{"frequency":55,"timeBatweenAds":40}""");
        Json("/doc/empty-object", "{}");
        Json("/doc/wrong-types", """{"frequency":"3","timeBatweenAds":40}""");
        Json("/doc/truncated", """{"frequency":3,"timeBat""");
        Json("/doc/array", """[{"frequency":3}]""");
        Json("/doc/empty", "");
        // This document and the next differ only in isInReview.
        Json("/doc/review", """{"frequency":5,"reviewAdfrequency":0,"isInReview":1,"reviewVersion":1.2,"timeBatweenAds":20}""");
        Json("/doc/not-in-review", """{"frequency":5,"reviewAdfrequency":0,"isInReview":0,"reviewVersion":1.2,"timeBatweenAds":20}""");
        // The padding alone is as long as the limit, so the text around it takes the body over.
        Json("/doc/large", "{\"frequency\":3,\"padding\":\"" + new string('x', BodyLimit) + "\"}");
        app.MapGet("/doc/html", () => Results.Content("<!DOCTYPE html><html><body>Sign in to download</body></html>", "text/html"));
        app.MapGet("/doc/missing", () => Results.NotFound("no such file"));
        app.MapGet("/doc/broken", () => Results.StatusCode(500));
        // Following this redirect adds a hit to /doc/good as well as to /doc/moved.
        app.MapGet("/doc/moved", () => Results.Redirect("/doc/good"));
        // Sends nothing and ends only when the client gives up or the connection is aborted.
        app.MapGet("/doc/hang", async (HttpContext context) => await Task.Delay(Timeout.Infinite, context.RequestAborted));
        Json("/doc/duplicate", """{"frequency":3,"frequency":7,"timeBatweenAds":40}""");
        // 1e400 is valid JSON but lies beyond the range of a double, which ends near 1.8e308.
        Json("/doc/out-of-range", """{"frequency":1e400,"timeBatweenAds":40}""");
        // Well-formed JSON with arrays nested 1000 deep, for a parser's depth limit.
        Json("/doc/deep", """{"frequency":3,"x":""" + new string('[', 1000) + new string(']', 1000) + "}");
        // A good document under the wrong content type, the counterpart of /doc/html, whose body
        // really is a page.
        app.MapGet("/doc/as-html", () => Results.Content("""{"frequency":3,"timeBatweenAds":40}""", "text/html"));
        // 0xE9 opens a three-byte sequence that 0xFF cannot continue, so the bytes are not valid
        // UTF-8 although the JSON around them is complete.
        app.MapGet("/doc/invalid-utf8", () => Results.Bytes([.. """{"frequency":3,"timeBatweenAds":40,"note":"caf"""u8, 0xE9, 0xFF, .. "\"}"u8], "application/json"));
        app.MapGet("/doc/to-file", () => Results.Redirect("file:///etc/passwd"));
        app.MapGet("/doc/to-javascript", () => Results.Redirect("javascript:alert(1)"));
        app.MapGet("/doc/drip", Drip);
        app.MapGet("/doc/reset", Reset);
        app.MapGet("/doc/endless", Endless);
        // The switch is read on each request, so flipping it takes effect at the next probe
        // without a restart.
        app.MapGet("/probe", () => ProbeOnline ? Results.Text("ok") : Results.StatusCode(503));

        await app.StartAsync();
        // The real port is known only once the server has started.
        BaseAddress = app.Urls.First();
    }

    public async Task DisposeAsync()
    {
        if (app is not null) await app.DisposeAsync();
    }

    // One byte of a good document every 100 ms: it would arrive whole, but only long after any sane timeout.
    private static async Task Drip(HttpContext context)
    {
        context.Response.ContentType = "application/json";
        foreach (var b in """{"frequency":3,"timeBatweenAds":40,"padding":"................................"}"""u8.ToArray())
        {
            await context.Response.Body.WriteAsync(new[] { b }, context.RequestAborted);
            // Without the flush the bytes could be buffered and sent together, and the reply would
            // no longer trickle.
            await context.Response.Body.FlushAsync(context.RequestAborted);
            await Task.Delay(100, context.RequestAborted);
        }
    }

    // Promises a whole document, sends half of it and drops the connection.
    private static async Task Reset(HttpContext context)
    {
        var body = """{"frequency":3,"timeBatweenAds":40}"""u8.ToArray();
        context.Response.ContentType = "application/json";
        // The body is 35 bytes and 17 are sent, so the client can tell from the length that the
        // rest is missing.
        context.Response.ContentLength = body.Length;
        await context.Response.Body.WriteAsync(body.AsMemory(0, body.Length / 2), context.RequestAborted);
        // Pushes the headers and the first half out before the abort, so the break comes in the
        // middle of the body.
        await context.Response.Body.FlushAsync(context.RequestAborted);
        context.Abort();
    }

    private static async Task Endless(HttpContext context)
    {
        context.Response.ContentType = "application/json";
        // No length is announced, so a client can notice the size only while reading. After four
        // chunks of 1024 bytes the body is past BodyLimit.
        await context.Response.Body.WriteAsync("""{"frequency":3,"padding":" """u8.ToArray(), context.RequestAborted);
        var chunk = new byte[1024];
        Array.Fill(chunk, (byte)'x');
        while (!context.RequestAborted.IsCancellationRequested)
            await context.Response.Body.WriteAsync(chunk, context.RequestAborted);
    }

    private void Json(string path, string body) => app!.MapGet(path, () => Results.Text(body, "application/json"));
}
