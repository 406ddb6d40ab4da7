/*
 * Fills a win panel with three result rows and a home button. Build adds the WinPanal component
 * and hands it the value text of each row, which Row creates with its background and caption. The
 * GamePlayUI is used only for the home button's handler.
 */
using System.Numerics;
using Hardpoint.Content.Art;
using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.UI;
using static Hardpoint.Content.GamePlay.HudKit;

namespace Hardpoint.Content.GamePlay;

/// <summary>
/// The win panel's content until the lucky-arrow panel replaces it: the mission's kills, headshots and reward,
/// and the way home.
/// </summary>
internal static class InterimWinPanel
{
    /// <summary>
    /// Rows are 76 tall and 90 apart, so 14 stays free between them; the last ends at 416, above
    /// the button at 500.
    /// </summary>
    public static void Build(GameObject panel, GamePlayUI ui)
    {
        var win = panel.AddComponent<WinPanal>();
        win.killText = Row(panel.Transform, "Kills", "KILLS", 160);
        win.headShotText = Row(panel.Transform, "Headshots", "HEADSHOTS", 250);
        win.totalText = Row(panel.Transform, "Reward", "REWARD", 340);
        WideButton("WinHomeButton", panel.Transform, "HOME", HudSprites.Home, new Vector2(0, 500), PrimaryButton, ui.OnclickHomeBtn);
    }

    /// <summary>
    /// Returns the value text, not the caption, since that is the part the component needs. In a
    /// width of 560 the caption spans 28 to 328 and the value 332 to 532, so longer texts would
    /// meet.
    /// </summary>
    private static Text Row(Transform panel, string name, string caption, float y)
    {
        var row = Panel(name, panel, Top, new Vector2(0, y), new Vector2(560, 76), new Color(1, 1, 1, 0.08f)).Transform;
        Label("Caption", row, caption, 34, new Vector2(0, 0.5f), new Vector2(28, 0), new Vector2(300, 50), TextAlignment.Left);
        return Label("Value", row, "0", 40, new Vector2(1, 0.5f), new Vector2(-28, 0), new Vector2(200, 50), TextAlignment.Right, Accent);
    }
}
