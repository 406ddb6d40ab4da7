/*
 * Holds the shared palette as read-only values; UiBuilder falls back to Accent for button faces
 * and to Text for labels and captions when the caller passes no colour.
 */
using Hardpoint.Engine.Mathematics;

namespace Hardpoint.Content.Ui;

/// <summary>The interface's few colours, so every screen looks like the same game.</summary>
public static class UiColors
{
    public static readonly Color Backdrop = Color.FromHex("#14181d");
    public static readonly Color Panel = Color.FromHex("#222a33");
    public static readonly Color Accent = Color.FromHex("#e8822a");
    public static readonly Color Secondary = Color.FromHex("#3b4a5a");
    public static readonly Color Text = Color.White;
    public static readonly Color MutedText = Color.FromHex("#a9b4bf");
    public static readonly Color Link = Color.FromHex("#7cc4ff");
    /// <summary>
    /// Black at 0.85 alpha, so what lies under it still shows faintly.
    /// </summary>
    public static readonly Color Shade = new(0, 0, 0, 0.85f);
}
