using Hardpoint.Engine.Scene;
using Hardpoint.Engine.UI;

/// <summary>The win panel: the mission's kills, headshots and reward.</summary>
public class WinPanal : Component
{
    public Text? killText;
    public Text? headShotText;
    public Text? totalText;

    public void FillingData(int _killCount, int _headCount, int reward)
    {
        if (killText is not null) killText.Value = _killCount.ToString();
        if (headShotText is not null) headShotText.Value = _headCount.ToString();
        if (totalText is not null) totalText.Value = reward.ToString();
    }
}
