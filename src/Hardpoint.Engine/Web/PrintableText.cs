using System.Globalization;
using System.Text;

namespace Hardpoint.Engine.Web;

/// <summary>
/// Text from the network made safe for the log and a terminal: control characters (escape sequences, carriage
/// returns, line breaks) are written as \xHH or \uHHHH, so a server cannot clear the screen or forge a log line.
/// </summary>
public static class PrintableText
{
    /// <summary>The text with every control character escaped; the text itself when it has none.</summary>
    public static string Escape(string text)
    {
        if (!text.Any(IsUnsafe)) return text;
        var printable = new StringBuilder(text.Length + 16);
        foreach (var c in text)
        {
            if (!IsUnsafe(c)) printable.Append(c);
            else if (c <= 0xFF) printable.Append(CultureInfo.InvariantCulture, $"\\x{(int)c:X2}");
            else printable.Append(CultureInfo.InvariantCulture, $"\\u{(int)c:X4}");
        }
        return printable.ToString();
    }

    private static bool IsUnsafe(char c) =>
        char.IsControl(c) || CharUnicodeInfo.GetUnicodeCategory(c) is UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator
            or UnicodeCategory.Format;
}
