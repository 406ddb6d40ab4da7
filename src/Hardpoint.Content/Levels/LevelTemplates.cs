using Hardpoint.Engine.Scene;

namespace Hardpoint.Content.Levels;

/// <summary>The ten mission templates at "Levels/Level0" … "Levels/Level9".</summary>
public static class LevelTemplates
{
    private static readonly Func<GameObject>[] Builders =
    [
        Level0Layout.Build, Level1Layout.Build, Level2Layout.Build, Level3Layout.Build, Level4Layout.Build,
        Level5Layout.Build, Level6Layout.Build, Level7Layout.Build, Level8Layout.Build, Level9Layout.Build,
    ];

    /// <summary>How many missions there are.</summary>
    public static int Count => Builders.Length;

    /// <summary>Registers every mission template under its resources path.</summary>
    public static void Register()
    {
        for (var i = 0; i < Builders.Length; i++)
            Resources.Register("Levels/Level" + i, new Template("Level" + i, Builders[i]));
    }

    /// <summary>
    /// A template another module registers (soldiers, player, props), looked up when a level is built. A missing one
    /// is a registration fault, reported by name rather than as a broken mission later.
    /// </summary>
    internal static Template Need(string path) =>
        Resources.Load(path) ?? throw new InvalidOperationException($"A level needs the template '{path}', but nothing is registered at that path.");
}
