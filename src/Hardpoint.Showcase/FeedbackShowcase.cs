using Hardpoint.Content.GamePlay;
using Hardpoint.Content;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.Storage;
using Hardpoint.Engine.Time;

namespace Hardpoint.Showcase;

/// <summary>
/// A scene for looking at the mission's feedback (and taking its screenshots) in the first mission, on a store of its
/// own: from the moment the soldier is in cover, every <see cref="ViewSeconds"/> of game time the next state shows:
/// the first control hint, head kills at the crosshair, then hits from behind on the left at low health.
/// </summary>
public static class FeedbackShowcase
{
    public const string Name = "FeedbackShowcase";

    public const float ViewSeconds = 3;

    public static void Build()
    {
        Preferences.Use(new MemoryPreferenceStore());
        Preferences.SetInt("Consent", 1);
        DirectStart.Prepare(0, DirectStart.Statistics(3));
        new GameObject("ShowcaseDirector") { KeepAcrossScenes = true }.AddComponent<Director>();
    }

    private sealed class Director : Component
    {
        protected override void OnFirstFrame() => StartSequence(Show());

        private static IEnumerator<Wait> Show()
        {
            SceneLoader.Load(GamePlayScene.Name);
            yield return Wait.Until(() => Player is not null && GamePlayUI.instance?.TouchPad is { ActiveInHierarchy: true });
            yield return Wait.Seconds(ViewSeconds);

            var hud = GamePlayUI.instance!;
            var markers = hud.GetComponent<HitMarkers>()!;
            var player = Player!;
            // Each state is kept up by repeating it, so a picture taken at any moment of its view shows it.
            for (var t = 0f; t < ViewSeconds; t += 0.2f)
            {
                markers.HitLanded(true, true);
                yield return Wait.Seconds(0.2f);
            }

            var eye = player.virtualCamera!.Transform;
            var behindLeft = eye.Position - eye.Forward * 10 - eye.Right * 6;
            player.takeDamage = true;
            player.TakeDamage(78, behindLeft);
            player.takeDamage = false;
            while (true)
            {
                yield return Wait.Seconds(1);
                hud.GetComponent<DamageDirection>()!.HitFrom(behindLeft, player);
            }
        }

        private static Player? Player => ReferenceManager.Instance?.player?.GetComponent<Player>();
    }
}
