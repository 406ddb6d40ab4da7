/*
 * Checks that TemplateReserve builds copies ahead of time, keeps them asleep and hands them out
 * later. The builds field counts runs of the template's builder, and each Waking component counts
 * its own OnCreated calls. Together they tell a copy taken from the reserve from one built on
 * demand, and show that waking happens once.
 */
using System.Numerics;
using Hardpoint.Engine.Hosting;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Engine.Tests.Scene;

public class TemplateReserveTests
{
    private sealed class Waking : Component
    {
        public int Woken;
        protected internal override void OnCreated() => Woken++;
    }

    /// <summary>
    /// xUnit makes a new instance for each test, so the count starts at zero.
    /// </summary>
    private int builds;

    private Template Soldier() => new("soldier", () =>
    {
        builds++;
        var root = new GameObject("soldier");
        root.Transform.LocalPosition = new Vector3(0, 1, 0);
        root.AddComponent<Waking>();
        new GameObject("head", root.Transform).AddComponent<Waking>();
        return root;
    });

    [Fact]
    public void A_reserved_copy_sleeps_until_taken_then_wakes_in_place_without_being_built_again()
    {
        using var host = new HeadlessHost();
        var template = Soldier();
        var reserve = new TemplateReserve(new GameObject("manager").Transform);
        reserve.Add(template, 2);
        host.Step(2);
        Assert.Equal(2, builds);
        Assert.Equal(2, reserve.CountOf(template));
        // Two frames have passed, so the copies must sleep through stepping and not only at the
        // moment they are added.
        Assert.DoesNotContain(host.FindComponents<Waking>(), w => w.Woken > 0 || w.IsActiveAndEnabled);

        var point = new GameObject("point").Transform;
        point.Position = new Vector3(5, 0, 0);
        var taken = reserve.Take(template, point);

        Assert.Equal(2, builds);
        Assert.Equal(1, reserve.CountOf(template));
        Assert.Same(point, taken.Transform.Parent);
        // The template's local offset (0, 1, 0) is kept under the new parent at (5, 0, 0), which
        // gives (5, 1, 0).
        Assert.Equal(new Vector3(5, 1, 0), taken.Transform.Position);
        Assert.True(taken.ActiveInHierarchy);
        // Root and head each wake exactly once, on being taken.
        Assert.All(taken.GetComponentsInChildren<Waking>(), w => Assert.Equal(1, w.Woken));
    }

    [Fact]
    public void A_reserve_that_ran_dry_builds_afresh()
    {
        using var host = new HeadlessHost();
        var template = Soldier();
        var reserve = new TemplateReserve(new GameObject("manager").Transform);
        reserve.Add(template);
        var point = new GameObject("point").Transform;

        var first = reserve.Take(template, point);
        // The reserve is empty by now, so this call runs the builder again: builds reaches 2 and
        // the count stays at 0.
        var second = reserve.Take(template, point);

        Assert.NotSame(first, second);
        Assert.Equal(2, builds);
        Assert.True(second.ActiveInHierarchy);
        Assert.Equal(0, reserve.CountOf(template));
    }
}
