/*
 * Checks that the mission HUD fits screens of several sizes and shapes, from 800 by 600 to very
 * wide ones. The test resizes the screen of a running mission, steps once so the layout follows,
 * and compares the screen rectangles of the controls and read-outs.
 */
using Hardpoint.Engine.Device;
using Hardpoint.Engine.Hosting;
using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.UI;
using Hardpoint.Game.Tests.Gameplay;

namespace Hardpoint.Game.Tests.Hud;

public class LayoutTests
{
    private static readonly string[] Controls = ["AimButton", "ReloadButton", "AutoShootButton", "HealthBagButton", "PauseButton", "Movement"];
    private static readonly string[] ReadOuts = ["HealthPanel", "KillCounter", "AmmoPanel", "Coins", "AutoFirePlate", "ControlHint"];

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    [InlineData(2400, 1080)]
    [InlineData(800, 600)]
    [InlineData(2560, 1080)]
    public void In_cover_every_control_is_on_screen_reachable_and_clear_of_the_others(int width, int height)
    {
        using var mission = new MissionFixture().Start();
        Screen.Width = width;
        Screen.Height = height;
        mission.Host.Step();
        var screen = new Rect(0, 0, width, height);

        var map = mission.Host.UiMap().ToDictionary(e => e.Name);
        // Read-outs are looked up by object name, while controls come from the UI map, which also
        // tells whether a press can reach them.
        var rects = ReadOuts.Select(n => (n, mission.Host.Find(n)!.GetComponent<RectTransform>()!.ScreenRect))
            .Concat(Controls.Select(n => (n, map[n].ScreenRect))).ToList();

        Assert.All(Controls, n => Assert.True(map[n].Reachable, $"{n} is covered."));
        Assert.True(map["LookArea"].Reachable);
        Assert.All(rects, r => Assert.True(Inside(r.ScreenRect, screen), $"{r.n} at {r.ScreenRect} leaves the screen."));
        // Comparing names skips a rectangle against itself; other pairs are tested in both orders.
        foreach (var (a, ra) in rects)
            foreach (var (b, rb) in rects)
                Assert.False(a != b && ra.Overlaps(rb), $"{a} overlaps {b}.");
    }

    /// <summary>
    /// Edges may touch: a rectangle that ends exactly at the screen's border still counts as
    /// inside.
    /// </summary>
    private static bool Inside(Rect r, Rect screen) => r.X >= screen.X && r.Y >= screen.Y && r.XMax <= screen.XMax && r.YMax <= screen.YMax;
}
