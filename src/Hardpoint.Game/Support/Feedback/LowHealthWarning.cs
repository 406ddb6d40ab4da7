using Hardpoint.Engine.Audio;
using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.Time;
using Hardpoint.Engine.UI;

/// <summary>
/// Below a threshold of health the bar turns red and pulses and a heartbeat plays, quicker as health falls;
/// both stop once a bag brings health back up, when the soldier dies and while a panel is up.
/// </summary>
public class LowHealthWarning : Component
{
    public float lowBelow = 30;
    public Image? bar;
    public Color lowColor = new(0.94f, 0.22f, 0.16f);
    public AudioSource? heartbeat;

    private Color normalColor;
    private float untilBeat;

    public bool IsWarning { get; private set; }

    protected override void OnCreated() => normalColor = bar!.Color;

    protected override void OnFrame()
    {
        var player = ReferenceManager.Instance?.player?.GetComponent<Player>();
        // Only while the HUD shows: not over the pause, loss or win panel.
        var low = player is { playerDied: false } && player.health < lowBelow && GamePlayUI.instance?.hud is { ActiveSelf: true };
        if (low != IsWarning) Switch(low);
        if (!low) return;
        var urgency = 1 - Math.Clamp(player!.health / lowBelow, 0f, 1f);
        var beat = BeatSeconds(urgency);
        var phase = 1 - Math.Clamp(untilBeat / beat, 0f, 1f);
        bar!.Color = Color.Lerp(lowColor, Color.White, 0.45f * MathF.Exp(-6 * phase));
        untilBeat -= GameTime.DeltaTime;
        if (untilBeat > 0) return;
        untilBeat = beat;
        heartbeat?.PlayOneShot(heartbeat.Clip, Settings.SoundManager.EffectsVolume * (0.6f + 0.4f * urgency));
    }

    // From a resting beat at the threshold to a racing one near death.
    private static float BeatSeconds(float urgency) => 1.1f - 0.5f * urgency;

    private void Switch(bool low)
    {
        IsWarning = low;
        untilBeat = 0;
        if (!low) bar!.Color = normalColor;
    }
}
