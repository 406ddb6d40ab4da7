using Hardpoint.Engine.Device;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.Storage;
using Hardpoint.Engine.UI;

/// <summary>
/// Short hints of the desktop controls, each shown at the moment it is needed and gone once the player has used
/// it; a profile that has used one never sees it again. One hint at a time, in the order of <see cref="All"/>.
/// </summary>
public class ControlHints : Component
{
    public GameObject? panel;
    public Text? text;

    private ControlHint? showing;
    // Read once, so a frame never asks the store.
    private readonly HashSet<string> done = [];
    private float lookYaw, lookPitch;
    private int bagsAtStart;

    /// <summary>The hint on screen, or null.</summary>
    public ControlHint? Showing => showing;

    public bool IsDone(ControlHint hint) => done.Contains(hint.Name);

    private readonly ControlHint[] all;

    /// <summary>Every hint, most needed first.</summary>
    public IReadOnlyList<ControlHint> All => all;

    public ControlHints()
    {
        all =
        [
            new("Aim", () => "Hold the RIGHT MOUSE BUTTON (or left trigger) to aim: the gun fires by itself",
                (p, _) => InCover(p), (p, _) => p.isShootTrue),
            new("Look", () => "Move the mouse, drag, or use the right stick to look around",
                (p, _) => p.isShootTrue, (p, _) => MathF.Abs(p.xRotation - lookYaw) + MathF.Abs(p.yRotation - lookPitch) > 4)
            {
                Begin = p => (lookYaw, lookPitch) = (p.xRotation, p.yRotation),
            },
            new("Reload", () => $"Press {Bound(ControlAction.Reload)} to reload",
                (p, _) => TouchPadShown() && p.gunScript is { } gun && gun.totalNumberOfAmmo <= Math.Max(1, gun.magLimit / 4),
                (p, _) => p.isReloading),
            new("HealthBag", () => $"Press {Bound(ControlAction.HealthBag)} to use a health bag",
                (p, _) => p.health < 60 && GlobelDataType.HealthBag > 0, (_, _) => GlobelDataType.HealthBag < bagsAtStart)
            {
                Begin = _ => bagsAtStart = GlobelDataType.HealthBag,
            },
            new("Pause", () => "Press ESC (or Start) to pause", (p, _) => InCover(p) && IsDone(all![0]) && IsDone(all[1]), (_, hud) => hud.pausePanel!.ActiveSelf),
        ];
    }

    protected override void OnCreated()
    {
        panel!.SetActive(false);
        foreach (var hint in All)
            if (Preferences.GetInt(hint.StoreKey, 0) == 1) done.Add(hint.Name);
        if (done.Count == All.Count) Enabled = false;
    }

    protected override void OnFrame()
    {
        var hud = GetComponent<GamePlayUI>()!;
        var player = ReferenceManager.Instance?.player?.GetComponent<Player>();
        if (AppInfo.IsMobile || player is null || player.playerDied) return;
        if (showing is not null && showing.Used(player, hud))
        {
            done.Add(showing.Name);
            Preferences.SetInt(showing.StoreKey, 1);
            Show(null);
            // A profile that has used every hint needs no more looking.
            if (done.Count == All.Count) Enabled = false;
        }
        if (showing is null && hud.hud!.ActiveSelf && NextDue(player, hud) is { } due)
        {
            due.Begin?.Invoke(player);
            Show(due);
        }
        // The panels cover the HUD; the hint waits beneath them.
        panel!.SetActive(showing is not null && hud.hud!.ActiveSelf);
    }

    // A loop over the array rather than a query or the list, so a frame allocates nothing.
    private ControlHint? NextDue(Player player, GamePlayUI hud)
    {
        foreach (var hint in all)
            if (!IsDone(hint) && hint.Due(player, hud)) return hint;
        return null;
    }

    private void Show(ControlHint? hint)
    {
        showing = hint;
        if (hint is not null) text!.Value = hint.Text();
    }

    private static string Bound(ControlAction action) =>
        $"{KeyBindings.KeyName(KeyBindings.KeyFor(action))} (or {ControlsList.PadName(KeyBindings.PadButton(action))})";

    private static bool InCover(Player player) => !player.isShootTrue && TouchPadShown();

    private static bool TouchPadShown() => GamePlayUI.instance?.TouchPad is { ActiveInHierarchy: true };
}
