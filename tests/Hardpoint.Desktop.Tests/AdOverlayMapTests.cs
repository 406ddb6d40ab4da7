/*
 * Checks how the UI map describes adverts drawn over the real main menu. The constructor installs
 * the game's content, sets the preferences and loads the menu; the theory then maps the screen
 * before and after showing one placement. The two maps together show which controls the advert
 * adds and whether the menu beneath can still be reached.
 */
using Hardpoint.Content;
using Hardpoint.Desktop.Diagnostics;
using Hardpoint.Engine.Advertising;
using Hardpoint.Engine.Hosting;
using Hardpoint.Engine.Storage;

namespace Hardpoint.Desktop.Tests;

public sealed class AdOverlayMapTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly LocalAdNetwork network = LocalAdNetwork.Shared;

    public AdOverlayMapTests()
    {
        ContentInstaller.Install();
        Preferences.SetInt("Consent", 1);
        // Set before the menu loads, because an unfinished tutorial puts its own step over the
        // menu.
        Preferences.SetInt("TutorialFinish", 1);
        network.DefinePlacement("between", AdFormat.Interstitial);
        network.DefinePlacement("reward", AdFormat.Rewarded);
        network.DefinePlacement("strip", AdFormat.Banner);
        network.Initialize("house", testMode: false, null);
        network.Settings.LoadLatency = 0;
        host.LoadScene(MainMenuScene.Name);
        host.Step();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The full-screen formats bring two controls and block the menu, while the banner brings one
    /// and leaves the menu usable.
    /// </summary>
    [Theory]
    [InlineData("between", "Advert card,Advert close", false)]
    [InlineData("reward", "Advert video,Advert skip", false)]
    [InlineData("strip", "Advert banner", true)]
    public void The_map_lists_the_advert_controls_in_front_and_what_a_full_screen_advert_covers_as_out_of_reach(
        string placement, string controls, bool menuReachable)
    {
        // Proves the button is reachable beforehand, so a later false can only come from the
        // advert.
        Assert.Contains(UiMapWriter.Describe(host.World), e => e.Name == "Play button" && e.Reachable);

        Show(placement);
        var map = UiMapWriter.Describe(host.World);

        var adverts = map.Where(e => e.Kind == "Advert").ToList();
        // Compares order as well as names, so the card or video must come before its button.
        Assert.Equal(controls.Split(','), adverts.Select(e => e.Name));
        Assert.All(adverts, e => Assert.True(e.Reachable && e.ScreenRect.Width > 0 && e.ScreenRect.Height > 0));
        // The advert entries must be the last in the map, which is where the frontmost controls
        // are listed.
        Assert.Equal(adverts, map.TakeLast(adverts.Count));
        Assert.Equal(menuReachable, map.Single(e => e.Name == "Play button").Reachable);
        Assert.Equal(menuReachable, map.Single(e => e.Name == "Settings button").Reachable);
    }

    private void Show(string placement)
    {
        // Banners have their own load and show calls; either way the load needs a step before the
        // show, and the show one before the map is read.
        if (placement == "strip")
        {
            network.LoadBanner(placement);
            host.Step();
            network.ShowBanner(placement);
        }
        else
        {
            network.Load(placement, null);
            host.Step();
            network.Show(placement, null);
        }
        host.Step();
    }
}
