using System.Diagnostics;
using Hardpoint.Engine.Device;
using Raylib_cs;

namespace Hardpoint.Desktop.Rendering;

/// <summary>
/// The interface font: DejaVu Sans when the system has it (Latin-1 included), else raylib's built-in font.
/// It is rasterised twice, small and large, so both body text and headlines stay sharp when scaled.
/// </summary>
internal sealed class FontLibrary : IDisposable
{
    private const int SmallAtlas = 40;
    private const int LargeAtlas = 104;

    /// <summary>Text up to this size comes from the small atlas.</summary>
    private const float SmallUpTo = 48;

    private static readonly string[] Folders =
        ["/usr/share/fonts", "/usr/local/share/fonts", Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local/share/fonts")];

    /// <summary>Dashes, curly quotes, bullet, ellipsis, euro and trade mark: common in written text beyond Latin-1.</summary>
    private static readonly int[] Typography = [0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122];

    private readonly Font small;
    private readonly Font large;
    private readonly bool owned;

    private FontLibrary(Font small, Font large, bool owned)
    {
        this.small = small;
        this.large = large;
        this.owned = owned;
    }

    /// <summary>
    /// Finds the font file and rasterises both sizes on a worker: it needs no window, so it runs while the window
    /// opens. <see cref="Load"/> takes the result.
    /// </summary>
    public static Task<Rasterised> RasteriseAhead() => Task.Run(Rasterise);

    /// <summary>The fonts rasterised ahead, uploaded to the GPU; on the window's thread once the window is open.</summary>
    public static FontLibrary Load(Task<Rasterised> rasterising)
    {
        var (path, small, large) = rasterising.GetAwaiter().GetResult();
        if (path is null) Log.Write("DejaVu Sans was not found (fc-match or the system font folders); using the built-in font.");
        else if (Upload(small, large) is { } library)
        {
            Log.Write($"Font: {path}");
            return library;
        }
        else Log.Write($"Font {path} did not load; using the built-in font.");
        var builtIn = Raylib.GetFontDefault();
        return new FontLibrary(builtIn, builtIn, owned: false);
    }

    /// <summary>The font file found (null when none was) and its two sizes (null when it yielded no glyphs).</summary>
    internal sealed record Rasterised(string? Path, FontAtlas? Small, FontAtlas? Large);

    /// <summary>The rasterisation that suits text of this size.</summary>
    public Font For(float size) => size <= SmallUpTo ? small : large;

    /// <summary>Draws text with its top-left corner at the point.</summary>
    public void Draw(string text, System.Numerics.Vector2 topLeft, float size, Color color) =>
        Raylib.DrawTextEx(For(size), text, topLeft, size, Spacing(size), color);

    public System.Numerics.Vector2 Measure(string text, float size) => Raylib.MeasureTextEx(For(size), text, size, Spacing(size));

    public static float Spacing(float size) => size / 40f;

    public void Dispose()
    {
        if (!owned) return;
        Raylib.UnloadFont(small);
        Raylib.UnloadFont(large);
    }

    private static FontLibrary? Upload(FontAtlas? small, FontAtlas? large)
    {
        if (small is null || large is null)
        {
            small?.Discard();
            large?.Discard();
            return null;
        }
        var (s, l) = (small.Upload(), large.Upload());
        if (s.Texture.Id != 0 && l.Texture.Id != 0) return new FontLibrary(s, l, owned: true);
        Raylib.UnloadFont(s);
        Raylib.UnloadFont(l);
        return null;
    }

    private static Rasterised Rasterise()
    {
        if (FindFontFile() is not { } path) return new Rasterised(null, null, null);
        byte[] file;
        try
        {
            file = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new Rasterised(path, null, null);
        }
        var codepoints = Enumerable.Range(32, 255 - 32 + 1).Concat(Typography).ToArray();
        return new Rasterised(path, FontAtlas.Rasterise(file, SmallAtlas, codepoints), FontAtlas.Rasterise(file, LargeAtlas, codepoints));
    }

    private static string? FindFontFile()
    {
        // Debian's place for it, checked first to save starting fc-match.
        const string usual = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
        if (File.Exists(usual)) return usual;
        var matched = AskFontConfig();
        if (matched is not null && File.Exists(matched)) return matched;
        foreach (var folder in Folders.Where(Directory.Exists))
        {
            var found = Directory.EnumerateFiles(folder, "DejaVuSans.ttf", SearchOption.AllDirectories).FirstOrDefault();
            if (found is not null) return found;
        }
        return null;
    }

    private static string? AskFontConfig()
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo("fc-match", ["-f", "%{file}", "DejaVuSans"])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            });
            if (process is null) return null;
            var output = process.StandardOutput.ReadToEnd().Trim();
            process.WaitForExit(2000);
            return process.ExitCode == 0 && output.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) ? output : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return null;
        }
    }
}
