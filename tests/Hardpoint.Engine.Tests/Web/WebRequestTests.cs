/*
 * Runs WebRequest against a real local server and checks the result kinds, the error texts and
 * where waiting code resumes. Most tests call Fetch, which awaits the task directly without
 * stepping any frames. The resume tests use a Fetcher component instead and step the host by hand,
 * because its continuations run only on the frame loop. Settings such as the timeout are changed
 * after the host is created and before the request starts.
 */
using System.Diagnostics;
using Hardpoint.Engine.Hosting;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.Time;
using Hardpoint.Engine.Web;

namespace Hardpoint.Engine.Tests.Web;

/// <summary>
/// The class fixture shares one running server among the tests here, so a test must not depend on
/// state left in it.
/// </summary>
public class WebRequestTests(LocalWebServer server) : IClassFixture<LocalWebServer>
{
    // Generous wall-clock cap so a broken client fails the test instead of hanging it.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Waits for a request in either of two ways, as a sequence or as an async method, and notes
    /// the context and frame in which it continued. Both ways end in Record, so the tests read the
    /// same fields.
    /// </summary>
    private sealed class Fetcher : Component
    {
        public WebResult? Seen;
        public SynchronizationContext? ResumedOn;
        public long ResumedOnFrame;
        public Task<WebResult>? Pending;
        public Task? Routine;
        public string? FetchOnFirstFrame;

        protected internal override void OnFirstFrame()
        {
            // Starting from the frame callback makes the await capture the frame loop's context; a
            // call from the test method would capture the test's own.
            if (FetchOnFirstFrame is not null) Routine = FetchAsync(FetchOnFirstFrame);
        }

        public IEnumerator<Wait> WaitFor(WebRequest request)
        {
            yield return Wait.For(request);
            Record(request.Result);
        }

        public async Task FetchAsync(string address)
        {
            // The task is kept before it is awaited so that the test can wait for the same request
            // from outside the frame loop.
            Pending = WebRequest.GetAsync(address);
            Record(await Pending);
        }

        private void Record(WebResult result)
        {
            Seen = result;
            // Read at the moment of resuming, because the current context depends on the running
            // code and could not be recovered later by the test.
            ResumedOn = SynchronizationContext.Current;
            ResumedOnFrame = GameTime.FrameCount;
        }
    }

    /// <summary>
    /// WaitAsync throws a TimeoutException when the cap is reached, so a stuck request shows up as
    /// a failed test.
    /// </summary>
    private static async Task<WebResult> Fetch(string address) => await WebRequest.GetAsync(address).WaitAsync(Patience);

    private static void StepUntil(HeadlessHost host, Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (!condition() && clock.Elapsed < Patience)
        {
            host.Step();
            // Frames run much faster than the network, so a short pause gives the request time to
            // finish. Stepping stops right after the frame that met the condition, which the frame
            // number comparison below relies on.
            Thread.Sleep(1);
        }
        Assert.True(condition(), "the frame loop never saw the request finish");
    }

    /// <summary>
    /// A redirect that is not followed keeps its own status of 302 and counts as a protocol error.
    /// /moved ends as a plain 200 because its target is fetched.
    /// </summary>
    [Theory]
    [InlineData("/config", WebResultKind.Success, 200, "")]
    [InlineData("/moved", WebResultKind.Success, 200, "")]
    [InlineData("/missing", WebResultKind.ProtocolError, 404, "HTTP 404 Not Found")]
    [InlineData("/broken", WebResultKind.ProtocolError, 500, "HTTP 500 Internal Server Error")]
    [InlineData("/to-ftp", WebResultKind.ProtocolError, 302, "the redirect was not followed (only http and https are followed, not ftp)")]
    [InlineData("/loop", WebResultKind.ProtocolError, 302, "the redirect was not followed (more than 5 redirects)")]
    public async Task Each_answer_of_the_server_ends_in_a_defined_result(string path, WebResultKind kind, int status, string error)
    {
        using var host = new HeadlessHost();
        var result = await Fetch(server.Url(path));
        Assert.Equal((kind, status), (result.Kind, result.StatusCode));
        Assert.Equal(kind == WebResultKind.Success, result.Succeeded);
        Assert.Contains(error, result.Error);
        // Contains accepts an empty expected string for any text, so this line is what proves that
        // a success carries no error.
        Assert.Equal(error.Length == 0, result.Error.Length == 0);
        if (result.Succeeded) Assert.Equal(LocalWebServer.ConfigJson, result.Text);
    }

    [Theory]
    [InlineData("\u001b[2J\u001b]0;owned\u0007Gone", "HTTP 503 \\x1B[2J\\x1B]0;owned\\x07Gone")]
    [InlineData("Gone\b\b\b\bFine\u009b", "HTTP 503 Gone\\x08\\x08\\x08\\x08Fine\\x9B")]
    public async Task A_servers_reason_phrase_with_control_characters_reaches_the_error_text_escaped(string reason, string error)
    {
        using var host = new HeadlessHost();
        // A bare socket is used so that the test can write the status line byte by byte, control
        // characters included.
        using var listener = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        listener.Start();
        var answer = Task.Run(async () =>
        {
            using var client = await listener.AcceptTcpClientAsync();
            var stream = client.GetStream();
            using var request = new StreamReader(stream, leaveOpen: true);
            // Reads up to the blank line that ends the request headers before answering.
            while (!string.IsNullOrEmpty(await request.ReadLineAsync())) { }
            await stream.WriteAsync(System.Text.Encoding.Latin1.GetBytes($"HTTP/1.1 503 {reason}\r\nContent-Length: 0\r\nConnection: close\r\n\r\n"));
        });

        var result = await Fetch($"http://127.0.0.1:{((System.Net.IPEndPoint)listener.LocalEndpoint).Port}/config");
        // Awaited so that a failure inside the fake server is reported as well.
        await answer.WaitAsync(Patience);

        Assert.Equal(WebResultKind.ProtocolError, result.Kind);
        Assert.Equal(error, result.Error);
    }

    [Fact]
    public async Task An_error_status_keeps_the_servers_page_as_text()
    {
        using var host = new HeadlessHost();
        var result = await Fetch(server.Url("/missing"));
        Assert.Contains("no such file", result.Text);
    }

    /// <summary>
    /// The second case shows that the charset named by the server is not used: the lone 0xE9
    /// becomes U+FFFD instead of an accented letter.
    /// </summary>
    [Theory]
    [InlineData("/bom", LocalWebServer.ConfigJson)]
    [InlineData("/latin1", "caf\uFFFD")]
    public async Task Body_text_is_utf8_without_a_byte_order_mark_and_invalid_bytes_become_replacement_characters(string path, string text)
    {
        using var host = new HeadlessHost();
        var result = await Fetch(server.Url(path));
        Assert.True(result.Succeeded, result.Error);
        Assert.Equal(text, result.Text);
    }

    [Theory]
    [InlineData("/exact", WebResultKind.Success)]
    [InlineData("/large", WebResultKind.BodyTooLarge)]
    [InlineData("/endless", WebResultKind.BodyTooLarge)]
    public async Task A_body_over_the_size_limit_is_an_error_even_when_it_never_ends(string path, WebResultKind kind)
    {
        using var host = new HeadlessHost();
        // The limit is inclusive: 4096 bytes pass and 4097 fail. /endless shows that reading stops
        // at the limit instead of waiting for the body to end.
        WebSettings.Current.MaxBodyBytes = LocalWebServer.LimitUnderTest;
        var result = await Fetch(server.Url(path));
        Assert.Equal(kind, result.Kind);
        // The body is all zero bytes, each decoding to one character, so the text length equals
        // the byte count.
        if (kind == WebResultKind.Success) Assert.Equal(LocalWebServer.LimitUnderTest, result.Text.Length);
        else Assert.Contains("limit of 4096 bytes", result.Error);
    }

    [Fact]
    public async Task A_server_that_never_answers_ends_in_a_timeout()
    {
        using var host = new HeadlessHost();
        WebSettings.Current.Timeout = TimeSpan.FromMilliseconds(200);
        var result = await Fetch(server.Url("/hang"));
        Assert.Equal(WebResultKind.ConnectionError, result.Kind);
        // No answer arrived, so there is no status to report and the code stays 0.
        Assert.Equal(0, result.StatusCode);
        Assert.Contains("timed out", result.Error);
    }

    [Fact]
    public async Task An_unreachable_host_is_a_connection_error()
    {
        using var host = new HeadlessHost();
        var result = await Fetch(LocalWebServer.RefusingAddress());
        Assert.Equal(WebResultKind.ConnectionError, result.Kind);
        Assert.NotEmpty(result.Error);
    }

    [Theory]
    [InlineData("ftp://127.0.0.1/config")]
    [InlineData("file:///etc/passwd")]
    [InlineData("/etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("not an address")]
    [InlineData("")]
    [InlineData(null)]
    public void Only_http_and_https_addresses_are_fetched_and_anything_else_fails_at_once(string? address)
    {
        using var host = new HeadlessHost();
        // Nothing is awaited or stepped: a refused address yields a finished request at once,
        // whether it has another scheme, no scheme, or is empty or null.
        var request = WebRequest.Get(address);
        Assert.True(request.IsDone);
        Assert.Equal(WebResultKind.InvalidAddress, request.Result.Kind);
        Assert.Empty(request.Result.Text);
        Assert.Contains("http and https", request.Result.Error);
    }

    [Fact]
    public async Task A_sequence_waiting_for_a_request_resumes_on_the_frame_after_it_finished()
    {
        using var host = new HeadlessHost();
        var fetcher = new GameObject("fetcher").AddComponent<Fetcher>();
        var request = WebRequest.Get(server.Url("/config"));
        // Until it finishes, a request hands out the one shared Pending result, hence the check by
        // reference.
        Assert.Same(WebResult.Pending, request.Result);
        fetcher.StartSequence(fetcher.WaitFor(request));

        await request.Completion.WaitAsync(Patience);
        // The request is complete, yet the sequence has not moved, because no frame has run since.
        // The single step below must be enough to resume it.
        Assert.Null(fetcher.Seen);
        host.Step();

        Assert.Equal(WebResultKind.Success, fetcher.Seen?.Kind);
        Assert.Same(host.World.Context, fetcher.ResumedOn);
    }

    [Fact]
    public async Task An_async_routine_awaiting_a_request_resumes_on_the_frame_loop()
    {
        using var host = new HeadlessHost();
        var fetcher = new GameObject("fetcher").AddComponent<Fetcher>();
        // Has to be set before the first step, since OnFirstFrame reads it then.
        fetcher.FetchOnFirstFrame = server.Url("/config");
        host.Step();

        // A local reply can land before the first frame drains its continuations, so only where it resumed is checked.
        await fetcher.Pending!.WaitAsync(Patience);
        StepUntil(host, () => fetcher.Seen is not null);

        // Record is the last statement of the routine, so once Seen is set and the step has
        // returned, the task is complete too.
        Assert.True(fetcher.Routine!.IsCompletedSuccessfully);
        Assert.Equal(LocalWebServer.ConfigJson, fetcher.Seen!.Text);
        Assert.Same(host.World.Context, fetcher.ResumedOn);
        Assert.Equal(host.World.Clock.FrameCount, fetcher.ResumedOnFrame);
    }

    [Fact]
    public async Task An_html_page_where_json_is_expected_is_a_mapping_error_not_a_crash()
    {
        using var host = new HeadlessHost();
        var result = await Fetch(server.Url("/page"));
        // The page arrives with status 200, so the request counts as a success; only the mapping
        // step can notice that it is not JSON.
        Assert.True(result.Succeeded);

        var record = new JsonMapperTests.Config();
        Assert.False(JsonMapper.TryFill(result.Text, record, out var error));
        Assert.StartsWith("The text is not valid JSON", error);
        Assert.Equal(0, record.frequency);
    }

    [Fact]
    public async Task A_downloaded_document_fills_a_record()
    {
        using var host = new HeadlessHost();
        var result = await Fetch(server.Url("/config"));
        var config = JsonMapper.FromJson<JsonMapperTests.Config>(result.Text);
        // The body's "note" member has no field in the record and is skipped, so both numbers
        // still arrive.
        Assert.Equal((3, 40), (config.frequency, config.timeBatweenAds));
    }
}
