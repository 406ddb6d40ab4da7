using Hardpoint.Engine.Scene;
using Hardpoint.Engine.Time;

/// <summary>A bullet tracer that shows for a moment each time its owner fires.</summary>
public abstract class BriefTracer : Component
{
    /// <summary>Shows the tracer for 0.2 s of game time; both arguments are ignored.</summary>
    public void BulletShot(GameObject? player, GameObject? shotPoistion)
    {
        GameObject.SetActive(true);
        StartSequence(HideSoon());
    }

    private IEnumerator<Wait> HideSoon()
    {
        yield return Wait.Seconds(0.2f);
        GameObject.SetActive(false);
    }
}
