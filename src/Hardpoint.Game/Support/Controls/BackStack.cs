using Hardpoint.Engine.Scene;

/// <summary>
/// The panels opened over a screen, newest last, so Esc (or B) closes the one on top. A panel closed some other
/// way, or gone with its scene, is skipped.
/// </summary>
public static class BackStack
{
    private static List<(Component Owner, Action Close)> Entries => World.Current.Service(static _ => new List<(Component, Action)>());

    /// <summary>Puts an open panel (or a step inside one, such as a wait for a key) on top; its owner tells whether it is still up.</summary>
    public static void Push(Component owner, Action close)
    {
        Remove(close);
        Entries.Add((owner, close));
    }

    /// <summary>Forgets what closed some other way.</summary>
    public static void Remove(Action close) => Entries.RemoveAll(e => e.Close == close);

    /// <summary>Closes the newest panel that is still open; tells whether there was one.</summary>
    public static bool TryBack()
    {
        var entries = Entries;
        while (entries.Count > 0)
        {
            var (owner, close) = entries[^1];
            entries.RemoveAt(entries.Count - 1);
            if (!owner.IsActiveAndEnabled) continue;
            close();
            return true;
        }
        return false;
    }
}
