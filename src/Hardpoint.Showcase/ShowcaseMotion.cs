using System.Numerics;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.Time;
using Hardpoint.Engine.UI;

namespace Hardpoint.Showcase;

/// <summary>Keeps the showcase moving: turns the rig, swings its arm and cycles the gauges, all on the game clock.</summary>
public sealed class ShowcaseMotion : Component
{
    public Transform? Rig;
    public Transform? Arm;
    public Image? Bar;
    public Image? Column;
    public Image? Dial;

    protected override void OnFrame()
    {
        var t = GameTime.Time;
        if (Rig is not null) Rig.LocalEulerAngles = new Vector3(0, t * 35, 0);
        if (Arm is not null) Arm.LocalEulerAngles = new Vector3(-20 + 25 * MathF.Sin(t * 1.7f), 0, 0);
        if (Bar is not null) Bar.FillAmount = 0.55f + 0.4f * MathF.Sin(t * 0.9f);
        if (Column is not null) Column.FillAmount = 0.5f + 0.45f * MathF.Sin(t * 1.3f + 1);
        if (Dial is not null) Dial.FillAmount = t / 2.5f % 1f;
    }
}
