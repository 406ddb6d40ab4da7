using System.Numerics;
using Hardpoint.Content.Art;
using Hardpoint.Content.Catalogue;
using Hardpoint.Content.Overlays;
using Hardpoint.Engine.Mathematics;
using Hardpoint.Content.Ui;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.UI;
using static Hardpoint.Content.Menus.MenuUi;

namespace Hardpoint.Content;

/// <summary>The "MainMenu" scene: chapter caption and picture, four mission slots with paging, the briefing, reward and play.</summary>
public static class MainMenuScene
{
    public const string Name = SceneNames.MainMenu;
    public const int SlotCount = 4;
    public const float SlotRestScale = 0.8f;

    private static readonly Vector2 SlotSize = new(180, 250);
    private static readonly float[] SlotOffsets = [-285, -95, 95, 285];
    private const float SlotsCentreX = 810;
    private const float SlotsCentreY = 250;

    /// <summary>Builds the menu with the game's chapter.</summary>
    public static void Build() => Build(MissionCatalogue.Chapters());

    /// <summary>Builds the menu with the given chapters.</summary>
    public static void Build(List<LevelSet> chapters)
    {
        var layout = Screen("Main menu canvas");
        layout.Root.GameObject.AddComponent<BGMusic>().bGIndex = 0;

        // Top-aligned, so the line break the typewriter ends with does not lift the caption.
        var caption = Label("Chapter caption", layout, "", TitleSize, Ink, 190, 62, 330, 50, TextAlignment.TopLeft);
        caption.GameObject.AddComponent<TypeWriterObjective>().taskDetails = caption;
        Label("Title", layout, "SELECT MISSION", TitleSize, Ink, SlotsCentreX, 52, 420, 50);

        var picture = Node("Chapter picture", layout, 185, 255, 310, 310);
        Panel(picture, new Color(0.05f, 0.05f, 0.06f));
        var chapterImage = Picture("Chapter image", picture.Transform, null, Color.White, 155, 155, 294, 294);
        Picture("Chapter frame", picture.Transform, MenuArt.Frame, Accent.WithAlpha(0.8f), 155, 155, 310, 310);

        var coins = Node("Coins", layout, 1085, 52, 190, 52);
        coins.AddImage(MenuArt.Pill, PanelTone);
        Picture("Coin icon", coins.Transform, MenuArt.Coin, Color.White, 28, 26, 40, 40);
        var coinLabel = Label("Coin count", coins.Transform, "", 26, Accent, 112, 26, 120, 44, TextAlignment.Left);
        coins.AddComponent<CoinsScript>().coinsText = coinLabel;

        var slots = Enumerable.Range(0, SlotCount).Select(i => Slot(layout, i)).ToList();
        var previous = Button("Previous page", layout, "", PanelTone, SlotsCentreX - 410, SlotsCentreY, 52, 110, () => MainMenu.instance?.OnDecreasinPage(), MenuArt.ChevronLeft);
        var next = Button("Next page", layout, "", PanelTone, SlotsCentreX + 410, SlotsCentreY, 52, 110, () => MainMenu.instance?.OnIncreasiningPage(), MenuArt.ChevronRight);

        var briefing = Node("Briefing", layout, 465, 565, 870, 230);
        Panel(briefing, PanelTone);
        Label("Briefing title", briefing.Transform, "BRIEFING", 22, Muted, 120, 28, 200, 30, TextAlignment.Left);
        var description = Label("Mission description", briefing.Transform, "", 24, Ink, 435, 125, 810, 150, TextAlignment.TopLeft);
        description.GameObject.AddComponent<TypeWriterObjective>().taskDetails = description;

        var launch = Node("Launch", layout, 1090, 565, 320, 230);
        Panel(launch, PanelTone);
        Label("Reward title", launch.Transform, "REWARD", 22, Muted, 160, 28, 200, 30);
        Picture("Reward coin", launch.Transform, MenuArt.Coin, Color.White, 86, 82, 46, 46);
        var reward = Label("Reward", launch.Transform, "", 40, Accent, 200, 82, 160, 56, TextAlignment.Left);
        var play = Button("Play button", launch.Transform, "PLAY", GoTone, 160, 170, 270, 78, () => MainMenu.instance?.ClickOnPlayBtn(), MenuArt.PlayTriangle, 34);
        ButtonDecorations.Decorate(play.GameObject, new Vector2(270, 78));

        Button("Settings button", layout, "", PanelTone, 1230, 52, 60, 60, () => MainMenu.instance?.OnClickSettingBtn(), MenuArt.Gear);
        var settings = SettingsPanelBuilder.Build(SafeAreaOf(layout));
        var quit = QuitPanelBuilder.Build(SafeAreaOf(layout));
        Button("Quit button", layout, "QUIT", PanelTone, 1218, 118, 84, 44, quit.Show, fontSize: 20);
        layout.Root.GameObject.AddComponent<MenuBackKey>();

        var menu = layout.Root.GameObject.AddComponent<MainMenu>();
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

    private static GameObject Slot(Transform layout, int index)
    {
        var slot = Node($"Mission slot {index}", layout, SlotsCentreX + SlotOffsets[index], SlotsCentreY, SlotSize.X, SlotSize.Y);
        slot.Transform.LocalScale = new Vector3(SlotRestScale);
        var w = SlotSize.X;
        var holder = slot.AddImage(MenuArt.Panel, Color.White, catchesPointers: true);
        var fill = Picture("Fill", slot.Transform, MenuArt.Panel, Color.White, w / 2, SlotSize.Y / 2, w - 14, SlotSize.Y - 14);
        var icon = Picture("Icon", slot.Transform, null, Color.White, w / 2, 96, w - 34, w - 34);
        var missionText = Label("Mission caption", slot.Transform, "MISSION", 16, Muted, w / 2, 184, w - 20, 24);
        var numberHolder = Picture("Number holder", slot.Transform, MenuArt.Pill, Color.White, w / 2, 218, 124, 40);
        var number = Label("Mission number", slot.Transform, "", 26, Color.White, w / 2, 217, 120, 40);

        var boss = Node("Boss caption", slot.Transform, w / 2, 18, 92, 30);
        boss.AddImage(MenuArt.Pill, new Color(0.8f, 0.15f, 0.12f));
        Label("Boss text", boss.Transform, "BOSS", 18, Color.White, 46, 15, 92, 30);
        boss.SetActive(false);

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
        button.OnClick += () =>
        {
            Click();
            info.OnClickThisMission(true);
        };
        return slot;
    }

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
