/*
 * Checks tweens that move, turn and shake a transform, by sampling it while a HeadlessHost plays
 * the frames. Path and shake tests subscribe to FrameCompleted and judge the whole recorded
 * motion, while plain rotations are read at chosen moments. The helpers at the end supply what the
 * assertions compare: a repeatable shake recording, the angle between two rotations, and the
 * distance from a point to a broken line.
 */
using System.Numerics;
using Hardpoint.Engine.Hosting;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.Tweening;

namespace Hardpoint.Engine.Tests.Tweening;

public class TransformTweenTests
{
    /// <summary>
    /// A power of two is exact in binary, so 32 frames make exactly half a second and the tweens
    /// end on the expected frame.
    /// </summary>
    private const float Step = 1f / 64;

    /// <summary>
    /// X only rises while Y swings to both sides, so a backward step shows in X alone and a curve
    /// differs clearly from straight lines. Six points also make two whole groups of three for the
    /// Bezier case.
    /// </summary>
    private static readonly Vector3[] Waypoints = [new(10, 5, 0), new(20, -5, 0), new(30, 0, 0), new(40, 5, 0), new(50, -5, 0), new(60, 0, 0)];

    [Theory]
    [InlineData(PathKind.Linear, 1, false)]
    [InlineData(PathKind.CatmullRom, 1, true)]
    [InlineData(PathKind.CubicBezier, 3, true)]
    public void A_path_passes_through_its_points_and_ends_at_the_last(PathKind kind, int every, bool curved)
    {
        // The straight route from the origin is about 73 units long, so 1024 frames put samples
        // about 0.07 apart, close enough for the 0.1 limit below. At 64 frames they would lie more
        // than a unit apart and could miss a point.
        using var host = new HeadlessHost(1f / 1024);
        var mover = new GameObject("arrow").Transform;
        var tween = mover.TweenLocalPath(Waypoints, 1, kind, 10).SetEase(Ease.Linear);
        var visited = new List<Vector3>();
        host.FrameCompleted += () => visited.Add(mover.LocalPosition);

        host.AdvanceSeconds(1);

        Assert.False(tween.IsActive);
        Assert.Equal(Waypoints[^1], mover.LocalPosition);
        // For a cubic Bezier only each third point lies on the curve, the two before it being
        // control points. With every at 3 the loop therefore visits indices 2 and 5.
        for (var i = every - 1; i < Waypoints.Length; i += every)
            Assert.True(visited.Min(p => Vector3.Distance(p, Waypoints[i])) < 0.1f, $"never came near point {i}");
        // The origin is put in front because the path starts from where the mover stands, not from
        // the first waypoint.
        var farthestFromStraight = visited.Max(p => DistanceToPolyline(p, [Vector3.Zero, .. Waypoints]));
        Assert.Equal(curved, farthestFromStraight > 0.5f);
    }

    /// <summary>
    /// Starting on the first waypoint makes the first stretch of the path zero long, a case where a
    /// spline can easily loop back on itself.
    /// </summary>
    [Fact]
    public void A_curved_path_that_starts_on_its_first_point_never_steps_back()
    {
        using var host = new HeadlessHost(1f / 1024);
        var arrow = new GameObject("arrow").Transform;
        arrow.LocalPosition = Waypoints[0];
        arrow.TweenLocalPath(Waypoints, 1, PathKind.CatmullRom, 10).SetEase(Ease.Linear);
        var previousX = arrow.LocalPosition.X;
        var steppedBack = false;
        host.FrameCompleted += () =>
        {
            // The small allowance keeps float rounding from counting as a step back, and |=
            // remembers one bad frame to the end.
            steppedBack |= arrow.LocalPosition.X < previousX - 1e-4f;
            previousX = arrow.LocalPosition.X;
        };

        host.AdvanceSeconds(1);

        Assert.False(steppedBack);
        Assert.Equal(Waypoints[^1], arrow.LocalPosition);
    }

    [Fact]
    public void A_cubic_bezier_path_needs_its_points_in_threes()
    {
        using var host = new HeadlessHost(Step);
        var mover = new GameObject("arrow").Transform;

        // Four points leave one over after a group of three. The error must come from the call
        // itself, before any frame is played.
        var error = Assert.Throws<ArgumentException>(() => mover.TweenLocalPath(Waypoints[..4], 1, PathKind.CubicBezier, 10));
        Assert.Contains("threes", error.Message);
    }

    /// <summary>
    /// From 0 to 270 the short way is 90 degrees backwards, so halfway is -45, read as 315. The
    /// full way passes 135. Both end at 270.
    /// </summary>
    [Theory]
    [InlineData(RotateMode.Shortest, 315f)]
    [InlineData(RotateMode.Full, 135f)]
    public void A_rotation_takes_the_short_way_or_the_whole_way_round(RotateMode mode, float halfwayYaw)
    {
        using var host = new HeadlessHost(Step);
        var turret = new GameObject("turret").Transform;
        turret.TweenLocalRotate(new Vector3(0, 270, 0), 1, mode).SetEase(Ease.Linear);

        host.AdvanceSeconds(0.5f);
        Assert.Equal(halfwayYaw, turret.LocalEulerAngles.Y, 2);
        host.AdvanceSeconds(0.5f);
        Assert.Equal(270f, turret.LocalEulerAngles.Y, 2);
    }

    [Fact]
    public void An_endless_incremental_full_turn_keeps_spinning_from_where_it_stopped()
    {
        using var host = new HeadlessHost(Step);
        var gun = new GameObject("gun").Transform;
        var spin = gun.TweenLocalRotate(new Vector3(0, 360, 0), 2, RotateMode.Full)
            .SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);

        host.AdvanceSeconds(0.5f);
        Assert.Equal(90f, gun.LocalEulerAngles.Y, 2);
        // A full turn in 2 seconds is 180 degrees a second. After 101 seconds that is 18180
        // degrees, or 50 turns and 180 degrees.
        host.AdvanceSeconds(100.5f);
        Assert.Equal(180f, gun.LocalEulerAngles.Y, 2);
        Assert.True(spin.IsActive);

        spin.Kill();
        host.AdvanceSeconds(0.5f);
        Assert.Equal(180f, gun.LocalEulerAngles.Y, 2);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_position_shake_stays_within_its_strength_repeats_with_a_seed_and_returns_to_the_start(bool snapping)
    {
        // The quarter in X makes sure that snapping is applied to the offset: a whole offset from
        // 1.25 never gives a whole position.
        var start = new Vector3(1.25f, 2, 3);
        var first = RecordShake(start, snapping);
        var second = RecordShake(start, snapping);

        Assert.Equal(first, second);
        Assert.Equal(start, first[^1]);
        var offsets = first.Select(p => p - start).ToList();
        // Snapping rounds each axis by itself and can lengthen an offset past the strength: (1.6,
        // 1.1, 0) is 1.94 long but becomes (2, 1, 0), which is 2.24.
        Assert.All(offsets, o => Assert.True(o.Length() <= 2.0001f || snapping, $"offset {o} is beyond the strength"));
        // Without a lower bound, a shake that never moved would pass the other checks.
        Assert.Contains(offsets, o => o.Length() > 1);
        if (snapping) Assert.All(offsets, o => Assert.Equal(o, Round(o)));
    }

    [Fact]
    public void A_rotation_shake_turns_the_transform_and_puts_it_back()
    {
        using var host = new HeadlessHost(Step);
        var camera = new GameObject("camera").Transform;
        var start = EulerMath.FromEuler(10, 20, 0);
        camera.LocalRotation = start;
        var shake = camera.ShakeRotation(0.5f, strength: 5, vibrato: 10, randomness: 90);
        var widest = 0f;
        host.FrameCompleted += () => widest = Math.Max(widest, AngleBetween(camera.LocalRotation, start));

        host.AdvanceSeconds(0.5f);

        Assert.False(shake.IsActive);
        Assert.True(AngleBetween(camera.LocalRotation, start) < 0.01f);
        // The upper bound allows 5 degrees on all three axes at once, about 8.66 together.
        Assert.InRange(widest, 2f, 5f * MathF.Sqrt(3));
    }

    /// <summary>
    /// Makes a new host and seeds its random source on each call, before the shake is created, so
    /// two calls with the same arguments can be compared position by position.
    /// </summary>
    private static List<Vector3> RecordShake(Vector3 start, bool snapping)
    {
        using var host = new HeadlessHost(Step);
        host.World.Random.Seed(7);
        var camera = new GameObject("camera").Transform;
        camera.LocalPosition = start;
        camera.ShakePosition(0.5f, strength: 2, vibrato: 10, randomness: 90, fadeOut: true, snapping: snapping);
        var positions = new List<Vector3>();
        host.FrameCompleted += () => positions.Add(camera.LocalPosition);
        host.AdvanceSeconds(0.5f);
        return positions;
    }

    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X), MathF.Round(v.Y), MathF.Round(v.Z));

    /// <summary>
    /// A quaternion and its negative are the same rotation, hence the absolute dot product. The cap
    /// at 1 matters because rounding can push the dot just above it, where Acos returns NaN.
    /// </summary>
    private static float AngleBetween(Quaternion a, Quaternion b) =>
        2 * MathF.Acos(Math.Min(1, MathF.Abs(Quaternion.Dot(a, b)))) * EulerMath.Rad2Deg;

    /// <summary>
    /// Projects the point on each segment, clamps to the segment's ends and keeps the smallest
    /// distance. For (5, 5, 0) and the segment from the origin to (10, 5, 0), t is 75 / 125 = 0.6
    /// and the nearest point is (6, 3, 0). Neighbouring points must differ, or the division is by
    /// zero.
    /// </summary>
    private static float DistanceToPolyline(Vector3 p, Vector3[] line)
    {
        var best = float.MaxValue;
        for (var i = 1; i < line.Length; i++)
        {
            var ab = line[i] - line[i - 1];
            var t = Math.Clamp(Vector3.Dot(p - line[i - 1], ab) / ab.LengthSquared(), 0, 1);
            best = Math.Min(best, Vector3.Distance(p, line[i - 1] + ab * t));
        }
        return best;
    }
}
