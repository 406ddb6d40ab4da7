/*
 * Checks how the ads manager's downloader turns the answers of a local test server into an ad
 * frequency and a gap between interstitials. A test builds its settings, creates a host, lets
 * Downloading set the web limits and start the run, then steps frames until the awaited network
 * event has happened. The server is one fixture shared by the whole class, so its hit counts and
 * probe state carry over between tests unless they are reset. After a failed download the expected
 * values are 1 and 0, and a read of the frequency leads to another request.
 */
using Hardpoint.Engine.Device;
using Hardpoint.Engine.Hosting;
using Hardpoint.Engine.Web;

namespace Hardpoint.Game.Tests.Ads;

public class RemoteConfigTests(AdTestServer server) : IClassFixture<AdTestServer>
{
    /// <summary>Settings that fetch the remote configuration from this path of the test server, whose hits start again from none.</summary>
    private GameSettings Remote(string path, bool isTestAds = true, string? probe = null)
    {
        // The fixture outlives a single test, so without this reset the exact hit counts asserted
        // below would include requests made by earlier tests.
        server.ResetHits();
        return new GameSettings
        {
            Ads = new()
            {
                IsTestAds = isTestAds,
                IsDefult = false,
                RemoteConfigAddress = server.Address(path),
                ConnectivityProbeAddress = probe ?? server.Url("/probe"),
            },
        };
    }

    /// <summary>Starts the run with the test server's limits and hands back its ads manager's downloader.</summary>
    private static AdFileDownloader Downloading(GameTestHost host)
    {
        // The limits have to be in place before Start, because the first download begins with the
        // run and not with a read. They also fix the expected messages: the body limit shows up as
        // 4096 bytes and the timeout as 1 s.
        WebSettings.Current.MaxBodyBytes = AdTestServer.BodyLimit;
        WebSettings.Current.Timeout = TimeSpan.FromSeconds(1);
        host.Start();
        return AdsManager.Instance!.fileDownloader!;
    }

    /// <summary>
    /// An attempt can end in two ways: success sets checkFreq, while failure leaves it false and
    /// only writes a log line. Waiting for either keeps the failing rows from running into the step
    /// limit.
    /// </summary>
    private static void FirstAttemptDone(HeadlessHost host, AdFileDownloader downloader) =>
        AdsFixture.StepUntilReal(host, () => downloader.checkFreq || host.LogContains("The remote ad configuration"), "the first download attempt");

    /// <summary>
    /// The columns are the path, the expected frequency, the expected gap in seconds, and a
    /// fragment of the failure message, or null where the document loads. A failure gives 1 and 0,
    /// whereas an empty object counts as loaded and gives 0 and 0. A tls: prefix asks for the
    /// document over a connection whose handshake fails.
    /// </summary>
    [Theory]
    [InlineData("/doc/good", 3, 40, null)]
    [InlineData("/doc/moved", 3, 40, null)]
    [InlineData("/doc/empty-object", 0, 0, null)]
    [InlineData("/doc/html", 1, 0, "is not usable: The text is not valid JSON")]
    [InlineData("/doc/empty", 1, 0, "is not usable: The text is empty, not a JSON object.")]
    [InlineData("/doc/array", 1, 0, "is not usable: Expected a JSON object, found an array.")]
    [InlineData("/doc/wrong-types", 1, 0, "is not usable: Member \"frequency\" of parseJSON_AdManager: expected a whole number, found the string \"3\".")]
    [InlineData("/doc/truncated", 1, 0, "is not usable: The text is not valid JSON")]
    [InlineData("/doc/large", 1, 0, "could not be fetched: The response body is larger than the limit of 4096 bytes.")]
    [InlineData("/doc/missing", 1, 0, "could not be fetched: HTTP 404 Not Found")]
    [InlineData("/doc/broken", 1, 0, "could not be fetched: HTTP 500 Internal Server Error")]
    [InlineData("/doc/hang", 1, 0, "could not be fetched: The request timed out after 1 s.")]
    [InlineData("/doc/drip", 1, 0, "could not be fetched: The request timed out after 1 s.")]
    [InlineData("/doc/reset", 1, 0, "could not be fetched: ")]
    [InlineData("/doc/endless", 1, 0, "could not be fetched: The response body is larger than the limit of 4096 bytes.")]
    [InlineData("/doc/as-html", 3, 40, null)]
    [InlineData("/doc/invalid-utf8", 3, 40, null)]
    [InlineData("/doc/deep", 1, 0, "is not usable: The text is not valid JSON")]
    [InlineData("/doc/out-of-range", 1, 0, "is not usable: Member \"frequency\" of parseJSON_AdManager: ")]
    [InlineData("/doc/duplicate", 7, 40, null)]
    [InlineData("/doc/to-file", 1, 0, "could not be fetched: HTTP 302 Found: the redirect was not followed (only http and https are followed, not file).")]
    [InlineData("/doc/to-javascript", 1, 0, "could not be fetched: HTTP 302 Found: the redirect was not followed (only http and https are followed, not javascript).")]
    [InlineData("tls:/doc/good", 1, 0, "could not be fetched: The SSL connection could not be established")]
    public void Each_answer_of_the_configuration_server_gives_the_defined_frequency_and_gap(string path, int frequency, int gap, string? logged)
    {
        using var host = new GameTestHost(settings: Remote(path));
        var downloader = Downloading(host);

        // The properties are read only after this wait, since a read before the answer arrives
        // would give the fallback values even for a good document.
        FirstAttemptDone(host, downloader);

        Assert.Equal((frequency, gap), (downloader.Frequency, downloader.timeBatweenAds));
        Assert.Equal(logged is null, downloader.checkFreq);
        // Single demands exactly one outcome line. Reading Frequency after a failure asks for
        // another attempt, so the log is inspected here without stepping further frames that could
        // let a second outcome be logged.
        var line = Assert.Single(host.LogLines, l => l.StartsWith("The remote ad configuration", StringComparison.Ordinal));
        // With a null fragment the success text is built from the row itself, so /doc/good must
        // log "was loaded: frequency 3, 40 s between interstitials".
        Assert.Contains(logged ?? $"was loaded: frequency {frequency}, {gap} s between interstitials", line);
    }

    [Theory]
    [InlineData("/doc/hang")]
    [InlineData("/doc/drip")]
    [InlineData("/doc/endless")]
    public void The_frame_loop_runs_on_while_a_download_is_stuck(string path)
    {
        using var host = new GameTestHost(settings: Remote(path));
        var downloader = Downloading(host);
        // Waiting for the server's hit as well as the running flag makes sure that the request is
        // really in progress before frames are counted.
        AdsFixture.StepUntilReal(host, () => downloader.isGetTextRunning && server.Hits(path) == 1, "the download to start");
        var frame = host.World.Clock.FrameCount;

        host.Step(100);

        // Each step must advance the clock by exactly one frame, and a read made while the answer
        // is outstanding gives the fallback of 1 instead of blocking.
        Assert.Equal(frame + 100, host.World.Clock.FrameCount);
        Assert.Equal(1, downloader.Frequency);
    }

    [Fact]
    public void A_parsed_document_is_kept_for_the_run_without_further_requests()
    {
        using var host = new GameTestHost(settings: Remote("/doc/good"));
        var downloader = Downloading(host);
        FirstAttemptDone(host, downloader);

        // These reads would trigger a new request if the parsed document were not kept; the extra
        // seconds give such a request time to reach the server.
        _ = downloader.Frequency;
        _ = downloader.timeBatweenAds;
        host.AdvanceSeconds(5);

        Assert.Equal(1, server.Hits("/doc/good"));
    }

    [Fact]
    public void A_failed_attempt_is_made_again_on_the_next_read()
    {
        using var host = new GameTestHost(settings: Remote("/doc/missing"));
        var downloader = Downloading(host);
        FirstAttemptDone(host, downloader);

        // The read itself is what asks for the retry; its value is of no interest here.
        _ = downloader.Frequency;

        // Waiting for the running flag to drop as well lets the second attempt finish before the
        // host is disposed.
        AdsFixture.StepUntilReal(host, () => server.Hits("/doc/missing") == 2 && !downloader.isGetTextRunning, "the second attempt");
    }

    [Fact]
    public void Offline_only_one_attempt_waits_and_it_fetches_once_the_probe_finds_the_network()
    {
        // Remote resets the hit counts before the probe is switched off, and both happen before
        // the run starts, so the first probe already finds the device offline.
        using var host = new GameTestHost(settings: Remote("/doc/good", isTestAds: false));
        server.ProbeOnline = false;
        try
        {
            var downloader = Downloading(host);
            // A second probe shows that the waiting attempt keeps polling after a failure instead
            // of giving up.
            AdsFixture.StepUntilReal(host, () => server.Hits("/probe") >= 2, "two failed probes");

            // Reading both values twice checks that reads made while an attempt is waiting return
            // the fallback and do not queue more attempts. Had they done so, the single document
            // hit asserted after coming online would be exceeded.
            Assert.Equal((1, 0), (downloader.Frequency, downloader.timeBatweenAds));
            Assert.Equal((1, 0), (downloader.Frequency, downloader.timeBatweenAds));
            Assert.True(downloader.isGetTextRunning);
            Assert.Equal(0, server.Hits("/doc/good"));

            server.ProbeOnline = true;
            AdsFixture.StepUntilReal(host, () => downloader.checkFreq, "the document after the device came online");
            Assert.Equal(1, server.Hits("/doc/good"));
            Assert.Equal((3, 40), (downloader.Frequency, downloader.timeBatweenAds));
        }
        finally
        {
            // The shared server must be back online even when an assertion fails, or later tests
            // in the class would start offline.
            server.ProbeOnline = true;
        }
    }

    [Fact]
    public void In_defaults_mode_nothing_is_ever_fetched_and_the_answers_are_1_and_30()
    {
        // These settings are not built by Remote, so the hit counts have to be cleared by hand.
        server.ResetHits();
        // A working address is configured on purpose: zero hits then prove that the defaults flag
        // prevents the fetch, not a missing address.
        using var host = new GameTestHost(settings: new GameSettings { Ads = new() { IsDefult = true, RemoteConfigAddress = server.Url("/doc/good") } });
        var downloader = Downloading(host);

        host.AdvanceSeconds(5);

        Assert.Equal((1, 30), (downloader.Frequency, downloader.timeBatweenAds));
        Assert.Equal(0, server.Hits("/doc/good"));
    }

    /// <summary>
    /// For the review document, version 1.2 matches and gives 0, while 1.3 does not match and gives
    /// the normal 5. Neither 1.2.1 nor beta parses as a number, so both give 1. The other document
    /// gives 5 even to 1.2.
    /// </summary>
    [Theory]
    [InlineData("/doc/review", "1.2", 0)]
    [InlineData("/doc/review", "1.3", 5)]
    [InlineData("/doc/review", "1.2.1", 1)]
    [InlineData("/doc/review", "beta", 1)]
    [InlineData("/doc/not-in-review", "1.2", 5)]
    public void The_build_under_review_uses_the_review_frequency_and_a_version_that_is_not_a_number_falls_back_to_1(string path, string version, int frequency)
    {
        using var host = new GameTestHost(settings: Remote(path));
        AppInfo.Version = version;
        var downloader = Downloading(host);
        FirstAttemptDone(host, downloader);

        Assert.Equal(frequency, downloader.Frequency);
        Assert.Equal(20, downloader.timeBatweenAds);
        // Only the rows with an unparsable version expect 1, so that value doubles as the flag for
        // whether the warning must have been logged.
        Assert.Equal(frequency == 1, host.LogContains($"the app version \"{version}\" is not a plain number"));
    }
}
