/*
 * Tests how the ads manager decides whether the device is online, by probing an address over real
 * HTTP. Probing builds the settings, Started starts the run and returns its manager, and the tests
 * then step frames until the log or isInternetWorking shows the outcome of a probe. The server is
 * shared by the tests of this class, so a test that changes its state has to put it back.
 */
using Hardpoint.Engine.Web;

namespace Hardpoint.Game.Tests.Ads;

public class ConnectivityTests(AdTestServer server) : IClassFixture<AdTestServer>
{
    /// <summary>Settings that probe this address, unless test adverts count the device as online.</summary>
    private static GameSettings Probing(string address, bool isTestAds = false) =>
        new() { Ads = new() { ConnectivityProbeAddress = address, IsTestAds = isTestAds } };

    /// <summary>
    /// The instance is there only after the run has started, so the order of these two lines
    /// matters.
    /// </summary>
    private static AdsManager Started(GameTestHost host)
    {
        host.Start();
        return AdsManager.Instance!;
    }

    [Fact]
    public void With_test_adverts_the_device_counts_as_online_one_frame_after_the_probe_starts_and_nothing_is_sent()
    {
        // Nothing listens on this address, so a probe that was really sent would fail. Going
        // online therefore shows that none was needed.
        using var host = new GameTestHost(settings: Probing(AdTestServer.RefusingAddress(), isTestAds: true));
        var manager = Started(host);

        host.Step(2);
        Assert.False(manager.isInternetWorking);
        host.Step();
        Assert.True(manager.isInternetWorking);
        Assert.True(manager.InternetStatusOn);
    }

    [Fact]
    public void The_probe_follows_the_network_going_away_and_coming_back()
    {
        using var host = new GameTestHost(settings: Probing(server.Url("/probe")));
        try
        {
            // Switched off before the run starts, so that the first probe already fails and the
            // offline line is certain to appear.
            server.ProbeOnline = false;
            var manager = Started(host);
            AdsFixture.StepUntilReal(host, () => host.LogContains("The device is offline: HTTP 503"), "the first failed probe");
            Assert.False(manager.isInternetWorking);

            server.ProbeOnline = true;
            AdsFixture.StepUntilReal(host, () => manager.isInternetWorking, "the probe to succeed");
            Assert.True(host.LogContains("The device is online."));

            server.ProbeOnline = false;
            AdsFixture.StepUntilReal(host, () => !manager.isInternetWorking, "the probe to fail again");
            // One line for each change to offline, at the start and after the switch-off, however
            // many probes failed in between.
            Assert.Equal(2, host.LogLines.Count(l => l.StartsWith("The device is offline", StringComparison.Ordinal)));
        }
        finally
        {
            // Restored even when an assertion fails, because other tests use the same server.
            server.ProbeOnline = true;
        }
    }

    [Fact]
    public void An_unreachable_probe_address_keeps_the_device_offline()
    {
        using var host = new GameTestHost(settings: Probing(AdTestServer.RefusingAddress()));
        var manager = Started(host);

        AdsFixture.StepUntilReal(host, () => host.LogContains("The device is offline"), "the refused probe");
        // Gives later probes time to run, so the device has to stay offline and not just begin
        // that way.
        host.AdvanceSeconds(5);

        Assert.False(manager.isInternetWorking);
    }

    [Theory]
    [InlineData("/doc/hang", "The request timed out after 1 s.")]
    [InlineData("/doc/drip", "The request timed out after 1 s.")]
    [InlineData("/doc/reset", "")]
    [InlineData("/doc/endless", "larger than the limit")]
    [InlineData("/doc/to-file", "the redirect was not followed")]
    [InlineData("tls:/probe", "The SSL connection could not be established")]
    public void A_misbehaving_probe_server_counts_as_offline_says_so_once_and_never_holds_up_the_frames(string path, string reason)
    {
        using var host = new GameTestHost(settings: Probing(server.Address(path)));
        // Set before the run starts, so the first probe is already bound by the one-second timeout
        // and the small body limit.
        WebSettings.Current.Timeout = TimeSpan.FromSeconds(1);
        WebSettings.Current.MaxBodyBytes = AdTestServer.BodyLimit;
        var manager = Started(host);

        AdsFixture.StepUntilReal(host, () => host.LogContains("The device is offline"), "the first failed probe");
        // The frames are stepped without pauses while probing goes on. The clock must advance by
        // exactly 100, and the log must still hold a single line about the device, so repeated
        // failures are not reported again.
        var frame = host.World.Clock.FrameCount;
        host.Step(100);

        Assert.Equal(frame + 100, host.World.Clock.FrameCount);
        Assert.False(manager.isInternetWorking);
        var line = Assert.Single(host.LogLines, l => l.StartsWith("The device is", StringComparison.Ordinal));
        Assert.Contains(reason, line);
    }
}
