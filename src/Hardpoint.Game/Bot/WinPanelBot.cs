/// <summary>
/// Works the win panel: with the claim button on, stops the lucky arrow as it passes the middle zone and
/// watches the rewarded video; with it off, or when no video comes, takes the plain reward.
/// </summary>
public sealed class WinPanelBot
{
    // Lets the panel grow to full size before reading it, as a player would.
    private const float LookFor = 1f;
    // How long the arrow may sweep before the claim is pressed wherever it is.
    private const float WaitForMiddle = 4f;
    // How long after a claim a rewarded video may take to start paying before the plain reward is taken.
    private const float WaitForVideo = 4f;
    private const float MiddleZone = 15f;

    private WinPanal? panel;
    private double openedAt;
    private double claimedAt = -1;

    /// <summary>Makes one press on the open panel; false when it pressed nothing.</summary>
    public bool Act(WinPanal shown, double now)
    {
        if (shown != panel)
        {
            (panel, openedAt, claimedAt) = (shown, now, -1);
            return false;
        }
        if (now - openedAt < LookFor || shown.isRewardTaken) return false;
        if (claimedAt < 0)
        {
            if (!ScreenTaps.CanTap(shown.DoubleRewardRVBtn?.GameObject)) return ScreenTaps.Tap("Decline button");
            if (!ArrowInMiddle(shown) && now - openedAt < LookFor + WaitForMiddle) return false;
            claimedAt = now;
            return ScreenTaps.Tap(shown.DoubleRewardRVBtn!.GameObject);
        }
        // The video came and went unpaid, or never came: the decline button is the way out.
        return now - claimedAt > WaitForVideo && ScreenTaps.Tap("Decline button");
    }

    private static bool ArrowInMiddle(WinPanal shown) => shown.luckArrow is { } arrow && MathF.Abs(arrow.LocalPosition.X) <= MiddleZone;
}
