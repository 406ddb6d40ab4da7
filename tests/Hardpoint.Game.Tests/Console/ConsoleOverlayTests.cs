/*
 * Checks the log console as a run builds it: how it is shown and hidden, how it lives on across
 * scenes, and how the settings decide its first state. Each test runs a GameTestHost and finds the
 * console by its ConsoleToggle and its canvas. Whether it is on screen is judged by the presence
 * of that canvas in Canvas.InDrawOrder.
 */
using Hardpoint.Content;
using Hardpoint.Content.Overlays;
using Hardpoint.Engine.Device;
using Hardpoint.Engine.Hosting;
using Hardpoint.Engine.Input;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.UI;

namespace Hardpoint.Game.Tests.LogConsole;

public class ConsoleOverlayTests
{
    [Fact]
    public void F2_shows_and_hides_the_console_which_keeps_taking_messages_while_hidden()
    {
        using var host = new GameTestHost();
        host.Start();
        host.Step();
        var toggle = host.FindComponent<ConsoleToggle>()!;
        var canvas = host.Find("ConsoleCanvas")!.GetComponent<Canvas>()!;
        Assert.DoesNotContain(canvas, Canvas.InDrawOrder);

        Log.Write("while hidden");
        host.PressKey(Key.F2);
        Assert.True(toggle.visible);
        Assert.Contains(canvas, Canvas.InDrawOrder);
        // Only the end of the text is compared, so messages logged earlier in the run do not
        // matter.
        Assert.EndsWith("while hidden\n", host.FindComponent<ShowDebugTextInUI>()!.text!.Value);

        host.PressKey(Key.F2);
        Assert.DoesNotContain(canvas, Canvas.InDrawOrder);
    }

    [Fact]
    public void The_console_is_built_once_per_run_and_stays_across_scenes_above_every_other_canvas()
    {
        using var host = new GameTestHost(settings: new GameSettings { Debug = new() { ShowConsole = true } });
        // The scene brings a canvas of its own with sort order 10, so the console has a rival to
        // be drawn above.
        SceneRegistry.Register("ConsoleTestScene", static () => new GameObject("Menu").AddComponent<Canvas>().SortOrder = 10);
        host.Open("ConsoleTestScene");
        var toggle = host.FindComponent<ConsoleToggle>()!;

        host.LoadScene("ConsoleTestScene");

        // Ensure hands back the toggle that was there before the scene was loaded again, and the
        // count after it shows that no second console was built.
        Assert.Same(toggle, ConsoleOverlay.Ensure(visible: false));
        Assert.Single(host.FindComponents<ConsoleToggle>());
        // Canvases later in the list are drawn over earlier ones, so the last place is the
        // topmost.
        Assert.Equal("ConsoleCanvas", Canvas.InDrawOrder[^1].Name);
        // The panel is no raycast target, so it does not take pointer hits meant for the controls
        // beneath it.
        Assert.False(host.Find("ConsolePanel")!.GetComponent<Image>()!.RaycastTarget);
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData("true", true)]
    public void A_run_builds_the_console_hidden_unless_the_setting_shows_it(string? setting, bool shown)
    {
        // The lookup answers null for every other key, so the two cases differ in this one
        // setting.
        using var host = new GameTestHost(settings: GameSettings.Read(k => k == "Debug:ShowConsole" ? setting : null));

        host.Start();
        // Six seconds take the run past the launch scene, which the first assertion confirms, so
        // the console's state is read in a later scene.
        host.AdvanceSeconds(6);

        Assert.NotEqual(LaunchScene.Name, SceneLoader.ActiveSceneName);
        Assert.Equal(shown, host.FindComponent<ConsoleToggle>()!.visible);
        Assert.Equal(shown, Canvas.InDrawOrder.Any(c => c.Name == "ConsoleCanvas"));
    }
}
