using System.Diagnostics;
using System.Text.Json;
using Hardpoint.Desktop.Advertising;
using Hardpoint.Engine.Advertising;
using Hardpoint.Engine.Device;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.UI;

namespace Hardpoint.Desktop.Diagnostics;

/// <summary>
/// The --ui-map file: the active scene's visible interactive elements (name, screen rectangle, whether they
/// can be used and reached, label) and, in front of them, the advert overlays' controls; rewritten about once
/// a second of real time and replaced whole, so a reader never sees half a file.
/// </summary>
internal sealed class UiMapWriter : IDisposable
{
    private static readonly TimeSpan Interval = TimeSpan.FromSeconds(1);
    private readonly string path;
    private readonly Stopwatch sinceWrite = new();
    private World? lastWorld;
    private bool failed;

    private UiMapWriter(string path) => this.path = path;

    /// <summary>A writer for the path, or null when no map was asked for; a folder that cannot be made throws UsageException.</summary>
    public static UiMapWriter? Open(string? path)
    {
        if (path is null) return null;
        try
        {
            var full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            return new UiMapWriter(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new UsageException($"cannot write the UI map '{path}': {e.Message}");
        }
    }

    /// <summary>Writes when a second has passed since the last write (the first call writes at once).</summary>
    public void Update(World world)
    {
        lastWorld = world;
        if (sinceWrite.IsRunning && sinceWrite.Elapsed < Interval) return;
        Write(world);
    }

    /// <summary>The last state of the run, written as it ends.</summary>
    public void Dispose()
    {
        if (lastWorld is not null) Write(lastWorld);
    }

    public static void WriteJson(Stream stream, string scene, double gameTime, IReadOnlyList<UiMapEntry> entries)
    {
        using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        json.WriteString("scene", scene);
        json.WriteNumber("time", Math.Round(gameTime, 3));
        json.WriteStartArray("elements");
        foreach (var e in entries)
        {
            json.WriteStartObject();
            json.WriteString("name", e.Name);
            json.WriteString("path", e.Path);
            json.WriteString("kind", e.Kind);
            json.WriteStartObject("rect");
            json.WriteNumber("x", MathF.Round(e.ScreenRect.X, 1));
            json.WriteNumber("y", MathF.Round(e.ScreenRect.Y, 1));
            json.WriteNumber("width", MathF.Round(e.ScreenRect.Width, 1));
            json.WriteNumber("height", MathF.Round(e.ScreenRect.Height, 1));
            json.WriteEndObject();
            json.WriteBoolean("interactable", e.Interactable);
            json.WriteBoolean("reachable", e.Reachable);
            if (e.Label is null) json.WriteNull("label");
            else json.WriteString("label", e.Label);
            json.WriteEndObject();
        }
        json.WriteEndArray();
        json.WriteEndObject();
    }

    /// <summary>What a driver can press now: the game's controls under the advert overlays' own.</summary>
    public static List<UiMapEntry> Describe(World world) =>
        AdOverlayMap.Over(UiMap.Describe(world), LocalAdNetwork.Shared, new System.Numerics.Vector2(Screen.Width, Screen.Height));

    private void Write(World world)
    {
        sinceWrite.Restart();
        var temporary = path + ".tmp";
        try
        {
            using (var file = File.Create(temporary))
                WriteJson(file, world.SceneManager.ActiveSceneName, world.Clock.Time, Describe(world));
            File.Move(temporary, path, overwrite: true);
            failed = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Said once per run of failures, not once a second.
            if (!failed) Log.Write($"The UI map {path} could not be written: {e.Message}");
            failed = true;
        }
    }
}
