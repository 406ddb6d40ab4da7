using System.Numerics;
using Hardpoint.Content.Ui;
using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Content.Overlays;

/// <summary>The decorations that draw the eye to a screen's main buttons: a gentle pulse and a sweeping shine.</summary>
public static class ButtonDecorations
{
    /// <summary>Gives a screen's main button both: the shine sweeping across it and the pulse.</summary>
    public static void Decorate(GameObject button, Vector2 size)
    {
        Shine(button, size);
        Pulse(button);
    }

    /// <summary>Makes the element pulse to 1.08 times its size and back, each way in the given seconds.</summary>
    public static ScalingButton Pulse(GameObject element, float halfPulseSeconds = 0.55f) =>
        (ScalingButton)element.AddComponent(new ScalingButton { timeSpeed = halfPulseSeconds });

    /// <summary>Adds a soft shine at the left of a button of the given size that sweeps to the right, pausing between sweeps.</summary>
    public static ShadowMove Shine(GameObject button, Vector2 size, float sweepSeconds = 0.55f, float pauseSeconds = 1.6f)
    {
        var streak = UiBuilder.Picture("Shine", button, Sprites.Streak, Color.White)
            .At(UiBuilder.Center, new Vector2(40, size.Y - 8), new Vector2(-size.X / 2 + 24, 0));
        return (ShadowMove)button.AddComponent(new ShadowMove { btnShadow = streak.Transform, moveSpeedShadow = sweepSeconds, waitForNextMove = pauseSeconds });
    }
}
