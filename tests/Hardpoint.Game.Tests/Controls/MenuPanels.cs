using Hardpoint.Engine.Hosting;
using Hardpoint.Game.Tests.Menu;

namespace Hardpoint.Game.Tests.Controls;

/// <summary>The menu with its settings, or the look and keys options over them, opened by clicks as a player opens them.</summary>
internal static class MenuPanels
{
    public static GameTestHost Settings(Action? profile = null)
    {
        var host = Screens.Host(profile);
        host.Open("MainMenu");
        host.Click("Settings button");
        host.AdvanceSeconds(0.6f);
        return host;
    }

    public static GameTestHost Options(Action? profile = null)
    {
        var host = Settings(profile);
        host.Click("LookAndKeysBtn");
        return host;
    }
}
