using System.Numerics;
using Hardpoint.Engine.Audio;
using Hardpoint.Engine.Hosting;
using Hardpoint.Engine.Physics;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.UI;

namespace Hardpoint.Game.Tests.Gameplay;

/// <summary>A running fixture mission and the handles tests reach for.</summary>
internal sealed class Mission(HeadlessHost host) : IDisposable
{
    public HeadlessHost Host { get; } = host;
    public GamePlayUI Hud => GamePlayUI.instance!;
    public ONTouchPadClick AimControl => Hud.GetComponent<ONTouchPadClick>()!;
    public GameObject AimButton => AimControl.aimButton!;
    public Player Player => ReferenceManager.Instance!.player!.GetComponent<Player>()!;
    public ScriptedLevel Level => (ScriptedLevel)LevelManager.instance!.currentLevel!;
    public EM Waves => Level.WaveManager;
    public Image DangerFill => Hud.dangerImage!.GetComponent<WaitForDamageFiller>()!.dangerfiller!;
    public List<Enemy> Soldiers => Host.FindComponents<Enemy>().Where(e => e.GameObject.ActiveInHierarchy && !e.isDead).ToList();

    /// <summary>The look area's centre-left, clear of every button.</summary>
    public static readonly Vector2 LookPoint = new(420, 320);

    public void StepUntilInCover() =>
        Assert.True(Host.StepUntil(() => ReferenceManager.Instance?.player is not null && AimButton.ActiveInHierarchy, 10), "The player never reached cover.");

    /// <summary>Steps until every soldier of the wave stands at its reach point and has begun its cycle.</summary>
    public void StepUntilSoldiersInPosition() =>
        Assert.True(Host.StepUntil(() => Soldiers.Count > 0 && Soldiers.All(InPosition), 10), "The soldiers never reached their points.");

    public static bool InPosition(Enemy soldier) => soldier.GetComponent<CapsuleCollider>() is { Enabled: false };

    /// <summary>Presses and holds the aim control with the mouse, leaving the touches free for the look area and the other buttons.</summary>
    public void PressAim() => Host.Press(AimButton);

    public void ReleaseAim() => Host.Release();

    /// <summary>Moves a collider's object onto the crosshair ray, a little nearer than the soldier, so the ray meets it first.</summary>
    public void PutOnCrosshair(GameObject target, Enemy soldier)
    {
        var camera = Player.virtualCamera!.Transform;
        var origin = camera.Position + Player.offSet;
        var distance = Vector3.Distance(origin, soldier.Transform.Position) - 0.4f;
        target.Transform.Position = origin + camera.Forward * distance;
    }

    /// <summary>Aims with only the soldier's head left to hit, the head on the crosshair.</summary>
    public void AimAtHeadOnly(Enemy soldier)
    {
        soldier.GameObject.Transform.Find("Body")!.GameObject.GetComponent<Collider>()!.Enabled = false;
        PressAim();
        PutOnCrosshair(soldier.GameObject.Transform.Find("Head")!.GameObject, soldier);
    }

    public void Kill(Enemy soldier) => soldier.GetHit(soldier.health, false, true);

    /// <summary>Log lines of exceptions caught by the frame loop: a sound run has none.</summary>
    public IEnumerable<string> Faults => Host.LogLines.Where(l => l.Contains("Exception in ", StringComparison.Ordinal));

    /// <summary>How many times the sound manager played the effect with this index.</summary>
    public int EffectPlays(int index) =>
        ((RecordingAudioBackend)AudioOutput.Backend).Plays.Count(e => e.Clip == Settings.SoundManager.Instance!.clicksounds[index]);

    public void Dispose() => Host.Dispose();
}
