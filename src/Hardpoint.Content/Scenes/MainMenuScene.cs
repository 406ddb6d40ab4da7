/*
 * Builds the mission selection menu and wires it to its MainMenu controller. Build creates the
 * visible parts first, with Slot making each mission card, then adds the controller to the root
 * object and fills in its references and colours through Paint. The paging, play and settings
 * buttons look up MainMenu.instance when clicked, because they are made before the controller
 * exists. The tutorial overlay depends on that controller and so is built at the end.
 */
using System.Numerics;
using Hardpoint.Content.Art.Sprites;
using Hardpoint.Content.Catalogue;
using Hardpoint.Content.Overlays;
using Hardpoint.Content.Ui;
using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.UI;
using static Hardpoint.Content.Menus.MenuStyle;
using static Hardpoint.Content.Ui.UiBuilder;

namespace Hardpoint.Content;

/// <summary>The "MainMenu" scene: chapter caption and picture, four mission slots with paging, the briefing, reward and play.</summary>
public static class MainMenuScene
{
    public const string Name = SceneNames.MainMenu;
    public const int SlotCount = 4;
    /// <summary>
    /// At rest a card of 180 by 250 shows at 144 by 200.
    /// </summary>
    public const float SlotRestScale = 0.8f;

    private static readonly Vector2 SlotSize = new(180, 250);
    /// <summary>
    /// One offset per slot, so it needs at least SlotCount entries or Slot throws. Steps of 190
    /// leave 10 between cards at full size and 46 at rest scale.
    /// </summary>
    private static readonly float[] SlotOffsets = [-285, -95, 95, 285];
    /// <summary>
    /// Centre of the row of cards; with the offsets, the cards stand at x 525, 715, 905 and 1095.
    /// </summary>
    private const float SlotsCentreX = 810;
    private const float SlotsCentreY = 250;

    /// <summary>Builds the menu with the game's chapter.</summary>
    public static void Build() => Build(MissionCatalogue.Chapters());

    /// <summary>Builds the menu with the given chapters.</summary>
    public static void Build(List<LevelSet> chapters)
    {
        var layout = MenuScreen("Main menu canvas");
        // The topmost object of the screen, which carries the music, the back key and the
        // controller, while the layout under it holds the visible parts.
        var root = layout.Transform.Root.GameObject;
        root.AddComponent<BGMusic>().bGIndex = 0;

        // Top-aligned, so the line break the typewriter ends with does not lift the caption.
        var caption = Label("Chapter caption", layout, "", TitleSize, Ink, TextAlignment.TopLeft).Centre(190, 62, 330, 50);
        // The typewriter writes into the label on its own object. The controller is later given
        // that object, not the label, so it can reach both.
        caption.GameObject.AddComponent<TypeWriterObjective>().taskDetails = caption;
        Label("Title", layout, "SELECT MISSION", TitleSize, Ink).Centre(SlotsCentreX, 52, 420, 50);

        var picture = MenuPanel("Chapter picture", layout, new Color(0.05f, 0.05f, 0.06f)).Centre(185, 255, 310, 310).GameObject;
        // Has no sprite yet; the controller receives this image below. At 294 in a panel of 310 it
        // leaves a border of 8, and the frame is added after it at full size.
        var chapterImage = Picture("Chapter image", picture, null, Color.White).Centre(155, 155, 294, 294);
        Picture("Chapter frame", picture, MenuArt.Frame, Accent.WithAlpha(0.8f)).Centre(155, 155, 310, 310);

        var coins = Picture("Coins", layout, MenuArt.Pill, PanelTone).Centre(1085, 52, 190, 52).GameObject;
        Picture("Coin icon", coins, MenuArt.Coin, Color.White).Centre(28, 26, 40, 40);
        var coinLabel = Label("Coin count", coins, "", 26, Accent, TextAlignment.Left).Centre(112, 26, 120, 44);
        coins.AddComponent<CoinsScript>().coinsText = coinLabel;

        // ToList builds the four cards now and once. Left as a lazy query, it would create new
        // cards each time it was enumerated.
        var slots = Enumerable.Range(0, SlotCount).Select(i => Slot(layout, i)).ToList();
        // The paging buttons stand 410 from the row's centre. This one ends at x 426, 9 short of
        // the first card's left edge of 435 at full size, so larger cards or wider steps would
        // collide with it.
        var previous = RaisedButton("Previous page", layout, PanelTone, () => MainMenu.instance?.OnDecreasinPage())
            .Centre(SlotsCentreX - 410, SlotsCentreY, 52, 110).Face(icon: MenuArt.ChevronLeft);
        var next = RaisedButton("Next page", layout, PanelTone, () => MainMenu.instance?.OnIncreasiningPage())
            .Centre(SlotsCentreX + 410, SlotsCentreY, 52, 110).Face(icon: MenuArt.ChevronRight);

        // Spans x 30 to 900, and the launch panel 930 to 1250, which keeps 30 between them.
        var briefing = MenuPanel("Briefing", layout, PanelTone).Centre(465, 565, 870, 230).GameObject;
        Label("Briefing title", briefing, "BRIEFING", 22, Muted, TextAlignment.Left).Centre(120, 28, 200, 30);
        var description = Label("Mission description", briefing, "", 24, Ink, TextAlignment.TopLeft).Centre(435, 125, 810, 150);
        description.GameObject.AddComponent<TypeWriterObjective>().taskDetails = description;

        var launch = MenuPanel("Launch", layout, PanelTone).Centre(1090, 565, 320, 230).GameObject;
        Label("Reward title", launch, "REWARD", 22, Muted).Centre(160, 28, 200, 30);
        Picture("Reward coin", launch, MenuArt.Coin, Color.White).Centre(86, 82, 46, 46);
        var reward = Label("Reward", launch, "", 40, Accent, TextAlignment.Left).Centre(200, 82, 160, 56);
        var play = RaisedButton("Play button", launch, GoTone, () => MainMenu.instance?.ClickOnPlayBtn())
            .Centre(160, 170, 270, 78).Face("PLAY", MenuArt.PlayTriangle, 34);
        // Given the same 270 by 78 as the button above; change both together.
        ButtonDecorations.Decorate(play.GameObject, new Vector2(270, 78));

        // Does nothing while there is no controller, as the lookup is null-conditional. The panel
        // it opens is handed to the controller below.
        RaisedButton("Settings button", layout, PanelTone, () => MainMenu.instance?.OnClickSettingBtn())
            .Centre(1230, 52, 60, 60).Face(icon: MenuArt.Gear);
        var settings = SettingsPanelBuilder.Build(SafeAreaOf(layout));
        // Must come before the quit button, whose click is bound directly to this panel's Show
        // without going through the controller.
        var quit = QuitPanelBuilder.Build(SafeAreaOf(layout));
        RaisedButton("Quit button", layout, PanelTone, quit.Show).Centre(1218, 118, 84, 44).Face("QUIT", fontSize: 20);
        root.AddComponent<MenuBackKey>();

        // Added after the parts it refers to exist, and filled in straight away, before the
        // tutorial overlay is built.
        var menu = root.AddComponent<MainMenu>();
        menu.levelsInfo = chapters;
        menu.levelObject = slots;
        menu.areaName = caption.GameObject;
        menu.chapterImage = chapterImage;
        menu.descriptionMission = description.GameObject;
        menu.Reward = reward;
        menu.c1 = next;
        menu.c2 = previous;
        menu.lockedMission = MenuArt.LockedMission;
        menu.lockedNumber = "- - -";
        menu.settingPanel = settings.GameObject;
        Paint(menu);
        // Built last: it looks for the menu's controller as soon as it starts.
        TutorialOverlayBuilder.Build();
    }

    /// <summary>
    /// Makes one card and returns its object. The index, from 0 to SlotCount - 1, selects the
    /// horizontal offset and names the object; which mission the card shows is not decided here.
    /// </summary>
    private static GameObject Slot(GameObject layout, int index)
    {
        var holder = MenuPanel($"Mission slot {index}", layout, Color.White, catchesPointers: true)
            .Centre(SlotsCentreX + SlotOffsets[index], SlotsCentreY, SlotSize.X, SlotSize.Y);
        var slot = holder.GameObject;
        slot.Transform.LocalScale = new Vector3(SlotRestScale);
        var w = SlotSize.X;
        // 14 smaller than the holder each way, so the holder's own colour shows as a rim 7 wide
        // around it.
        var fill = Picture("Fill", slot, MenuArt.Panel, Color.White).Centre(w / 2, SlotSize.Y / 2, w - 14, SlotSize.Y - 14);
        var icon = Picture("Icon", slot, null, Color.White).Centre(w / 2, 96, w - 34, w - 34);
        var missionText = Label("Mission caption", slot, "MISSION", 16, Muted).Centre(w / 2, 184, w - 20, 24);
        var numberHolder = Picture("Number holder", slot, MenuArt.Pill, Color.White).Centre(w / 2, 218, 124, 40);
        var number = Label("Mission number", slot, "", 26, Color.White).Centre(w / 2, 217, 120, 40);

        // Created after the icon, whose top it overlaps, and switched off; LevelInfo keeps a
        // reference to it for boss missions.
        var boss = Picture("Boss caption", slot, MenuArt.Pill, new Color(0.8f, 0.15f, 0.12f)).Centre(w / 2, 18, 92, 30).GameObject;
        Label("Boss text", boss, "BOSS", 18, Color.White).Centre(46, 15, 92, 30);
        boss.SetActive(false);

        // LevelInfo receives every part that changes with a mission's state, so recolouring a card
        // needs no search through its children.
        var info = slot.AddComponent<LevelInfo>();
        info.iconHolder = holder;
        info.fill = fill;
        info.icon = icon;
        info.numberHolder = numberHolder;
        info.mission_text = missionText;
        info.mission_Number = number;
        info.bossText = boss;

        var button = slot.AddComponent<Button>();
        button.TargetGraphic = holder;
        // Locked slots show the lock colours; the button's own dimming would wash them out.
        button.DisabledColor = Color.White;
        // The handler captures this card's own LevelInfo, so a click reaches the right card
        // without an index.
        button.OnClick += () =>
        {
            MenuSound.Click();
            info.OnClickThisMission(true);
        };
        return slot;
    }

    /// <summary>
    /// Gives the controller five colours for each of the four states: finished, playable now,
    /// locked and unlocked. In each state the rim and the number holder share one colour. The
    /// tuples match by position and hold only colours, so swapping two entries still compiles but
    /// paints the wrong part.
    /// </summary>
    private static void Paint(MainMenu menu)
    {
        var finish = new Color(0.3f, 0.74f, 0.36f);
        (menu.finishIconHolder, menu.finishfill, menu.finishIcon, menu.finishNumberHolder, menu.finishMission) =
            (finish, new Color(0.09f, 0.2f, 0.11f), Color.White, finish, Color.White);
        (menu.playIconHolder, menu.playfill, menu.playIcon, menu.playNumberHolder, menu.playMission) =
            (Accent, new Color(0.3f, 0.21f, 0.05f), Color.White, Accent, new Color(0.12f, 0.09f, 0.02f));
        var locked = new Color(0.32f, 0.34f, 0.37f);
        (menu.lockIconHolder, menu.lockfill, menu.lockIcon, menu.lockNumberHolder, menu.lockMission) =
            (locked, new Color(0.12f, 0.13f, 0.15f), new Color(0.36f, 0.36f, 0.4f), locked, new Color(0.62f, 0.64f, 0.67f));
        var unlocked = new Color(0.3f, 0.55f, 0.9f);
        (menu.unlockIconHolder, menu.unlockFill, menu.unlockIcon, menu.unlockNumberHolder, menu.unlockMission) =
            (unlocked, new Color(0.08f, 0.14f, 0.25f), Color.White, unlocked, Color.White);
    }
}
