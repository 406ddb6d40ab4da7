/*
 * Checks the mission menu: which page opens, how its four slots look, which one is selected and
 * what Play stores for the next scene. MenuAt writes a profile, opens the menu and returns the
 * host; the tests then click objects by name and read the state through Menu and Slot. Tests that
 * need missions outside the catalogue build the scene from a Chapter instead. Play writes the
 * chosen mission to GlobelDataType, and the loading screen follows on the next step.
 */
using Hardpoint.Content.Catalogue;
using Hardpoint.Content;
using Hardpoint.Engine.Hosting;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.Storage;
using Hardpoint.Engine.UI;

namespace Hardpoint.Game.Tests.Menu;

public class MissionMenuTests
{
    /// <summary>
    /// Looked up on each use rather than kept, because some tests open the menu a second time.
    /// </summary>
    private static MainMenu Menu => MainMenu.instance!;

    /// <summary>
    /// The argument is a position on the page, 0 to 3, not a mission index. On page 1, Slot(1)
    /// shows mission 5.
    /// </summary>
    private static LevelInfo Slot(int i) => Menu.levelObject[i].GetComponent<LevelInfo>()!;

    /// <summary>
    /// Writes one flag per mission, keyed by name plus index, so mission 0, "Outpost", is stored
    /// under "Outpost0". It does not move playerIndex.
    /// </summary>
    private static void Finish(params int[] missions)
    {
        foreach (var i in missions) Preferences.SetInt(MissionCatalogue.Missions[i].Name + i, 1);
    }

    /// <summary>
    /// The profile has to be written before the scene opens, since the menu takes its page and slot
    /// states from it. The current mission and the finished flags are set separately, so MenuAt(9)
    /// makes mission 9 current with no mission marked finished.
    /// </summary>
    private static GameTestHost MenuAt(int playerIndex, params int[] finished)
    {
        var host = Screens.Host(() =>
        {
            GlobelDataType.playerIndex = playerIndex;
            Finish(finished);
        });
        host.Open(MainMenuScene.Name);
        return host;
    }

    [Fact]
    public void A_new_player_sees_mission_0_current_and_selected_the_next_three_locked_and_no_paging()
    {
        using var host = MenuAt(0);

        Assert.Equal(0, Menu.pageValue);
        Assert.Same(Slot(0), Menu.toPlayLevel);
        Assert.True(Slot(0).thisMissionToPlay);
        Assert.Equal(Menu.playIconHolder, Slot(0).iconHolder!.Color);
        for (var i = 1; i < 4; i++)
        {
            Assert.True(Slot(i).isLocked);
            Assert.False(Slot(i).GetComponent<Button>()!.Interactable);
            Assert.Equal(Menu.lockIconHolder, Slot(i).iconHolder!.Color);
        }
        Assert.Equal(["001", "002", "003", "004"], Enumerable.Range(0, 4).Select(i => Slot(i).mission_Number!.Value));
        Assert.False(Menu.c1!.Interactable);
        Assert.False(Menu.c2!.Interactable);
        Assert.Equal($"{MissionCatalogue.Missions[0].Reward}", Menu.Reward!.Value);
    }

    [Fact]
    public void At_mission_5_the_menu_opens_on_page_1_and_paging_back_shows_missions_0_to_3_finished()
    {
        using var host = MenuAt(5, 0, 1, 2, 3, 4);

        // With four missions to a page, 5 / 4 gives page 1 and the remainder 1 gives the slot.
        Assert.Equal(1, Menu.pageValue);
        Assert.Equal([4, 5, 6, 7], Enumerable.Range(0, 4).Select(i => Slot(i).levelIndex));
        Assert.True(Slot(0).isMissionComplete);
        Assert.Same(Slot(1), Menu.toPlayLevel);
        Assert.True(Slot(2).isLocked && Slot(3).isLocked);
        Assert.True(Menu.c2!.Interactable);
        // c1 is the next arrow and c2 the previous one. Next is off although missions 8 and 9
        // exist, because the current mission is on this page; it comes on again one page back.
        Assert.False(Menu.c1!.Interactable);

        host.Click("Previous page");

        Assert.Equal(0, Menu.pageValue);
        Assert.Equal([0, 1, 2, 3], Enumerable.Range(0, 4).Select(i => Slot(i).levelIndex));
        Assert.All(Enumerable.Range(0, 4), i => Assert.True(Slot(i).isMissionComplete));
        Assert.True(Menu.c1.Interactable);
        Assert.False(Menu.c2.Interactable);

        // The selection stays with the slot, which now shows mission 1.
        host.Click("Play button");
        Assert.Equal((1, "Supply Road", MissionCatalogue.Missions[1].Reward, "UpgradeGun"),
            (GlobelDataType.levelIndex, GlobelDataType.levelName, GlobelDataType.levelReward, GlobelDataType.sceneName));

        // The menu opens on page 1 again, so the test pages back before slot 3 stands for mission
        // 3 rather than 7.
        host.Open(MainMenuScene.Name);
        host.Click("Previous page");
        host.Click("Mission slot 3");
        host.Click("Play button");
        Assert.Equal(3, GlobelDataType.levelIndex);
    }

    [Fact]
    public void The_last_page_of_ten_missions_shows_missions_8_and_9_and_two_empty_slots()
    {
        using var host = MenuAt(9);

        // 9 / 4 gives page 2, which holds only missions 8 and 9. The numbers shown are one above
        // the index, hence 009 and 010.
        Assert.Equal(2, Menu.pageValue);
        Assert.Equal(["009", "010"], new[] { Slot(0), Slot(1) }.Select(s => s.mission_Number!.Value));
        Assert.Same(Slot(1), Menu.toPlayLevel);
        foreach (var empty in new[] { Slot(2), Slot(3) })
        {
            Assert.Equal(Menu.lockedNumber, empty.mission_Number!.Value);
            Assert.Same(Menu.lockedMission, empty.icon!.Sprite);
            Assert.True(empty.isLocked);
            Assert.False(empty.GetComponent<Button>()!.Interactable);
        }
    }

    [Fact]
    public void Past_the_last_mission_no_slot_is_current_so_slot_0_is_selected_and_replayed()
    {
        // Index 10 is one past the last of the ten missions, 0 to 9, so no slot matches it.
        using var host = MenuAt(10, Enumerable.Range(0, 10).ToArray());

        Assert.Same(Slot(0), Menu.toPlayLevel);
        Assert.True(Slot(0).thisMissionToPlay);
        Assert.Equal(Menu.playIconHolder, Slot(0).iconHolder!.Color);
        Assert.Equal(Menu.finishIconHolder, Slot(1).iconHolder!.Color);

        host.Click("Play button");
        // The menu has stayed on the last page, where slot 0 is mission 2 * 4 + 0 = 8.
        Assert.Equal(8, GlobelDataType.levelIndex);
    }

    [Fact]
    public void Tapping_a_finished_mission_selects_it_and_finished_current_selected_and_locked_each_look_different()
    {
        using var host = MenuAt(2, 0, 1);

        host.Click("Mission slot 0");
        // The description is typed out a letter at a time, so the test waits until the text and
        // its closing line break are complete.
        host.AdvanceSeconds(15);

        Assert.True(Slot(0).thisMissionToPlay);
        Assert.False(Slot(2).thisMissionToPlay);
        // In slot order: selected, finished, current but not selected, and locked.
        Assert.Equal([Menu.playIconHolder, Menu.finishIconHolder, Menu.unlockIconHolder, Menu.lockIconHolder],
            Enumerable.Range(0, 4).Select(i => Slot(i).iconHolder!.Color));
        // The comparison above would still pass if two of the menu's colours were equal; this one
        // would not.
        Assert.Equal(4, Enumerable.Range(0, 4).Select(i => Slot(i).iconHolder!.Color).Distinct().Count());
        Assert.Equal(MissionCatalogue.Missions[0].Description + "\n", host.TextOf("Mission description"));
        Assert.Equal($"{MissionCatalogue.Missions[0].Reward}", Menu.Reward!.Value);
    }

    [Theory]
    [InlineData("Mission slot 2")]
    [InlineData("Mission slot 3")]
    public void A_selected_slot_paged_to_empty_hands_the_selection_to_the_last_mission_shown(string selected)
    {
        using var host = MenuAt(10, Enumerable.Range(0, 10).ToArray());
        // On page 1, slots 2 and 3 show missions 6 and 7. Paging forward leaves the same slots
        // empty, so the selection cannot stay with the slot and falls to slot 1, mission 9.
        host.Click("Previous page");
        host.Click(selected);

        host.Click("Next page");
        host.AdvanceSeconds(15);

        Assert.Same(Slot(1), Menu.toPlayLevel);
        Assert.Equal(Menu.playIconHolder, Slot(1).iconHolder!.Color);
        Assert.Equal(MissionCatalogue.Missions[9].Description + "\n", host.TextOf("Mission description"));
        Assert.Equal($"{MissionCatalogue.Missions[9].Reward}", Menu.Reward!.Value);
        host.Click("Play button");
        Assert.Equal((9, "UpgradeGun"), (GlobelDataType.levelIndex, GlobelDataType.sceneName));
    }

    [Theory]
    [InlineData("Next page", false)]
    [InlineData("Previous page", true)]
    public void A_page_arrow_that_is_off_is_drawn_faded_chevron_and_all(string arrow, bool on)
    {
        using var host = MenuAt(5, 0, 1, 2, 3, 4);

        var chevron = host.Find(arrow)!.Transform.Find("Icon")!.GameObject.GetComponent<Image>()!;
        var face = host.Component<Image>(arrow);

        Assert.Equal(on, host.Component<Button>(arrow).Interactable);
        // The alpha actually drawn is compared, so an arrow that is disabled but still drawn at
        // full strength fails.
        Assert.Equal(on, chevron.DrawColor.A > 0.9f);
        Assert.Equal(on, face.DrawColor.A > 0.5f);
    }

    [Theory]
    [InlineData(7, "007")]
    [InlineData(12, "012")]
    [InlineData(1234, "1234")]
    public void Mission_numbers_show_at_least_three_digits(int number, string shown)
    {
        using var host = Screens.Host();
        // The number is padded, not cut: 7 becomes 007, while 1234 keeps its four digits.
        host.Build(() => MainMenuScene.Build([Chapter("Name", 1, new Level_Info { levelName = "M", mission_Number = number })]));

        Assert.Equal(shown, Slot(0).mission_Number!.Value);
    }

    [Fact]
    public void The_chapter_caption_reads_the_number_an_underscore_and_the_name()
    {
        using var host = Screens.Host();
        host.Build(() => MainMenuScene.Build([Chapter("Name", 1, new Level_Info { levelName = "M" })]));
        // Six letters at a tenth of a second each, then the line break, are done well within 1 s.
        host.AdvanceSeconds(1);

        var caption = Menu.areaName!.GetComponent<TypeWriterObjective>()!.taskDetails!;
        Assert.Equal("1_Name\n", caption.Value);
        var title = host.Component<Text>("Title");
        Assert.Equal((title.FontSize, title.Color), (caption.FontSize, caption.Color));
    }

    [Fact]
    public void With_every_chapter_finished_play_does_nothing_but_log()
    {
        // The chapter has a finished flag of its own, keyed by chapter name plus set index; no
        // mission flag is needed.
        using var host = Screens.Host(() => Preferences.SetInt(MissionCatalogue.ChapterName + MissionCatalogue.ChapterSetIndex, 1));
        host.Open(MainMenuScene.Name);
        GlobelDataType.sceneName = "";

        host.Click("Play button");

        Assert.Null(Menu.toPlayLevel);
        Assert.Equal("", GlobelDataType.sceneName);
        Assert.True(host.LogContains("no mission to start"));
    }

    [Fact]
    public void Play_stores_the_mission_and_heads_for_the_shop_through_the_loading_screen()
    {
        using var host = MenuAt(0);

        host.Click("Play button");

        Assert.Equal(("Outpost", 0, MissionCatalogue.Missions[0].Reward, "UpgradeGun"),
            (GlobelDataType.levelName, GlobelDataType.levelIndex, GlobelDataType.levelReward, GlobelDataType.sceneName));
        // The click stores the mission at once, but the scene changes only on the next step.
        host.Step();
        Assert.Equal(LoadingScreenScene.Name, SceneLoader.ActiveSceneName);
    }

    [Fact]
    public void Without_consent_the_menu_sends_the_player_to_the_consent_scene()
    {
        // This runs after Screens.Host has given consent, so the 0 replaces the 1.
        using var host = Screens.Host(() => Preferences.SetInt("Consent", 0));
        host.Open(MainMenuScene.Name);

        Assert.Equal(ConsentScene.Name, SceneLoader.ActiveSceneName);
    }

    [Fact]
    public void Half_a_second_after_opening_the_slots_pop_to_full_size_one_after_another()
    {
        using var host = MenuAt(0);
        Assert.True(host.LogContains("PlayerIndex 0"));
        float Scale(int i) => Menu.levelObject[i].Transform.LocalScale.X;

        // Slots start 0.2 s apart. At 0.65 s slot 0 is large and slot 1 has not moved; at 0.85 s
        // slot 0 is shrinking, slot 1 is large and slot 2 is waiting.
        host.AdvanceSeconds(0.65f);
        Assert.True(Scale(0) > 0.9f && Scale(1) == MainMenuScene.SlotRestScale);
        host.AdvanceSeconds(0.2f);
        Assert.True(Scale(0) < 0.9f && Scale(1) > 0.9f && Scale(2) == MainMenuScene.SlotRestScale);
        host.AdvanceSeconds(1);
        // Compared to three decimals, because the scale has been animated, whereas the exact
        // checks above are for slots not yet touched.
        Assert.All(Menu.levelObject, s => Assert.Equal(MainMenuScene.SlotRestScale, s.Transform.LocalScale.X, 3));
    }

    private static LevelSet Chapter(string name, int number, params Level_Info[] missions) =>
        new() { name = name, numberShowWithName = number, setIndex = 7, levelData = [.. missions] };
}
