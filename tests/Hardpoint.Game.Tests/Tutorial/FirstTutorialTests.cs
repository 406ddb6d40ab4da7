/*
 * Drives the first-run tutorial through the real scenes and checks which overlay each step puts
 * over the menu and the shop. One controller holds the step in its index and is kept across scene
 * loads: 0 is the menu, 1 the first shop visit, 2 the second, and 3 means done. The buttons move
 * the index on at once, while the finished flag is stored later by a poll. Tests of the second
 * visit load the menu to get the controller, set its index to 2 and only then load the shop, which
 * shows the overlay for that step.
 */
using Hardpoint.Engine.Device;
using Hardpoint.Engine.Hosting;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.Storage;
using Hardpoint.Engine.UI;

namespace Hardpoint.Game.Tests.Tutorial;

public class FirstTutorialTests
{
    [Fact]
    public void A_finished_store_shows_no_overlay_and_starts_no_polling()
    {
        using var host = new GameTestHost();
        var run = new TutorialRun(host);
        // Stored before the menu loads, because the controller reads it when it starts.
        Preferences.SetInt("TutorialFinish", 1);

        run.Load("MainMenu");

        Assert.True(run.Tutorial.isFirstTutorialCompelet);
        Assert.False(run.Tutorial.IsRunning);
        Assert.False(run.Shown("TutorialCanvas"));
        Assert.False(run.Shown("bg"));
        Assert.False(run.Tutorial.GameObject.KeepAcrossScenes);

        run.Load("UpgradeGun");
        // A finished controller is not kept across scenes, so it goes away with the menu and the
        // shop has none.
        Assert.Null(host.FindComponent<FirstTutorial>());
    }

    [Theory]
    [InlineData(PlatformKind.Desktop, "Click PLAY")]
    [InlineData(PlatformKind.Android, "Tap PLAY")]
    [InlineData(PlatformKind.IOS, "Tap PLAY")]
    public void The_welcome_says_click_on_the_desktop_and_tap_on_a_phone(PlatformKind platform, string said)
    {
        using var host = new GameTestHost(settings: new GameSettings { Device = new() { Platform = platform } });
        var run = new TutorialRun(host);

        run.Load("MainMenu");

        var welcome = host.Find("MainMenuTutorial")!.GetComponentInChildren<Text>()!.Value;
        Assert.Contains(said, welcome);
        // The match is case-sensitive and looks for the other platform's word, so a text that said
        // both would fail.
        Assert.DoesNotContain(platform == PlatformKind.Desktop ? "Tap" : "Click", welcome);
    }

    [Fact]
    public void Step_0_shows_the_menu_overlay_whose_play_button_takes_the_current_mission_to_the_shop()
    {
        using var host = new GameTestHost();
        var run = new TutorialRun(host);

        run.Load("MainMenu");
        var tutorial = run.Tutorial;
        Assert.True(run.Shown("MainMenuTutorial"));
        Assert.True(run.Shown("bg"));
        // The step lives in this object, so losing it with the menu would lose the player's place.
        Assert.True(tutorial.GameObject.KeepAcrossScenes);

        run.Click("TutorialPlayBtn");
        // The step changes on the click itself, before the loading screen, where no overlay may
        // show.
        Assert.Equal(1, tutorial.index);
        run.ReachScene("LoadingScene");
        Assert.False(run.Shown("TutorialCanvas"));

        run.ReachScene("UpgradeGun");
        Assert.Same(tutorial, FirstTutorial.instance);
        Assert.True(run.Shown("UpgradeGunTutorial"));
        Assert.False(run.Shown("MainMenuTutorial"));
    }

    [Fact]
    public void Step_1_shows_max_and_next_only_once_the_shown_gun_reaches_its_highest_level()
    {
        using var host = new GameTestHost();
        var run = new TutorialRun(host);
        // Enough for all the upgrades, so the coin panel never gets in the way.
        GlobelDataType.Coins = 100_000;
        run.PlayIntoTheShop();
        var gun = run.Shop.gunInfo!;
        Assert.Equal(gun.priceToUpgrade.ToString(), host.Find("UpgradeGunTutorial")!.GetComponent<UpgradeGunT>()!.priceToUnpgrade!.Value);

        // A gun that was never upgraded has no stored level and starts from its own lowest one.
        var level = Preferences.GetInt(gun.gunName + "Upgradebar", gun.miniUpgrade);
        // Stops one level short, so the press that reaches the maximum can be checked by itself.
        // From level 0 to a maximum of 3, the loop presses twice and the press after it is the
        // third.
        for (; level < gun.miniUpgradeMax - 1; level++)
        {
            run.Click("TutorialUpgradeBtn");
            Assert.True(run.Shown("TutorialUpgradeBtn"));
            Assert.False(run.Shown("TutorialMaxBtn"));
            Assert.False(run.Shown("TutorialNextBtn"));
        }
        run.Click("TutorialUpgradeBtn");

        Assert.Equal(gun.miniUpgradeMax, Preferences.GetInt(gun.gunName + "Upgradebar"));
        Assert.False(run.Shown("TutorialUpgradeBtn"));
        Assert.True(run.Shown("TutorialMaxBtn"));
        Assert.True(run.Shown("TutorialNextBtn"));

        run.Click("TutorialNextBtn");
        Assert.Equal(2, run.Tutorial.index);
        run.ReachScene("GamePlay");
        Assert.Equal(gun.gunIndex, GlobelDataType.gunIndex);
        Assert.False(run.Shown("TutorialCanvas"));
    }

    [Fact]
    public void Step_2_moves_on_to_its_upgrade_button_when_the_purchase_is_refused_and_the_coin_panel_opens()
    {
        using var host = new GameTestHost();
        var run = new TutorialRun(host);
        run.Load("MainMenu");
        run.Tutorial.index = 2;
        // With no coins at all, both the purchase and the upgrade are beyond the player.
        GlobelDataType.Coins = 0;
        run.Load("UpgradeGun");
        var starter = run.Shop.gunInfo!;
        Assert.True(run.Shown("UpgradeGun2Tutorial"));

        run.Click("TutorialGunBtn");
        var fourth = run.Gun(3);
        Assert.Same(fourth, run.Shop.gunInfo);
        Assert.False(run.Shown("TutorialScrollView"));
        Assert.True(run.Shown("TutorialPurchaseBtn"));
        Assert.Equal(fourth.priceToPurchase.ToString(), host.Find("UpgradeGun2Tutorial")!.GetComponent<UpgradeGunT1>()!.priceToPurchase!.Value);

        run.Click("TutorialPurchaseBtn");
        // The overlay moves on although nothing was bought. If it waited for a purchase, a player
        // without coins would be stuck here.
        Assert.False(run.Shown("TutorialPurchaseBtn"));
        Assert.True(run.Shown("TutorialUpgrade2Btn"));
        Assert.True(run.Shop.coinPanal!.ActiveSelf);
        Assert.NotEqual(1, Preferences.GetInt(fourth.gunName + "Purchased"));

        // The panel is closed after each refused press, before the next tutorial button is used.
        run.Click("Coin panel close");
        run.Click("TutorialUpgrade2Btn");
        run.Click("Coin panel close");
        run.Click("TutorialNext2Btn");
        run.ReachScene("GamePlay");
        // The mission is played with the gun the player owns, not the one he could not pay for.
        Assert.Equal(starter.gunIndex, GlobelDataType.gunIndex);
    }

    [Fact]
    public void The_shop_tutorials_pointers_clear_the_hint_text_and_the_level_slots()
    {
        using var host = new GameTestHost();
        var run = new TutorialRun(host);
        GlobelDataType.Coins = 100_000;
        run.PlayIntoTheShop();
        var step = host.Find("UpgradeGunTutorial")!;
        // Only the slots in use count; a gun with fewer levels leaves the others inactive.
        var slots = run.Shop.grayTexture.Where(s => s.ActiveInHierarchy).Select(RectOf).ToList();
        var hint = RectOf(step.Transform.Find("Hint")!.Find("Text")!.GameObject);

        // Measured before the loop below, while the upgrade button is still on show; at the
        // highest level it gives way to the next button, whose pointer is measured after it.
        var upgradePointer = RectOf(host.Find("TutorialUpgradeBtn")!.Transform.Find("Pointer")!.GameObject);
        while (!run.Shown("TutorialNextBtn")) run.Click("TutorialUpgradeBtn");
        var nextPointer = RectOf(host.Find("TutorialNextBtn")!.Transform.Find("Pointer")!.GameObject);

        Assert.All(slots, slot => Assert.False(slot.Overlaps(upgradePointer), $"the pointer {upgradePointer} covers a level slot {slot}"));
        Assert.False(hint.Overlaps(nextPointer), $"the pointer {nextPointer} covers the hint {hint}");
        Assert.False(hint.Overlaps(upgradePointer));
    }

    [Fact]
    public void The_new_gun_highlight_leaves_the_guns_picture_and_name_in_plain_view()
    {
        using var host = new GameTestHost();
        var run = new TutorialRun(host);
        run.Load("MainMenu");
        run.Tutorial.index = 2;
        run.Load("UpgradeGun");

        var highlight = host.Find("TutorialGunBtn")!;
        var band = RectOf(highlight.Transform.Find("CaptionBand")!.GameObject);
        var gun = run.Gun(3).Transform;

        // The highlight itself is fully transparent, so only its caption band could hide anything
        // of the gun.
        Assert.Equal(0, highlight.GetComponent<Hardpoint.Engine.UI.Image>()!.Color.A);
        Assert.False(band.Overlaps(RectOf(gun.Find("Gun picture")!.GameObject)));
        Assert.False(band.Overlaps(RectOf(gun.Find("Gun name")!.GameObject)));
    }

    /// <summary>
    /// Gives screen coordinates, so that elements of the overlay and of the shop beneath it can be
    /// compared. The element must have a RectTransform.
    /// </summary>
    private static Hardpoint.Engine.Mathematics.Rect RectOf(GameObject element) => element.GetComponent<Hardpoint.Engine.UI.RectTransform>()!.ScreenRect;

    // The new gun costs 650 and each of its five levels 150.
    [Theory]
    [InlineData(650 + 5 * 150, true)]
    [InlineData(650 + 2 * 150, false)]
    public void Step_2s_upgrade_gives_way_to_max_level_and_a_coin_panel_it_opens_can_be_closed_over_the_overlay(int coins, bool reachesMax)
    {
        using var host = new GameTestHost();
        var run = new TutorialRun(host);
        run.Load("MainMenu");
        run.Tutorial.index = 2;
        // 1400 coins pay for the gun and all five levels. 950 leave 300 after the purchase, enough
        // for two levels, so the third press finds no coins and opens the panel.
        GlobelDataType.Coins = coins;
        run.Load("UpgradeGun");
        run.Click("TutorialGunBtn");
        run.Click("TutorialPurchaseBtn");

        // Ends when the maximum hides the button or a refusal opens the panel. Five presses are
        // the most needed; the bound of 8 turns a button that never gives way into a failed check
        // instead of an endless loop.
        for (var press = 0; press < 8 && run.Shown("TutorialUpgrade2Btn") && !run.Shop.coinPanal!.ActiveSelf; press++)
            run.Click("TutorialUpgrade2Btn");

        Assert.Equal(reachesMax, run.Shop.ShownGunAtMaxLevel);
        Assert.Equal(reachesMax, run.Shown("TutorialMax2Btn"));
        Assert.Equal(!reachesMax, run.Shown("TutorialUpgrade2Btn"));
        Assert.Equal(!reachesMax, run.Shop.coinPanal!.ActiveSelf);
        if (!reachesMax)
        {
            // The panel belongs to the shop and the overlay lies over the shop, so being visible
            // is not enough: the close button must also receive the click.
            Assert.Contains(host.UiMap(), e => e.Name == "Coin panel close" && e.Reachable);
            // After two upgrades nothing is left, so the whole price of the third is missing.
            Assert.Equal("You need 150 more coins. Win missions and claim lucky rewards to earn them.", run.Shop.coinPanalReason!.Value);
            run.Click("Coin panel close");
            Assert.False(run.Shop.coinPanal.ActiveSelf);
        }
        // Holds in both cases, so the player can go on to the mission whether or not the coins
        // lasted.
        Assert.Contains(host.UiMap(), e => e.Name == "TutorialNext2Btn" && e.Reachable);
    }

    [Fact]
    public void A_first_run_goes_menu_shop_mission_shop_mission_and_then_stores_the_tutorial_finished()
    {
        using var host = new GameTestHost();
        var run = new TutorialRun(host);
        GlobelDataType.Coins = 100_000;

        run.PlayIntoTheShop();
        while (!run.Shown("TutorialNextBtn")) run.Click("TutorialUpgradeBtn");
        run.Click("TutorialNextBtn");
        run.ReachScene("GamePlay");
        Assert.False(run.Shown("TutorialCanvas"));

        // Goes back to the menu without playing the mission out. Step 2 has no menu overlay, so
        // the canvas stays hidden until the shop.
        run.Load("MainMenu");
        Assert.False(run.Shown("TutorialCanvas"));
        // The controller that was kept meets a freshly loaded menu here, and there must still be
        // just one.
        Assert.Single(host.FindComponents<FirstTutorial>());
        run.Load("UpgradeGun");
        Assert.True(run.Shown("UpgradeGun2Tutorial"));
        Assert.False(run.Shown("UpgradeGunTutorial"));
        run.Click("TutorialGunBtn");
        run.Click("TutorialPurchaseBtn");
        var bought = run.Shop.gunInfo!;
        Assert.Equal(1, Preferences.GetInt(bought.gunName + "Purchased"));
        run.Click("TutorialUpgrade2Btn");
        run.Click("TutorialNext2Btn");
        // The last button only sets the step; the finished flag is checked after the next scene
        // has been reached.
        Assert.Equal(3, run.Tutorial.index);

        // Finished at the first poll outside the loading screen: in the shop if one falls before it leaves, or in the mission.
        run.ReachScene("GamePlay");
        Assert.Equal(1, Preferences.GetInt("TutorialFinish"));
        Assert.Equal(bought.gunIndex, GlobelDataType.gunIndex);
        // Once finished, the polling must end as well, or it would run on through every later
        // scene.
        Assert.False(run.Tutorial.IsRunning);
        Assert.False(run.Shown("TutorialCanvas"));

        run.Load("MainMenu");
        Assert.Single(host.FindComponents<FirstTutorial>());
        Assert.False(run.Shown("TutorialCanvas"));
    }

    [Fact]
    public void A_menu_loaded_again_mid_tutorial_keeps_the_one_running_controller_and_its_step()
    {
        using var host = new GameTestHost();
        var run = new TutorialRun(host);
        run.Load("MainMenu");
        var first = run.Tutorial;
        run.Click("TutorialPlayBtn");
        run.ReachScene("UpgradeGun");

        // Loaded twice in a row, so that a second controller would show up whether it came with
        // the first reload or the next.
        run.Load("MainMenu");
        run.Load("MainMenu");

        Assert.Same(first, FirstTutorial.instance);
        Assert.Equal([first], host.FindComponents<FirstTutorial>());
        Assert.Equal(1, first.index);
        // The tutorial is at step 1, which belongs to the shop, so the menu must not offer step 0
        // again.
        Assert.False(run.Shown("MainMenuTutorial"));
        run.Load("UpgradeGun");
        Assert.True(run.Shown("UpgradeGunTutorial"));
    }

    [Fact]
    public void Leaving_the_game_during_a_step_restarts_the_tutorial_at_step_0()
    {
        using var first = new GameTestHost();
        first.OpenStore();
        var run = new TutorialRun(first);
        run.PlayIntoTheShop();
        Assert.Equal(1, run.Tutorial.index);

        using var next = first.Restart();
        run = new TutorialRun(next);
        run.Load("MainMenu");
        // The step is not carried over by the restart. Only a finished tutorial is remembered, so
        // a player who leaves halfway sees the welcome again.
        Assert.Equal(0, run.Tutorial.index);
        Assert.True(run.Shown("MainMenuTutorial"));
    }
}
