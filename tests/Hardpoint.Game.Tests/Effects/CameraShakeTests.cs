using System.Numerics;
using Hardpoint.Engine.Hosting;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.Tweening;

namespace Hardpoint.Game.Tests.Effects;

public class CameraShakeTests
{
    [Fact]
    public void A_shake_after_the_last_one_ended_plays_the_same_tweens_again_while_overlapping_ones_get_their_own()
    {
        using var host = new HeadlessHost();
        var camera = new GameObject("CoverCamera");
        camera.Transform.LocalPosition = new Vector3(1, 2, 3);
        var shake = camera.AddComponent<CameraShake>();

        shake.OnShake(0.15f, 0.08f);
        var (position, rotation) = (shake.posiShake, shake.rotShake);
        host.AdvanceSeconds(0.5f);
        shake.OnShake(0.15f, 0.08f);
        Assert.Same(position, shake.posiShake);
        Assert.Same(rotation, shake.rotShake);
        host.AdvanceSeconds(0.5f);
        Assert.Equal(new Vector3(1, 2, 3), camera.Transform.LocalPosition);
        shake.OnShake(0.15f, 0.08f);

        host.Step(2);
        Assert.NotEqual(new Vector3(1, 2, 3), camera.Transform.LocalPosition);
        shake.OnShake(0.15f, 0.08f);
        Assert.NotSame(position, shake.posiShake);
        shake.OnShake(0.3f, 0.02f);
        Assert.NotSame(position, shake.posiShake);

        host.AdvanceSeconds(0.5f);
        Assert.Equal(0, TweenRunner.Of(host.World).Count);
    }
}
