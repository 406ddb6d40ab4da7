using Hardpoint.Engine.Rendering;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.Time;

/// <summary>A car that a barrel's blast replaces with its burnt-out wreck.</summary>
public class CarScript : Component
{
    public GameObject? blastCar;
    public GameObject? BlastParticl;
    public Material? blackMaterial;

    public void OnCarBalst() => StartSequence(On_CarBalst());

    public IEnumerator<Wait> On_CarBalst()
    {
        BlastParticl?.SetActive(true);
        yield return Wait.Frame;
        blastCar?.SetActive(true);
        GameObject.SetActive(false);
    }
}
