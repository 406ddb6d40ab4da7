/*
 * Runs the showcase scene headless through Launcher.Run and reads back the JSON map of its
 * controls. The map goes into a folder that does not exist yet, so the run has to create it.
 */
using System.Text.Json;
using Hardpoint.Desktop.RunModes;

namespace Hardpoint.Desktop.Tests;

public sealed class UiMapTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("hardpoint-uimap-").FullName;
    /// <summary>
    /// Taken before the test changes it, so that Dispose can put it back for the rest of the
    /// process.
    /// </summary>
    private readonly string? display = Environment.GetEnvironmentVariable("DISPLAY");

    public void Dispose()
    {
        Environment.SetEnvironmentVariable("DISPLAY", display);
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_headless_run_leaves_a_map_of_the_showcase_controls_with_their_rectangles_and_labels()
    {
        // Without a display to connect to, a run that tried to open an X11 window would fail.
        Environment.SetEnvironmentVariable("DISPLAY", null);
        var map = Path.Combine(folder, "maps", "ui.json");

        var code = Launcher.Run(["--headless", "--scene", "EngineShowcase", "--seconds", "2", "--ui-map", map], TextWriter.Null);

        Assert.Equal(0, code);
        using var json = JsonDocument.Parse(File.ReadAllText(map));
        Assert.Equal("EngineShowcase", json.RootElement.GetProperty("scene").GetString());
        // ToDictionary throws on a repeated key, so this also requires control names to be unique
        // in the map.
        var elements = json.RootElement.GetProperty("elements").EnumerateArray().ToDictionary(e => e.GetProperty("name").GetString()!);
        var button = elements["Fire button"];
        Assert.Equal("Button", button.GetProperty("kind").GetString());
        Assert.True(button.GetProperty("interactable").GetBoolean());
        Assert.Equal("Feu ! (button)", button.GetProperty("label").GetString());
        var rect = button.GetProperty("rect");
        Assert.True(rect.GetProperty("width").GetDouble() > 100 && rect.GetProperty("height").GetDouble() > 20);
        Assert.Contains("Volume slider", elements.Keys);
        Assert.Contains("Joystick", elements.Keys);
        // No temporary file may remain beside the finished map.
        Assert.False(File.Exists(map + ".tmp"));
    }
}
