using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.Time;
using Hardpoint.Engine.UI;

/// <summary>The red flash and broken glass shown when the player is hit.</summary>
public class PainFade : Component
{
    public Image? painImageComponent;
    public Image? glassBroken;

    protected override void OnFirstFrame() => painImageComponent = GetComponent<Image>();

    /// <summary>Appears at the colour's alpha and fades to clear over the fade length, in game time.</summary>
    public IEnumerator<Wait> FadeIn(Color color, float fadeLength)
    {
        var temp = color with { A = 0 };
        Paint(temp);
        var alpha = Math.Clamp(color.A, 0f, 1f);
        var time = 0f;
        while (time < 3 * fadeLength)
        {
            time += GameTime.DeltaTime * 1.15f;
            var t = fadeLength == 0 ? 0 : Math.Clamp((fadeLength - time) / fadeLength, 0f, 1f);
            temp = temp with { A = t * alpha };
            Paint(temp);
            yield return Wait.Frame;
        }
    }

    private void Paint(Color c)
    {
        if (painImageComponent is not null) painImageComponent.Color = c;
        if (glassBroken is not null) glassBroken.Color = c;
    }
}
