/*
 * Tests which networks the ads manager asks for adverts, how many per load job and when. Online
 * builds a manager over test networks and steps the host until it counts as online. RunLoadJob
 * then drives one whole job, after which the assertions read the calls the networks recorded or
 * the manager's own counters. The refresh-loop tests start no job themselves and let game time
 * pass instead. System memory is a static setting that decides the load budget, so it has to be
 * set before the manager is built.
 */
using Brivon;
using Hardpoint.Engine.Device;
using Hardpoint.Engine.Hosting;
using Hardpoint.Engine.Time;

namespace Hardpoint.Game.Tests.Ads;

public class AdLoadingTests
{
    // The load job waits 0.1 + 1 + 2 + 2 + 2 real seconds.
    private const float LoadJobSeconds = 7.5f;

    /// <summary>
    /// The default of 2000 MB gives a budget of two loads, provided there are at least two
    /// networks.
    /// </summary>
    private static AdsManager Online(HeadlessHost host, AdCallerInfo[] callers, int megabytes = 2000)
    {
        Memory.SystemMegabytes = megabytes;
        var manager = AdsFixture.Manager(callers);
        // The connection check takes a few frames even with test adverts, and a job started
        // earlier would run on a manager that still counts as offline.
        Assert.True(host.StepUntil(() => manager.isInternetWorking));
        host.AdvanceSeconds(0.5f);
        return manager;
    }

    /// <summary>
    /// Starts a job and waits it out. The waits add up to 7.1 s, so 7.5 s leaves 0.4 s for the
    /// frames between them.
    /// </summary>
    private static void RunLoadJob(HeadlessHost host, AdsManager manager)
    {
        // The task is discarded because the routine resumes on the frame loop, which this thread
        // has to step; blocking on it here would never let it finish.
        AdsFixture.OnFrameLoop(host, () => _ = manager.CheckForAdsLoad());
        host.AdvanceRealSeconds(LoadJobSeconds);
        Assert.True(manager.isFinish);
    }

    /// <summary>
    /// The rows sit on both sides of the two thresholds: 1499 MB allows one load and 1500 two, 3499
    /// still two and 3500 three. The last two rows have memory to spare, so the number of networks
    /// is the limit.
    /// </summary>
    [Theory]
    [InlineData(1499, 3, 1)]
    [InlineData(1500, 3, 2)]
    [InlineData(3499, 3, 2)]
    [InlineData(3500, 3, 3)]
    [InlineData(3500, 2, 2)]
    [InlineData(8000, 1, 1)]
    public void The_load_budget_follows_system_memory_and_is_capped_by_the_number_of_networks(int megabytes, int networks, int budget)
    {
        using var host = new GameTestHost();
        TestNetwork[] all = [AdsFixture.Network<NetworkOne>(), AdsFixture.Network<NetworkTwo>(), AdsFixture.Network<NetworkThree>()];

        var manager = Online(host, AdsFixture.Entries(all[..networks]), megabytes);

        Assert.Equal(budget, manager.loadedAdsCount);
    }

    [Fact]
    public void Interstitial_loads_go_round_the_networks_within_the_budget()
    {
        using var host = new GameTestHost();
        var (one, two, three) = (AdsFixture.Network<NetworkOne>(), AdsFixture.Network<NetworkTwo>(), AdsFixture.Network<NetworkThree>());
        var manager = Online(host, AdsFixture.Entries(one, two, three));
        // Two loads are allowed and the pointer is at the first network, so the first job should
        // ask networks 0 and 1 and leave the pointer at 2.
        Assert.Equal((2, 0), (manager.loadedAdsCount, manager.lastInterStitiaId));

        RunLoadJob(host, manager);
        Assert.Equal((1, 1, 0), (one.Count("LoadInterstitial"), two.Count("LoadInterstitial"), three.Count("LoadInterstitial")));
        Assert.Equal(2, manager.lastInterStitiaId);

        // With the first network holding an advert, the second job asks just the third one, and
        // the pointer goes from 2 round to 0.
        one.InterstitialReady = true;
        RunLoadJob(host, manager);
        Assert.Equal((1, 1, 1), (one.Count("LoadInterstitial"), two.Count("LoadInterstitial"), three.Count("LoadInterstitial")));
        Assert.Equal(0, manager.lastInterStitiaId);
    }

    [Fact]
    public void An_always_loaded_network_is_asked_on_every_job_whatever_the_pointer_says()
    {
        using var host = new GameTestHost();
        var (one, two, three) = (AdsFixture.Network<NetworkOne>(), AdsFixture.Network<NetworkTwo>(), AdsFixture.Network<NetworkThree>());
        var callers = AdsFixture.Entries(one, two, three);
        callers[2].isAlwaysLoded = true;
        var manager = Online(host, callers, megabytes: 4000);

        for (var job = 0; job < 3; job++) RunLoadJob(host, manager);

        // One request per job for each format, so neither is dropped after the first job.
        Assert.Equal(3, three.Count("LoadInterstitial"));
        Assert.Equal(3, three.Count("LoadRV"));
    }

    [Fact]
    public void A_network_is_not_asked_to_load_before_its_not_before_time_except_for_app_open_adverts()
    {
        using var host = new GameTestHost();
        var network = AdsFixture.Network<NetworkOne>();
        var callers = AdsFixture.Entries(network);
        // Game time in seconds before which this network may not be asked for anything but an
        // app-open advert.
        callers[0].currentTime = 30;
        var manager = Online(host, callers);

        RunLoadJob(host, manager);
        // Guards the test itself: had the job run past 30 s, the single call below would say
        // nothing about the time limit.
        Assert.True(GameTime.Time < 30);
        Assert.Equal(["LoadAppOpenAd"], network.Calls);

        // Lands on the limit itself, so the second job starts with the network already allowed.
        host.AdvanceSeconds(30 - GameTime.Time);
        RunLoadJob(host, manager);
        // The list covers both jobs: the first entry is left from the early one, and the other
        // five show the order in which a full job asks for the formats.
        Assert.Equal(["LoadAppOpenAd", "LoadBannerads", "LoadInterstitial", "LoadMediumRectangle", "LoadAppOpenAd", "LoadRV"], network.Calls);
    }

    [Fact]
    public void Entries_without_a_network_and_second_networks_of_the_same_class_are_dropped_in_order()
    {
        using var host = new GameTestHost();
        var (first, duplicate, other) = (AdsFixture.Network<NetworkOne>(), AdsFixture.Network<NetworkOne>(), AdsFixture.Network<NetworkTwo>());
        AdCallerInfo[] callers =
        [
            new() { AdCaller = null },
            new() { AdCaller = first, currentTime = 5, totalTime = 9, isAlwaysLoded = true },
            new() { AdCaller = duplicate },
            new() { AdCaller = other },
        ];

        var manager = Online(host, callers);

        // Of four entries the empty one and the second NetworkOne go, which leaves the first
        // NetworkOne and the NetworkTwo.
        Assert.Equal(2, manager.AdNetworkCount);
        // Compared with a newly built entry, so this holds by value and shows that the surviving
        // entry kept its times and its flag.
        Assert.Equal(new AdCallerInfo { AdCaller = first, currentTime = 5, totalTime = 9, isAlwaysLoded = true }, manager.adsCallerList![0]);
        Assert.Same(other, manager.adsCallerList[1].AdCaller);
        // Indexes are given after the dropping: the last entry stood at 3 in the input and gets 1.
        Assert.Equal((0, 1), (first.adCallerInfoIndex, other.adCallerInfoIndex));
    }

    [Fact]
    public void At_start_every_network_gets_its_index_the_test_switch_and_the_two_positions()
    {
        using var host = new GameTestHost();
        var network = AdsFixture.Network<NetworkOne>();
        Memory.SystemMegabytes = 2000;
        var manager = AdsFixture.Manager(AdsFixture.Entries(network));
        // The positions are set before the first frame, so that they are in place when the manager
        // starts and hands them on.
        manager.bannerPosition = BannerPosition.BottomLeft;
        manager.MrecPosition = MediumAdsPosition.BottomRight;

        host.Step(3);

        Assert.True(network.isTestAds);
        Assert.Equal((BannerPosition.BottomLeft, MediumAdsPosition.BottomRight), (network.adIds.BannerAdsPosition, network.adIds.MediumRectanglePosition));
    }

    [Fact]
    public void A_network_whose_loaders_throw_is_logged_and_the_job_still_finishes()
    {
        using var host = new GameTestHost();
        var manager = Online(host, AdsFixture.Entries(AdsFixture.Network<ThrowingNetwork>()));

        // RunLoadJob also asserts that the job finished, so a throwing banner loader must not keep
        // the interstitial and rewarded loaders from being called.
        RunLoadJob(host, manager);

        Assert.True(host.LogContains("banner loader broke"));
        Assert.True(host.LogContains("interstitial loader broke"));
        Assert.True(host.LogContains("rewarded loader broke"));
    }

    [Fact]
    public void The_refresh_loop_loads_and_requests_a_banner_each_period()
    {
        using var host = new GameTestHost();
        var network = AdsFixture.Network<NetworkOne>();
        Memory.SystemMegabytes = 2000;
        var manager = AdsFixture.Manager(AdsFixture.Entries(network), autoLoadAds: true);
        manager.adsLoadRefeshTime = 15;

        // Eight seconds cover going online and the first load, and the 15 s after that add exactly
        // one more period. The banner becomes ready in between, which is why two loads go with one
        // banner request.
        host.AdvanceSeconds(8);
        Assert.Equal(1, network.Count("LoadInterstitial"));
        network.BannerReady = true;
        host.AdvanceSeconds(15);

        Assert.Equal(2, network.Count("LoadInterstitial"));
        Assert.Equal(1, network.Count("ShowBannerads"));
    }

    [Fact]
    public void Without_automatic_loading_nothing_is_loaded()
    {
        using var host = new GameTestHost();
        var network = AdsFixture.Network<NetworkOne>();
        AdsFixture.Manager(AdsFixture.Entries(network), autoLoadAds: false);

        // Far longer than the 8 s in which the automatic case has made its first load.
        host.AdvanceSeconds(40);

        Assert.Empty(network.Calls);
    }

    [Fact]
    public void Editing_trims_blanks_around_ids_and_skipped_scene_names_but_not_inside_them()
    {
        using var host = new GameTestHost();
        var network = AdsFixture.Network<NetworkOne>();
        network.adIds.AppID = "  app 7 ";
        network.adIds.Interstitials.MidAdID = "\tInter Mid\n";
        network.adIds.AppOpen.LowAdID = " open";
        var manager = AdsFixture.Manager(AdsFixture.Entries(network), skipList: [" Game Play ", "CCPA"]);

        // The ids belong to the network and the skip list to the manager, so the hook is called on
        // both.
        network.OnEdited();
        manager.OnEdited();

        Assert.Equal(("app 7", "Inter Mid", "open"), (network.adIds.AppID, network.adIds.Interstitials.MidAdID, network.adIds.AppOpen.LowAdID));
        Assert.Equal(["Game Play", "CCPA"], manager.SceneToSkipFormBanner!);
    }
}
