using System.Numerics;
using Hardpoint.Engine.Advertising;
using Raylib_cs;

namespace Hardpoint.Desktop.Rendering;

/// <summary>A one-line message to the player at the top or bottom of the screen, such as progress that cannot be saved.</summary>
internal sealed class NoticeOverlay(FontLibrary fonts)
{
    private string? text;
    private double until;
    private string? lasting;

    /// <summary>Shows the text until the real clock passes the given time (seconds); null shows nothing.</summary>
    public void Show(string? message, double untilRealTime)
    {
        text = message;
        until = untilRealTime;
    }

    /// <summary>Shows the text for as long as it is given each frame, over any timed notice; null shows the timed one.</summary>
    public void ShowWhile(string? message) => lasting = message;

    /// <summary>Draws the notice on the edge the banner advert leaves free.</summary>
    public void Draw(Vector2 screen, double realTime, BannerAnchor banner)
    {
        var text = lasting ?? (realTime > until ? null : this.text);
        if (text is null) return;
        var size = fonts.Measure(text, 20);
        var atTop = banner is not (BannerAnchor.TopLeft or BannerAnchor.TopCenter or BannerAnchor.TopRight);
        var y = atTop ? 8 : screen.Y - size.Y - 18;
        var box = new Rectangle((screen.X - size.X) / 2 - 10, y, size.X + 20, size.Y + 10);
        Raylib.DrawRectangleRec(box, new Color(120, 20, 20, 220));
        fonts.Draw(text, new Vector2(box.X + 10, box.Y + 5), 20, Color.White);
    }
}
