/*
 * Drives AppLifecycle through a HeadlessHost and compares what was heard, in order. Pause and
 * resume reports are only queued when made; the next host.Step raises their events and then runs
 * the components. Quitting is different, as host.Quit raises it directly. Handlers write to the
 * static Heard list, which the constructor empties before each test.
 */
using Hardpoint.Engine.Device;
using Hardpoint.Engine.Hosting;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Engine.Tests.Device;

public class AppLifecycleTests
{
    private static readonly List<string> Heard = [];

    /// <summary>
    /// xUnit creates a new instance for each test, so this clears what an earlier test left in the
    /// static list.
    /// </summary>
    public AppLifecycleTests() => Heard.Clear();

    /// <summary>
    /// Subscribes while enabled and records each frame together with the pause state, which shows
    /// whether an event came before or after the component's own update.
    /// </summary>
    private sealed class Listener : Component
    {
        protected internal override void OnEnabled()
        {
            AppLifecycle.Paused += OnPaused;
            AppLifecycle.Resumed += OnResumed;
        }

        protected internal override void OnDisabled()
        {
            AppLifecycle.Paused -= OnPaused;
            AppLifecycle.Resumed -= OnResumed;
        }

        protected internal override void OnFrame() => Heard.Add(AppLifecycle.IsPaused ? "frame while paused" : "frame");

        private static void OnPaused() => Heard.Add("paused");

        private static void OnResumed() => Heard.Add("resumed");
    }

    [Fact]
    public void A_pause_reported_from_another_thread_is_heard_on_the_next_frame_before_components_run()
    {
        using var host = new HeadlessHost();
        new GameObject("listener").AddComponent<Listener>();
        host.Step();
        // Drops whatever the first step recorded, so that only the reports below count.
        Heard.Clear();

        var hostThread = new Thread(AppLifecycle.ReportPaused);
        hostThread.Start();
        // Joining makes sure the report has been made before the list is checked; it is still
        // empty because delivery waits for the next step on the test's thread.
        hostThread.Join();
        Assert.Empty(Heard);
        host.Step();
        AppLifecycle.ReportResumed();
        host.Step();

        Assert.Equal(["paused", "frame while paused", "resumed", "frame"], Heard);
    }

    [Fact]
    public void Repeated_reports_count_once_and_a_quick_pause_and_resume_arrive_in_order()
    {
        using var host = new HeadlessHost();
        AppLifecycle.Paused += () => Heard.Add("paused");
        AppLifecycle.Resumed += () => Heard.Add("resumed");

        // The app is not paused yet, so this resume changes nothing and raises no event. The
        // second pause below is dropped in the same way, which leaves one pause and one resume for
        // a single step.
        AppLifecycle.ReportResumed();
        AppLifecycle.ReportPaused();
        AppLifecycle.ReportPaused();
        AppLifecycle.ReportResumed();
        host.Step();

        Assert.Equal(["paused", "resumed"], Heard);
        Assert.False(AppLifecycle.IsPaused);
    }

    [Fact]
    public void A_failing_handler_is_logged_and_the_others_still_hear_the_pause()
    {
        using var host = new HeadlessHost();
        AppLifecycle.Paused += () => throw new InvalidOperationException("broken");
        // Subscribed after the throwing handler: a plain multicast call would end at the exception
        // and never get here.
        AppLifecycle.Paused += () => Heard.Add("paused");

        AppLifecycle.ReportPaused();
        host.Step();

        Assert.Equal(["paused"], Heard);
        Assert.Contains(host.LogLines, l => l.Contains("broken"));
    }

    [Fact]
    public void The_run_end_is_heard_at_once_and_only_once_even_past_a_failing_handler()
    {
        using var host = new HeadlessHost();
        AppLifecycle.Quitting += () => throw new InvalidOperationException("broken");
        AppLifecycle.Quitting += () => Heard.Add("quitting");
        host.Step();

        host.Quit();
        // The second call must add no entry, since a run ends once.
        host.Quit();

        Assert.Equal(["quitting"], Heard);
        Assert.Contains(host.LogLines, l => l.Contains("broken"));
    }

    [Fact]
    public void A_host_whose_world_was_replaced_ends_no_other_run()
    {
        using var first = new HeadlessHost();
        // Creating the second host replaces the first one's world, so quitting the first must not
        // raise Quitting for the run that is now current.
        using var second = new HeadlessHost();
        AppLifecycle.Quitting += () => Heard.Add("second quitting");

        first.Quit();

        Assert.Empty(Heard);
    }
}
