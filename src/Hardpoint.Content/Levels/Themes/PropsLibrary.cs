using System.Numerics;
using Hardpoint.Engine.Physics;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Content.Levels.Themes;

/// <summary>The game's own props placed from their templates: barrels, cars and turrets.</summary>
internal static class PropsLibrary
{
    /// <summary>An explosive barrel from the props module, standing on a spot.</summary>
    public static GameObject Barrel(this LevelBuilder level, Vector3 foot, float heading = 0)
    {
        // The shade outlives the barrel as the scorch its blast leaves.
        level.ShadeRound(foot, 0.55f, 0.5f);
        return level.Prop("Props/Barrel", foot, heading);
    }

    /// <summary>A car from the props module, parked on a spot facing a heading.</summary>
    public static GameObject Car(this LevelBuilder level, Vector3 foot, float heading)
    {
        var car = level.Prop("Props/Car", foot, heading);
        level.Shade(car.Transform, Vector3.Zero, new Vector2(0.9f, 2.3f), 0.6f, 0.5f);
        return car;
    }

    /// <summary>
    /// A turret from the props module standing on a spot (on a roof or platform the spot's height says), asleep facing
    /// its rest heading. Its wake-up zone is widened to reach the given radius, and its engaged pose points the gun at
    /// the player's eye at the cover point it fights, with its droop on destruction kept relative to that pose.
    /// </summary>
    public static GameObject Turret(this LevelBuilder level, Vector3 foot, float restHeading, Vector3 playerEye, float wakeRadius, float health, int shootDamage)
    {
        var turret = level.Prop("Props/Turret", foot, restHeading);
        level.Shade(turret.Transform, Vector3.Zero, new Vector2(1f, 0.75f), 0.5f, 0.45f);
        var script = turret.GetComponent<TurrentScript>()
            ?? throw new InvalidOperationException("The template at 'level.Props/Turret' has no TurrentScript on its root.");
        script.health = health;
        script.shootDamage = shootDamage;
        if (script.turrentBass is { } turning)
        {
            var templateDroop = script.afterDeath - script.lookToPlayer;
            var parent = turning.Parent?.Rotation ?? System.Numerics.Quaternion.Identity;
            var wanted = EulerMath.LookRotation(playerEye - turning.Position, Vector3.UnitY);
            var local = System.Numerics.Quaternion.Concatenate(wanted, System.Numerics.Quaternion.Inverse(parent));
            script.lookToPlayer = Signed(EulerMath.ToEuler(local));
            script.afterDeath = script.lookToPlayer + templateDroop;
        }
        if (turret.GetComponent<SphereCollider>() is { } zone)
        {
            var scale = turret.Transform.LossyScale;
            zone.Radius = wakeRadius / MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        }
        return turret;
    }

    private static GameObject Prop(this LevelBuilder level, string path, Vector3 foot, float heading)
    {
        var prop = LevelTemplates.Need(path).Instantiate(level.Props);
        prop.Transform.LocalPosition = foot;
        prop.Transform.LocalRotation = EulerMath.FromEuler(0, heading, 0) * prop.Transform.LocalRotation;
        return prop;
    }

    // Euler angles in (−180, 180], so a tween "to" them reads as the small turn it is.
    private static Vector3 Signed(Vector3 euler) => new(Half(euler.X), Half(euler.Y), Half(euler.Z));

    private static float Half(float degrees) => degrees > 180 ? degrees - 360 : degrees;
}
