using System.Globalization;
using Hardpoint.Engine.Device;
using Hardpoint.Engine.Scene;

/// <summary>The lucky arrow: reads the multiplier zone under it into the win panel.</summary>
public class ArrowScript : Component
{
    /// <summary>The multiplier of the zone at a local x: 2 in the middle, falling to 1.2 at both ends.</summary>
    public static float ZoneMultiplier(float x) => Math.Abs(x) switch
    {
        <= 15 => 2f,
        <= 75 => 1.8f,
        <= 180 => 1.4f,
        _ => 1.2f,
    };

    public void CheckingArrowPosition()
    {
        var x = Transform.LocalPosition.X;
        var value = ZoneMultiplier(x);
        var panel = WinPanal.instance!;
        panel.rewardValue = value;
        var logged = x < -15 ? -value : value;
        Log.Write("Lucky arrow " + logged.ToString(CultureInfo.InvariantCulture));
        panel.ToShowLuckReward();
    }
}
