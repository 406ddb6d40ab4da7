using Hardpoint.Engine.Scene;
using Hardpoint.Engine.Tweening;
using Hardpoint.Engine.UI;

/// <summary>The danger bar: fills while the player aims, and once full the player can be hurt.</summary>
public sealed class WaitForDamageFiller : Component
{
    public Image? dangerfiller;
    public float waitingPlayertoTakeDamage;
    public Tween? filler;
    private (Image Bar, float Seconds) fillerMadeFor;

    protected override void OnEnabled()
    {
        dangerfiller!.FillAmount = 0;
        // The bar fills at every aim: the last fill is played again unless the bar or its time changed.
        if (filler is not null && fillerMadeFor == (dangerfiller, waitingPlayertoTakeDamage))
        {
            filler.Restart();
            return;
        }
        var bar = dangerfiller;
        fillerMadeFor = (bar, waitingPlayertoTakeDamage);
        filler = Tweens.To(() => bar.FillAmount, v => bar.FillAmount = v, 1f, waitingPlayertoTakeDamage, bar.GameObject)
            .OnComplete(() => SetPlayerVulnerable(true));
    }

    protected override void OnDisabled()
    {
        filler?.Kill();
        dangerfiller!.FillAmount = 0;
        SetPlayerVulnerable(false);
    }

    private static void SetPlayerVulnerable(bool vulnerable)
    {
        var player = ReferenceManager.Instance?.player?.GetComponent<Player>();
        if (player is not null) player.takeDamage = vulnerable;
    }
}
