using Hardpoint.Engine.Device;
using Hardpoint.Engine.Storage;

/// <summary>
/// The player's display choice in the profile store. A field never chosen is absent, so the window's own settings
/// stand in for it; a change from the settings panel stores only the field changed, so what the settings file or a
/// switch set for one run is never written over.
/// </summary>
public static class DisplayOptions
{
    public const string ModeKey = "DisplayWindowMode";
    public const string WidthKey = "DisplayWidth";
    public const string HeightKey = "DisplayHeight";
    public const string VSyncKey = "DisplayVSync";
    public const string FrameRateCapKey = "DisplayFrameRateCap";

    /// <summary>The caps the panel offers, in its order; 0 is no cap.</summary>
    public static readonly int[] FrameRateCaps = [30, 60, 120, 144, 240, 0];

    /// <summary>The stored choice, with <paramref name="fallback"/>'s field wherever none is stored; a stored value out of range counts as none.</summary>
    public static DisplayChoice Stored(DisplayChoice fallback)
    {
        var mode = Preferences.GetInt(ModeKey, (int)fallback.Mode);
        var width = Preferences.GetInt(WidthKey, fallback.Size.Width);
        var height = Preferences.GetInt(HeightKey, fallback.Size.Height);
        var cap = Preferences.GetInt(FrameRateCapKey, fallback.FrameRateCap);
        return new DisplayChoice(
            Enum.IsDefined((WindowMode)mode) ? (WindowMode)mode : fallback.Mode,
            width is >= 320 and <= 16384 && height is >= 180 and <= 16384 ? new Resolution(width, height) : fallback.Size,
            Preferences.GetInt(VSyncKey, fallback.VSync ? 1 : 0) != 0,
            cap is >= 0 and <= 1000 ? cap : fallback.FrameRateCap);
    }

    /// <summary>Stores one changed field and applies the window's present choice with it, at once.</summary>
    public static void Change(Func<DisplayChoice, DisplayChoice> edit, DisplayChoice current)
    {
        var changed = edit(current);
        if (changed.Mode != current.Mode) Preferences.SetInt(ModeKey, (int)changed.Mode);
        if (changed.Size != current.Size)
        {
            Preferences.SetInt(WidthKey, changed.Size.Width);
            Preferences.SetInt(HeightKey, changed.Size.Height);
        }
        if (changed.VSync != current.VSync) Preferences.SetInt(VSyncKey, changed.VSync ? 1 : 0);
        if (changed.FrameRateCap != current.FrameRateCap) Preferences.SetInt(FrameRateCapKey, changed.FrameRateCap);
        Display.Apply(changed);
    }

    /// <summary>The next item after <paramref name="value"/> in a list, stepping by <paramref name="step"/> and wrapping; the first when the value is not in it.</summary>
    public static T Next<T>(IReadOnlyList<T> list, T value, int step)
    {
        var at = list.ToList().IndexOf(value);
        return at < 0 ? list[0] : list[((at + step) % list.Count + list.Count) % list.Count];
    }
}
