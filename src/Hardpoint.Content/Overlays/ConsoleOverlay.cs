using System.Numerics;
using Hardpoint.Content.Ui;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.UI;

namespace Hardpoint.Content.Overlays;

/// <summary>The on-screen log console: a canvas over everything, kept across scenes, shown and hidden with F2.</summary>
public static class ConsoleOverlay
{
    /// <summary>Draws over every other canvas.</summary>
    public const int SortOrder = 1000;

    /// <summary>Messages the console holds.</summary>
    public const int Lines = 12;

    /// <summary>Builds the console in the current world, shown or hidden, unless it has one already; returns its toggle.</summary>
    public static ConsoleToggle Ensure(bool visible)
    {
        var existing = World.Current.Objects.FirstOrDefault(o => o is { Name: "DebugConsole", IsDestroyed: false });
        return existing?.GetComponent<ConsoleToggle>() ?? Build(visible);
    }

    private static ConsoleToggle Build(bool visible)
    {
        var root = new GameObject("DebugConsole") { KeepAcrossScenes = true };
        var screen = UiBuilder.Screen("ConsoleCanvas", SortOrder, root.Transform);
        var safeArea = SafeAreaLayout.Add(screen);
        // The console lets pointers through, so the game stays playable under it.
        var panel = UiBuilder.Picture("ConsolePanel", safeArea, Sprites.Rounded, OverlayStyle.Dim)
            .At(UiBuilder.BottomLeft, new Vector2(760, 330), new Vector2(12, -12));
        var label = UiBuilder.Label("ConsoleText", panel.GameObject, "", 17, alignment: TextAlignment.BottomLeft).Fill(10);
        label.GameObject.AddComponent(new ShowDebugTextInUI { maxLines = Lines });
        return (ConsoleToggle)root.AddComponent(new ConsoleToggle { console = screen.GetComponent<Canvas>(), visible = visible });
    }
}
