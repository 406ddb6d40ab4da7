using System.Globalization;
using Hardpoint.Engine.Mathematics;

/// <summary>
/// An emulated phone safe area for the desktop, written "X,Y,W,H" in window pixels from the top-left corner
/// (for example "44,0,1192,720" for a notch on the left). The host applies it clipped to the window.
/// </summary>
public readonly record struct SafeAreaSetting(int X, int Y, int Width, int Height)
{
    /// <summary>Reads "X,Y,W,H": four whole numbers, the corner not negative and the size above zero.</summary>
    public static bool TryParse(string? text, out SafeAreaSetting setting, out string error)
    {
        setting = default;
        var parts = (text ?? "").Split(',', StringSplitOptions.TrimEntries);
        var numbers = new int[4];
        if (parts.Length != 4 || !parts.Select((p, i) => int.TryParse(p, NumberStyles.Integer, CultureInfo.InvariantCulture, out numbers[i])).All(ok => ok))
        {
            error = $"The safe area '{text}' is not four whole numbers X,Y,W,H in pixels, such as 44,0,1192,720.";
            return false;
        }
        if (numbers[0] < 0 || numbers[1] < 0 || numbers[2] < 1 || numbers[3] < 1)
        {
            error = $"The safe area '{text}' needs a corner of at least 0,0 and a width and height of at least 1.";
            return false;
        }
        setting = new SafeAreaSetting(numbers[0], numbers[1], numbers[2], numbers[3]);
        error = "";
        return true;
    }

    /// <summary>The part of this area inside a window of the given size; the whole window when none of it is inside.</summary>
    public Rect Within(int windowWidth, int windowHeight)
    {
        var left = Math.Min(X, windowWidth);
        var top = Math.Min(Y, windowHeight);
        var right = Math.Min(X + Width, windowWidth);
        var bottom = Math.Min(Y + Height, windowHeight);
        return right > left && bottom > top ? new Rect(left, top, right - left, bottom - top) : new Rect(0, 0, windowWidth, windowHeight);
    }
}
