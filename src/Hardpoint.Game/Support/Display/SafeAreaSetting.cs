using System.Globalization;
using Hardpoint.Engine.Configuration;
using Hardpoint.Engine.Mathematics;

/// <summary>
/// An emulated phone safe area for the desktop, written "X,Y,W,H" in window pixels from the top-left corner
/// (for example "44,0,1192,720" for a notch on the left), applied clipped to the window.
/// </summary>
public readonly record struct SafeAreaSetting(int X, int Y, int Width, int Height) : ISettingValue<SafeAreaSetting>
{
    /// <summary>What a setting must look like, for messages about one that does not.</summary>
    public static string Form => "X,Y,W,H in whole pixels, the corner at 0,0 or beyond and the size above zero";

    /// <summary>Reads "X,Y,W,H"; null when the text is not four whole numbers with a corner not negative and a size above zero.</summary>
    public static SafeAreaSetting? Parse(string? text)
    {
        var parts = (text ?? "").Split(',', StringSplitOptions.TrimEntries);
        if (parts.Length != 4) return null;
        var numbers = new int[4];
        for (var i = 0; i < 4; i++)
            if (!int.TryParse(parts[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out numbers[i])) return null;
        if (numbers[0] < 0 || numbers[1] < 0 || numbers[2] < 1 || numbers[3] < 1) return null;
        return new SafeAreaSetting(numbers[0], numbers[1], numbers[2], numbers[3]);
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
