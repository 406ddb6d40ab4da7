/*
 * Checks that repeated camera shakes end exactly at the rest pose and reuse their position and
 * rotation tweens while the strength stays the same. Both tests call OnShake on a camera in a
 * fresh host, advance the clock and compare the tween objects by reference.
 */
using System.Numerics;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.Tweening;

namespace Hardpoint.Game.Tests.Effects;

public class CameraShakeTests
{
    private static readonly Vector3 Rest = new(1, 2, 3);

    [Fact]
    public void Shots_quicker_than_a_shake_leave_the_camera_where_it_rests_and_keep_playing_the_same_tweens()
    {
        using var host = new GameTestHost();
        var camera = new GameObject("CoverCamera");
        camera.Transform.LocalPosition = Rest;
        var shake = camera.AddComponent<CameraShake>();

        shake.OnShake(0.15f, 0.08f);
        var (position, rotation) = (shake.posiShake, shake.rotShake);
        // Each shot comes 0.1 s after the last, while the camera is still displaced. A shake that
        // took the current position as its rest would drift further with every shot.
        for (var shot = 0; shot < 20; shot++)
        {
            host.AdvanceSeconds(0.1f);
            Assert.NotEqual(Rest, camera.Transform.LocalPosition);
            shake.OnShake(0.15f, 0.08f);
        }
        host.AdvanceSeconds(0.5f);

        Assert.Equal(Rest, camera.Transform.LocalPosition);
        Assert.Equal(Quaternion.Identity, camera.Transform.LocalRotation);
        Assert.Same(position, shake.posiShake);
        Assert.Same(rotation, shake.rotShake);
        // The tweens are kept for reuse but none may still be running.
        Assert.Equal(0, TweenRunner.Of(host.World).Count);
    }

    [Fact]
    public void A_shake_of_another_strength_replaces_the_kept_one()
    {
        using var host = new GameTestHost();
        var camera = new GameObject("CoverCamera");
        var shake = camera.AddComponent<CameraShake>();

        shake.OnShake(0.15f, 0.08f);
        var first = shake.posiShake;
        host.AdvanceSeconds(0.5f);
        shake.OnShake(0.3f, 0.02f);

        Assert.NotSame(first, shake.posiShake);
    }
}
