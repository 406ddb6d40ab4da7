using Hardpoint.Engine.Scene;
using Hardpoint.Engine.Time;
using Hardpoint.Engine.UI;

/// <summary>
/// Says what the gun is doing: a bar under the ammunition counter fills while a reload runs, and the auto-fire
/// toggle carries its state and what it does in words.
/// </summary>
public class WeaponStatus : Component
{
    public const string FiringCaption = "AUTO FIRE ON";
    public const string HeldCaption = "FIRE HELD";
    public const string FiringHelp = "shoots what the crosshair is on";
    public const string HeldHelp = "aiming will not shoot";

    public Image? reloadBar;
    public Text? autoFireCaption;
    public Text? autoFireHelp;
    public Image? autoFireIcon;

    private float reloadSeconds, reloadLeft;

    /// <summary>Whether the reload bar is showing.</summary>
    public bool Reloading => reloadLeft > 0;

    /// <summary>A reload has begun that fills the magazine in this many seconds.</summary>
    public void ReloadStarted(float seconds)
    {
        reloadSeconds = reloadLeft = seconds;
        reloadBar!.FillAmount = 0;
        reloadBar.GameObject.SetActive(true);
    }

    protected override void OnCreated() => reloadBar!.GameObject.SetActive(false);

    protected override void OnFrame()
    {
        StepReload();
        var player = ReferenceManager.Instance?.player?.GetComponent<Player>();
        if (player is not null) ShowAutoFire(FiresWhenAiming(player));
    }

    private void StepReload()
    {
        if (reloadLeft <= 0) return;
        reloadLeft -= GameTime.DeltaTime;
        reloadBar!.FillAmount = Math.Clamp(1 - reloadLeft / reloadSeconds, 0f, 1f);
        if (reloadLeft <= 0) reloadBar.GameObject.SetActive(false);
    }

    // In cover the flag reads "held" until the aim control clears it; what the player wants to know is what
    // aiming will do: only a toggle made while aiming holds fire.
    private static bool FiresWhenAiming(Player player) => !player.isShootTrue || !player.isAutoShoot;

    private void ShowAutoFire(bool fires)
    {
        var hud = GamePlayUI.instance;
        autoFireCaption!.Value = fires ? FiringCaption : HeldCaption;
        autoFireHelp!.Value = fires ? FiringHelp : HeldHelp;
        if (autoFireIcon is not null && hud is not null) autoFireIcon.Sprite = fires ? hud.isAutoActive : hud.isAutoNotActive;
    }
}
