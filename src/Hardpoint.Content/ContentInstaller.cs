using Hardpoint.Engine.Scene;

namespace Hardpoint.Content;

/// <summary>Registers every scene and template of the game with the engine; safe to call more than once.</summary>
public static class ContentInstaller
{
    private static bool installed;

    public static void Install()
    {
        if (installed) return;
        installed = true;
        Templates.CharacterTemplates.Register();
    }
}
