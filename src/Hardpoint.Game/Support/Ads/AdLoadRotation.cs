using Brivon;

/// <summary>
/// The round-robin walks that spread loads of one advert format over the networks, within a budget.
/// A network is asked only while it is not ready and its entry's not-before time has passed.
/// </summary>
public static class AdLoadRotation
{
    /// <summary>Interstitials and rewarded videos: always-loaded entries are asked whatever the pointer says.</summary>
    public static void LoadFullScreen(IReadOnlyList<AdCallerInfo> callers, Func<AdsCaller, bool> isReady, Action<AdsCaller> load,
        int budget, ref int pointer, float gameTime)
    {
        var count = callers.Count;
        for (var idx = 0; budget > 0 && idx < count; idx++)
        {
            var p = pointer;
            var entry = callers[idx];
            if (isReady(entry.AdCaller!)) continue;
            if (entry.isAlwaysLoded)
            {
                if (entry.currentTime <= gameTime)
                {
                    budget--;
                    load(entry.AdCaller!);
                }
                if (idx == p) pointer = (idx + 1) % count;
            }
            else
            {
                if (TryLoad(callers[p], isReady, load, gameTime)) budget--;
                pointer = (p + 1) % count;
            }
        }
    }

    /// <summary>Banners and medium rectangles: the pointer alone picks the network to ask.</summary>
    public static void LoadStrip(IReadOnlyList<AdCallerInfo> callers, Func<AdsCaller, bool> isReady, Action<AdsCaller> load,
        int budget, ref int pointer, float gameTime)
    {
        var count = callers.Count;
        for (var j = 0; budget > 0 && j < count; j++)
        {
            var p = pointer;
            if (isReady(callers[j].AdCaller!)) continue;
            if (TryLoad(callers[p], isReady, load, gameTime)) budget--;
            pointer = (p + 1) % count;
        }
    }

    private static bool TryLoad(AdCallerInfo entry, Func<AdsCaller, bool> isReady, Action<AdsCaller> load, float gameTime)
    {
        if (isReady(entry.AdCaller!) || entry.currentTime > gameTime) return false;
        load(entry.AdCaller!);
        return true;
    }
}
