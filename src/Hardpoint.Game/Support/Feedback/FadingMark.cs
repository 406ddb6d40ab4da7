using Hardpoint.Engine.Time;
using Hardpoint.Engine.UI;

/// <summary>A HUD picture or caption shown for a moment and faded out over its last third, in game time so a pause holds it.</summary>
public sealed class FadingMark
{
    private readonly Graphic graphic;
    private readonly float fullAlpha;
    private float seconds, left;

    public FadingMark(Graphic graphic)
    {
        this.graphic = graphic;
        fullAlpha = graphic.Color.A;
        graphic.GameObject.SetActive(false);
    }

    public bool Showing => left > 0;

    public void Show(float forSeconds)
    {
        seconds = left = forSeconds;
        graphic.Color = graphic.Color with { A = fullAlpha };
        graphic.GameObject.SetActive(true);
    }

    public void Hide()
    {
        left = 0;
        graphic.GameObject.SetActive(false);
    }

    /// <summary>Counts down and fades; call each frame.</summary>
    public void Step()
    {
        if (left <= 0) return;
        left -= GameTime.DeltaTime;
        if (left <= 0)
        {
            Hide();
            return;
        }
        graphic.Color = graphic.Color with { A = fullAlpha * Math.Clamp(left / (seconds / 3), 0f, 1f) };
    }
}
