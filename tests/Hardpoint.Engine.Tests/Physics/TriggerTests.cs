/*
 * Pins down when a trigger volume reports an entry: which colliders count as moving, who is told,
 * and how switching things off or changing parents affects it. An EntryLog on the volume's object
 * records the colliders handed to OnTriggerEntered. Tests place shapes, call Step so that overlaps
 * are evaluated, and then read the log. Because contact is compared from frame to frame, a test
 * that wants a second entry must step once while the two are apart or switched off.
 */
using System.Numerics;
using Hardpoint.Engine.Hosting;
using Hardpoint.Engine.Navigation;
using Hardpoint.Engine.Physics;
using Hardpoint.Engine.Scene;
using static Hardpoint.Engine.Tests.Physics.Shapes;

namespace Hardpoint.Engine.Tests.Physics;

public class TriggerTests
{
    private sealed class EntryLog : Component
    {
        public readonly List<Collider> Entered = [];
        /// <summary>
        /// Runs inside the callback, after the collider is recorded, so a test can change the scene
        /// while entries are still being delivered.
        /// </summary>
        public Action<Collider>? OnEntry;

        protected internal override void OnTriggerEntered(Collider other)
        {
            Entered.Add(other);
            OnEntry?.Invoke(other);
        }
    }

    private static (BoxCollider Volume, EntryLog Log) TriggerVolume(Vector3 position)
    {
        // The volume reaches 1 unit from its centre along the three axes, which is the basis for
        // the positions used in the tests.
        var volume = Box(position, new Vector3(2, 2, 2), trigger: true, layer: Layers.IgnoreRays);
        return (volume, volume.GameObject.AddComponent<EntryLog>());
    }

    /// <summary>
    /// The capsule counts as moving through either a NavAgent or a kinematic Rigidbody; without one
    /// of them it would be static and never be reported.
    /// </summary>
    private static CapsuleCollider Walker(Vector3 position, bool agent = true)
    {
        var capsule = Capsule(position, 0.4f, 1.8f, tag: "Player");
        if (agent) capsule.GameObject.AddComponent<NavAgent>();
        else capsule.GameObject.AddComponent<Rigidbody>().IsKinematic = true;
        return capsule;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_moving_body_entering_a_volume_is_reported_once_per_entry(bool agent)
    {
        using var host = new HeadlessHost();
        var (_, log) = TriggerVolume(Vector3.Zero);
        var walker = Walker(new Vector3(-5, 0, 0), agent);
        host.Step();
        Assert.Empty(log.Entered);

        walker.Transform.Position = new Vector3(-0.5f, 0, 0);
        host.Step(5);
        // Still inside the volume, so moving from -0.5 to 0.5 must not add an entry.
        walker.Transform.Position = new Vector3(0.5f, 0, 0);
        host.Step(5);
        Assert.Equal([walker], log.Entered);

        walker.Transform.Position = new Vector3(5, 0, 0);
        // This step sees the walker outside. Without it the jump to 5 and back would go unnoticed
        // and no second entry would follow.
        host.Step();
        walker.Transform.Position = Vector3.Zero;
        host.Step();
        Assert.Equal(2, log.Entered.Count);
    }

    [Fact]
    public void Static_colliders_never_report_an_entry_but_a_moving_volume_does()
    {
        using var host = new HeadlessHost();
        var (_, log) = TriggerVolume(Vector3.Zero);
        Box(Vector3.Zero, tag: "Player");
        Sphere(new Vector3(0.5f, 0, 0), 1, trigger: true);
        host.Step(3);
        Assert.Empty(log.Entered);

        var moving = TriggerVolume(new Vector3(0, 0.5f, 0));
        moving.Volume.GameObject.AddComponent<Rigidbody>().IsKinematic = true;
        host.Step(3);
        Assert.Equal([moving.Volume], log.Entered);
        // The moving volume overlaps the static box, sphere and volume, yet hears nothing: a
        // volume is told only about colliders that move themselves.
        Assert.Empty(moving.Log.Entered);
    }

    [Fact]
    public void A_collider_below_a_moving_body_counts_as_moving_but_never_enters_its_own_body()
    {
        using var host = new HeadlessHost();
        var (_, log) = TriggerVolume(Vector3.Zero);
        var soldier = new GameObject("soldier");
        soldier.AddComponent<NavAgent>();
        var ownSensor = Box(Vector3.Zero, trigger: true, parent: soldier.Transform);
        var ownLog = ownSensor.GameObject.AddComponent<EntryLog>();
        var body = Box(Vector3.Zero, tag: "Enemy", parent: new GameObject("hips", soldier.Transform).Transform);
        host.Step();

        // Both colliders move through the NavAgent on their ancestor, body even from two levels
        // down. The sensor's own log stays empty because body hangs below the same agent.
        Assert.Equal([ownSensor, body], log.Entered);
        Assert.Empty(ownLog.Entered);
    }

    [Fact]
    public void Only_the_volumes_object_is_told_and_it_hears_the_entry_in_the_frame_the_agent_walked_in()
    {
        using var host = new HeadlessHost();
        var (_, log) = TriggerVolume(new Vector3(2, 0, 0));
        var walker = Walker(Vector3.Zero);
        var walkerLog = walker.GameObject.AddComponent<EntryLog>();
        var agent = walker.GetComponent<NavAgent>()!;
        // The walker's front is at 0.4 and the volume starts at 1, so it must cover 0.6 within one
        // step. At speed 60 that takes 0.01 seconds, and the entry shows that overlaps are
        // evaluated after agents move.
        agent.Speed = 60;
        agent.SetDestination(new Vector3(10, 0, 0));

        host.Step();

        Assert.Single(log.Entered);
        Assert.Empty(walkerLog.Entered);
    }

    [Fact]
    public void A_volume_or_mover_switched_off_stops_touching_and_reports_again_when_switched_back_on()
    {
        using var host = new HeadlessHost();
        var (volume, log) = TriggerVolume(Vector3.Zero);
        var walker = Walker(Vector3.Zero);
        host.Step();

        volume.GameObject.SetActive(false);
        host.Step();
        volume.GameObject.SetActive(true);
        host.Step();
        // This disables the capsule collider, not the agent; the object stays active.
        walker.Enabled = false;
        host.Step();
        Assert.Equal(2, log.Entered.Count);

        walker.Enabled = true;
        host.Step();
        Assert.Equal(3, log.Entered.Count);
    }

    [Fact]
    public void A_handler_that_switches_off_colliders_does_not_disturb_the_other_entries_of_that_frame()
    {
        using var host = new HeadlessHost();
        var (first, firstLog) = TriggerVolume(Vector3.Zero);
        var (_, secondLog) = TriggerVolume(new Vector3(0.5f, 0, 0));
        var walker = Walker(Vector3.Zero);
        var other = Walker(new Vector3(0, 0.2f, 0));
        firstLog.OnEntry = c =>
        {
            // The first entry switches off both its collider and the first volume. Entries still
            // due for either are then dropped, so firstLog holds one and secondLog lacks walker,
            // while other still reaches the second volume.
            c.Enabled = false;
            first.GameObject.SetActive(false);
        };

        host.Step();

        Assert.Single(firstLog.Entered);
        Assert.DoesNotContain(walker, secondLog.Entered);
        Assert.Contains(other, secondLog.Entered);
        Assert.False(walker.Enabled);
    }

    [Fact]
    public void A_collider_counts_as_moving_from_the_frame_a_body_is_added_above_it_until_that_body_goes()
    {
        using var host = new HeadlessHost();
        var (_, log) = TriggerVolume(Vector3.Zero);
        var carrier = new GameObject("Carrier");
        var crate = Box(new Vector3(0.5f, 0, 0), parent: carrier.Transform);
        host.Step(2);
        Assert.Empty(log.Entered);

        var body = carrier.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        host.Step();
        Assert.Equal([crate], log.Entered);

        Component.Destroy(body);
        // Stepping with the crate outside ends the old contact, so the return would be logged if
        // the crate still counted as moving.
        crate.Transform.Position = new Vector3(5, 0, 0);
        host.Step();
        crate.Transform.Position = new Vector3(0.5f, 0, 0);
        host.Step(2);
        Assert.Single(log.Entered);

        var walker = new GameObject("Walker");
        walker.AddComponent<NavAgent>();
        // Carrier and walker both sit at the origin, so the crate stays at x = 0.5 inside the
        // volume and only its status changes.
        crate.Transform.SetParent(walker.Transform);
        host.Step();
        Assert.Equal(2, log.Entered.Count);
    }
}
