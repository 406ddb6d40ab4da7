using Hardpoint.Engine.Scene;
using Hardpoint.Engine.UI;

/// <summary>
/// Confirms the player's shots at the crosshair: a marker for each hit that lands (a larger red one for a head),
/// and a short caption when the hit kills ("HEADSHOT" when it was one).
/// </summary>
public class HitMarkers : Component
{
    public const float MarkerSeconds = 0.3f;
    public const float KillSeconds = 1.4f;
    public const string KillCaption = "KILL";
    public const string HeadshotCaption = "HEADSHOT";

    public Image? marker;
    public Image? headMarker;
    public Text? killText;

    private FadingMark? body, head, kill;

    protected override void OnCreated()
    {
        body = new FadingMark(marker!);
        head = new FadingMark(headMarker!);
        kill = new FadingMark(killText!);
    }

    /// <summary>A shot of the player's has landed on a target.</summary>
    public void HitLanded(bool isHead, bool killed)
    {
        (isHead ? body : head)!.Hide();
        (isHead ? head : body)!.Show(MarkerSeconds);
        if (!killed) return;
        killText!.Value = isHead ? HeadshotCaption : KillCaption;
        kill!.Show(KillSeconds);
    }

    protected override void OnFrame()
    {
        body!.Step();
        head!.Step();
        kill!.Step();
    }
}
