using Hardpoint.Engine.Scene;

namespace Hardpoint.Content.Templates;

/// <summary>Registers the player, the enemy soldiers and the props under their resource paths.</summary>
public static class CharacterTemplates
{
    public static void Register()
    {
        Add("Player", PlayerTemplate.Build);
        Add("Soldiers/Rifleman", SoldierTemplates.Rifleman);
        Add("Soldiers/Boss", SoldierTemplates.Boss);
        Add("Props/Turret", TurretTemplate.Build);
        Add("Props/Barrel", BarrelTemplate.Build);
        Add("Props/Car", CarTemplate.Build);
    }

    private static void Add(string path, Func<GameObject> build) => Resources.Register(path, new Template(path, build));
}
