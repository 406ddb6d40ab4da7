/*
 * Checks placement through parent chains, Euler angles, LookAt and the ban on cycles. Forward is
 * -Z at rest and positive yaw turns it towards +X, which the expected numbers rely on. Several
 * tests read a world value, move an ancestor and read again, so a result kept from the first read
 * would be caught. Vectors are compared by distance, since turning them leaves small rounding
 * errors.
 */
using System.Numerics;
using Hardpoint.Engine.Hosting;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Engine.Tests.Scene;

public class TransformTests
{
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    // A root, a child and a grandchild two metres ahead of it.
    private static (GameObject Root, GameObject Middle, GameObject Leaf) Chain()
    {
        var root = new GameObject("root");
        var middle = new GameObject("middle", root.Transform);
        var leaf = new GameObject("leaf", middle.Transform);
        leaf.Transform.LocalPosition = new Vector3(0, 0, -2);
        return (root, middle, leaf);
    }

    [Fact]
    public void Children_follow_their_parent_and_keep_their_world_placement_when_reparented()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("parent");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        var child = new GameObject("child", parent.Transform);
        child.Transform.LocalPosition = new Vector3(0, 0, -1);

        // The parent's 90° yaw turns the child's offset (0, 0, -1) into (1, 0, 0); added to the
        // parent's (10, 0, 0) that gives (11, 0, 0).
        Near(new Vector3(11, 0, 0), child.Transform.Position);
        Near(new Vector3(1, 0, 0), child.Transform.Forward);

        var other = new GameObject("other");
        other.Transform.LocalPosition = new Vector3(0, 5, 0);
        // World placement is kept by default, so the local position is recalculated: (11, 0, 0)
        // minus (0, 5, 0) is (11, -5, 0).
        child.Transform.SetParent(other.Transform);
        Near(new Vector3(11, 0, 0), child.Transform.Position);
        Near(new Vector3(11, -5, 0), child.Transform.LocalPosition);

        // Here the local numbers stay as they are and the child moves in the world instead.
        child.Transform.SetParent(parent.Transform, keepWorldPlacement: false);
        Near(new Vector3(11, -5, 0), child.Transform.LocalPosition);
    }

    [Fact]
    public void A_grandchilds_world_rotation_and_matrix_follow_every_later_turn_of_an_ancestor()
    {
        using var host = new HeadlessHost();
        var (root, middle, leaf) = Chain();
        Near(new Vector3(0, 0, -1), leaf.Transform.Forward);

        // Only the root turns, two levels above the leaf: its offset (0, 0, -2) swings round to
        // (2, 0, 0).
        root.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        Near(new Vector3(1, 0, 0), leaf.Transform.Forward);
        Near(new Vector3(2, 0, 0), leaf.Transform.Position);

        // The two yaws add up to 180°, so the leaf now faces +Z and sits at (0, 0, 2).
        middle.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        Near(new Vector3(0, 0, 1), leaf.Transform.Forward);
        Near(new Vector3(0, 0, 2), leaf.Transform.Position);

        // Detaching keeps the world turn, and from here on middle's rotation must no longer reach
        // the leaf.
        leaf.Transform.SetParent(null);
        middle.Transform.LocalEulerAngles = Vector3.Zero;
        Near(new Vector3(0, 0, 1), leaf.Transform.Forward);
    }

    [Fact]
    public void A_leaf_read_only_for_its_position_or_only_for_its_turn_still_follows_an_ancestors_next_move()
    {
        using var host = new HeadlessHost();
        var (root, middle, leaf) = Chain();

        // Only the position is read before the root moves; the turn is first read further down, so
        // each kind of read is followed by a move of its own.
        Near(new Vector3(0, 0, -2), leaf.Transform.Position);
        root.Transform.LocalPosition = new Vector3(5, 0, 0);
        Near(new Vector3(5, 0, -2), leaf.Transform.Position);

        Near(new Vector3(0, 0, -1), leaf.Transform.Forward);
        root.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        Near(new Vector3(1, 0, 0), leaf.Transform.Forward);
        // The root stands at (5, 0, 0) and its yaw has turned the leaf's offset into (2, 0, 0),
        // giving 7 on X.
        Near(new Vector3(7, 0, 0), leaf.Transform.Position);

        // Setting the placement it already has changes nothing, and the next real move is still seen below.
        root.Transform.LocalPosition = new Vector3(5, 0, 0);
        Near(new Vector3(7, 0, 0), leaf.Transform.Position);
        // A yaw leaves Y alone, so moving middle up by 1 raises the leaf by 1 and nothing else.
        middle.Transform.LocalPosition = new Vector3(0, 1, 0);
        Near(new Vector3(7, 1, 0), leaf.Transform.Position);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 45, 0)]
    [InlineData(350, 200, 10)]
    [InlineData(0, 270, 0)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        using var host = new HeadlessHost();
        var t = new GameObject().Transform;
        t.LocalEulerAngles = new Vector3(x, y, z);
        var back = t.LocalEulerAngles;
        var again = EulerMath.FromEuler(back);
        // The rotations are compared, not the angles, because different angles can describe the
        // same turn, such as 350 and -10. A quaternion and its negative are the same rotation too,
        // hence the absolute value of the dot product.
        Assert.True(MathF.Abs(Quaternion.Dot(again, t.LocalRotation)) > 0.9999f);
    }

    /// <summary>
    /// In the last row a pitch of -30 lifts forward by sin 30° = 0.5 and leaves -cos 30°, about
    /// -0.866, along Z.
    /// </summary>
    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]
    [InlineData(0, -90, 0, -1, 0, 0)]
    [InlineData(-30, 0, 0, 0, 0.5f, -0.866f)]
    public void Positive_yaw_turns_right_and_negative_pitch_looks_up(float x, float y, float z, float fx, float fy, float fz)
    {
        using var host = new HeadlessHost();
        var t = new GameObject().Transform;
        t.LocalEulerAngles = new Vector3(x, y, z);
        Assert.True(Vector3.Distance(new Vector3(fx, fy, fz), t.Forward) < 1e-3f, $"forward {t.Forward}");
    }

    [Fact]
    public void Look_at_points_forward_at_the_target()
    {
        using var host = new HeadlessHost();
        var t = new GameObject().Transform;
        t.Position = new Vector3(1, 2, 3);
        t.LookAt(new Vector3(4, 2, 7));
        // Target minus position is (3, 0, 4), with length 5, so forward is (0.6, 0, 0.8). The
        // target is at the same height, so up stays vertical.
        Near(Vector3.Normalize(new Vector3(3, 0, 4)), t.Forward);
        Near(Vector3.UnitY, t.Up);
    }

    [Fact]
    public void A_transform_cannot_become_its_own_ancestor()
    {
        using var host = new HeadlessHost();
        var a = new GameObject("a");
        var b = new GameObject("b", a.Transform);
        // b already hangs under a, so this would close a loop and must throw.
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
    }
}
