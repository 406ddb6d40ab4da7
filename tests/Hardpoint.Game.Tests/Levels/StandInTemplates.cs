using System.Numerics;
using Hardpoint.Engine.Physics;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Game.Tests.Levels;

/// <summary>
/// Tiny templates for the paths the levels look up, registered only where no module has registered the real
/// one, so the level data can be checked on its own.
/// </summary>
internal static class StandInTemplates
{
    public static void FillGaps()
    {
        Fill("Player", () => new GameObject("Player"));
        Fill("Soldiers/Rifleman", () => new GameObject("Rifleman"));
        Fill("Soldiers/Boss", () => new GameObject("Boss"));
        Fill("Props/Barrel", () => new GameObject("Barrel"));
        Fill("Props/Car", () => new GameObject("Car"));
        Fill("Props/Turret", Turret);
    }

    private static void Fill(string path, Func<GameObject> build)
    {
        if (Resources.Load(path) is null) Resources.Register(path, new Template(path, build));
    }

    // A turning base on a post, its hit box tagged "Turrent", and the wake-up sphere on the rays' ignored layer.
    private static GameObject Turret()
    {
        var root = new GameObject("Turret") { Layer = Layers.IgnoreRays };
        var zone = root.AddComponent<SphereCollider>();
        zone.IsTrigger = true;
        zone.Radius = 8;
        var script = root.AddComponent<TurrentScript>();
        var turning = new GameObject("Base", root.Transform);
        turning.Transform.LocalPosition = new Vector3(0, 1.4f, 0);
        var hitBox = new GameObject("Hull", turning.Transform) { Tag = "Turrent" };
        hitBox.AddComponent<BoxCollider>().Size = new Vector3(1.2f, 1f, 1.6f);
        hitBox.AddComponent<EnemyHead>().enemyItself = root;
        script.turrentBass = turning.Transform;
        script.afterDeath = new Vector3(25, 0, 0);
        return root;
    }
}
