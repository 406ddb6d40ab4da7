/*
 * Checks how sprites paint their pixels and what the host's interface map reports. The sprite
 * tests count calls of the paint callback to show that it runs lazily and once, even when a worker
 * started it. The map test lays out buttons in different states and compares the entries with
 * positions worked out from the screen centre.
 */
using System.Numerics;
using Hardpoint.Engine.Hosting;
using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.UI;
using static Hardpoint.Engine.Tests.UI.UiFixture;

namespace Hardpoint.Engine.Tests.UI;

public class SpriteAndMapTests
{
    [Fact]
    public void A_sprite_is_painted_once_on_first_use_into_rgba_bytes_from_the_top_row()
    {
        var paints = 0;
        // The second Set lies outside the 2 by 2 sprite and must be ignored rather than throw or
        // spoil another pixel.
        var sprite = new Sprite("dot", 2, 2, p => { paints++; p.Set(1, 0, Color.Red); p.Set(5, 5, Color.Red); });
        Assert.Equal(0, paints);

        // Four bytes a pixel, row by row from the top: pixel (1, 0) starts at byte (0 * 2 + 1) * 4
        // = 4, where red reads 255, 0, 0, 255.
        Assert.Equal(new byte[] { 0, 0, 0, 0, 255, 0, 0, 255, 0, 0, 0, 0, 0, 0, 0, 0 }, sprite.Pixels);
        _ = sprite.Pixels;
        Assert.Equal(1, paints);
        // Two borders of 6 need 12 pixels, more than the side of 10, so the constructor itself
        // refuses them.
        Assert.Throws<ArgumentOutOfRangeException>(() => new Sprite("panel", 10, 10, _ => { }, new SpriteBorder(6, 0, 6, 0)));
    }

    [Fact]
    public void A_sprite_painted_ahead_is_painted_once_and_whoever_asks_meanwhile_gets_the_finished_pixels()
    {
        var painted = 0;
        using var started = new ManualResetEventSlim();
        var sprite = new Sprite("slow", 4, 4, p =>
        {
            Interlocked.Increment(ref painted);
            // Signalled before the sleep, so the test asks for the pixels while the painting is
            // still under way.
            started.Set();
            Thread.Sleep(50);
            p.Set(0, 0, Color.Red);
            p.Set(3, 3, Color.Red);
        });

        sprite.PaintAhead();
        Assert.True(started.Wait(TimeSpan.FromSeconds(10)), "the painting starts on a worker");
        var pixels = sprite.Pixels;

        Assert.Equal(1, painted);
        Assert.Equal(255, pixels[0]);
        // The last byte belongs to pixel (3, 3), painted after the sleep, so a half-finished
        // buffer would show 0 here.
        Assert.Equal(255, pixels[^1]);
    }

    [Fact]
    public void The_ui_map_lists_shown_controls_with_their_state_label_and_whether_a_press_reaches_them()
    {
        using var host = new HeadlessHost();
        var hud = Canvas("HUD");
        var pause = Panel("PauseBtn", hud, new Vector2(100, 50), new Vector2(-200, 0)).AddComponent<Button>();
        new GameObject("caption", pause.Transform).AddComponent<Text>().Value = "Pause";
        var reload = Panel("ReloadBtn", hud, new Vector2(100, 50), new Vector2(200, 0)).AddComponent<Button>();
        reload.Interactable = false;
        var hidden = Panel("HiddenBtn", hud, new Vector2(100, 50)).AddComponent<Button>();
        hidden.GameObject.SetActive(false);
        // Covers the reload button from a canvas with a higher sort order, which is why that entry
        // is expected to be unreachable. The hidden button is left out of the map altogether.
        Panel("Cover", Canvas("Panels", sortOrder: 1), new Vector2(100, 100), new Vector2(200, 0));

        var map = host.UiMap();

        Assert.Equal(["HUD/PauseBtn", "HUD/ReloadBtn"], map.Select(e => e.Path));
        // The centre is at x 640 - 200 = 440, so the 100 by 50 button starts at 440 - 50 = 390 and
        // 360 - 25 = 335.
        Assert.Equal(new UiMapEntry("PauseBtn", "HUD/PauseBtn", "Button", new Rect(390, 335, 100, 50), true, true, "Pause"), map[0]);
        Assert.False(map[1].Interactable);
        Assert.False(map[1].Reachable);
    }
}
