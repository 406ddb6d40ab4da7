/*
 * Checks when components get their hooks: on creation, activation, disabling, each frame and
 * destruction. Recorder writes every hook it gets to the static list Calls as "label:hook", and
 * the tests compare that list with the expected order. Because the list is shared by all
 * recorders, the order between objects shows up as well. Several tests clear it midway to look at
 * one later frame alone.
 */
using Hardpoint.Engine.Hosting;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Engine.Tests.Scene;

public class LifecycleTests
{
    private sealed class Recorder : Component
    {
        public static readonly List<string> Calls = [];
        public string Label = "";
        public Action? OnFrameAction;
        protected internal override void OnCreated() => Calls.Add($"{Label}:created");
        protected internal override void OnEnabled() => Calls.Add($"{Label}:enabled");
        protected internal override void OnDisabled() => Calls.Add($"{Label}:disabled");
        protected internal override void OnFirstFrame() => Calls.Add($"{Label}:first");
        protected internal override void OnFrame()
        {
            Calls.Add($"{Label}:frame");
            // Runs after the frame entry is written, so whatever the action causes is recorded
            // behind it.
            OnFrameAction?.Invoke();
        }
        protected internal override void OnDestroyed() => Calls.Add($"{Label}:destroyed");
    }

    private sealed class Thrower : Component
    {
        protected internal override void OnFrame() => throw new InvalidOperationException("boom");
    }

    /// <summary>
    /// xUnit constructs the class anew for each test, so the static list starts empty every time.
    /// </summary>
    public LifecycleTests() => Recorder.Calls.Clear();

    private static GameObject WithRecorder(string label, GameObject? parent = null)
    {
        var go = new GameObject(label, parent?.Transform);
        // The label is set before the component is added, because on an active object AddComponent
        // runs OnCreated and OnEnabled straight away and they would record an empty label.
        go.AddComponent(new Recorder { Label = label });
        return go;
    }

    [Fact]
    public void An_inactive_template_runs_no_hooks_until_it_is_activated()
    {
        using var host = new HeadlessHost();
        var template = new Template("thing", () =>
        {
            var root = WithRecorder("a");
            WithRecorder("b", root);
            // The root is still active while the recorders are added, so the empty list below also
            // proves that hooks are held back until the builder has returned.
            root.SetActive(false);
            return root;
        });
        var instance = template.Instantiate();
        host.Step(2);
        Assert.Empty(Recorder.Calls);

        instance.SetActive(true);
        // Activation runs these hooks at once, without a step: created and enabled for the parent,
        // then both for the child.
        Assert.Equal(["a:created", "a:enabled", "b:created", "b:enabled"], Recorder.Calls);
        host.Step();
        // The first-frame hooks of both objects run before either gets its first OnFrame.
        Assert.Equal(["a:created", "a:enabled", "b:created", "b:enabled", "a:first", "b:first", "a:frame", "b:frame"], Recorder.Calls);
    }

    [Fact]
    public void An_active_template_is_built_whole_before_any_hook_runs()
    {
        using var host = new HeadlessHost();
        var seenChildAtCreation = false;
        var template = new Template("t", () =>
        {
            var root = new GameObject("root");
            // Check is assigned only after AddComponent returns, and the child is made later
            // still. If OnCreated ran inside AddComponent, Check would be null and the flag would
            // stay false.
            root.AddComponent<Probe>().Check = () => seenChildAtCreation = Probe.Last!.Transform.Find("child") is not null;
            new GameObject("child", root.Transform);
            return root;
        });
        template.Instantiate();
        Assert.True(seenChildAtCreation);
    }

    private sealed class Probe : Component
    {
        public static Probe? Last;
        public Action? Check;
        protected internal override void OnCreated()
        {
            // Last must be set before Check runs, since the check reaches the component through
            // it.
            Last = this;
            Check?.Invoke();
        }
    }

    [Fact]
    public void Destruction_asked_for_during_a_frame_happens_at_its_end()
    {
        using var host = new HeadlessHost();
        var victim = WithRecorder("victim");
        var killer = WithRecorder("killer");
        host.Step();
        Recorder.Calls.Clear();

        // The action is set after the first step, so the destruction is asked for in the second
        // frame, while killer's OnFrame is running.
        killer.GetComponent<Recorder>()!.OnFrameAction = () => GameObject.Destroy(victim);
        host.Step();

        // Victim was created first and has already had its frame; it is disabled before it is
        // destroyed.
        Assert.Equal(["victim:frame", "killer:frame", "victim:disabled", "victim:destroyed"], Recorder.Calls);
        Assert.True(victim.IsDestroyed);
        Assert.Null(GameObject.Find("victim"));
        Recorder.Calls.Clear();
        host.Step();
        Assert.DoesNotContain("victim:frame", Recorder.Calls);
    }

    [Fact]
    public void Disabling_a_component_stops_its_frames_and_reenabling_does_not_repeat_creation()
    {
        using var host = new HeadlessHost();
        var go = WithRecorder("a");
        host.Step();
        var recorder = go.GetComponent<Recorder>()!;
        recorder.Enabled = false;
        host.Step();
        recorder.Enabled = true;
        host.Step();
        // The step taken while disabled adds nothing, and enabling again records only enabled and
        // the next frame, with no second created or first.
        Assert.Equal(["a:created", "a:enabled", "a:first", "a:frame", "a:disabled", "a:enabled", "a:frame"], Recorder.Calls);
    }

    [Fact]
    public void A_child_of_an_inactive_parent_is_inactive_whatever_its_own_flag()
    {
        using var host = new HeadlessHost();
        var parent = WithRecorder("p");
        var child = WithRecorder("c", parent);
        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);
        // The child gets its own disabled hook, after its parent's, although its ActiveSelf flag
        // stays true.
        Assert.Equal(["p:created", "p:enabled", "c:created", "c:enabled", "p:disabled", "c:disabled"], Recorder.Calls);
    }

    [Fact]
    public void An_exception_in_a_hook_is_logged_with_its_names_and_the_others_go_on()
    {
        using var host = new HeadlessHost();
        // Added before the good recorder, so its exception comes first in each frame and would cut
        // off good's hook if it escaped.
        new GameObject("bad").AddComponent<Thrower>();
        WithRecorder("good");
        host.Step(3);
        Assert.Equal(3, Recorder.Calls.Count(c => c == "good:frame"));
        Assert.Contains(host.LogLines, l => l.Contains("Thrower on 'bad'") && l.Contains("boom"));
    }

    [Fact]
    public void Frames_run_in_creation_order()
    {
        using var host = new HeadlessHost();
        WithRecorder("1");
        WithRecorder("2");
        WithRecorder("3");
        host.Step();
        // The list also holds the created, enabled and first entries, so only the frame entries
        // are compared.
        Assert.Equal(["1:frame", "2:frame", "3:frame"], Recorder.Calls.Where(c => c.EndsWith(":frame")));
    }
}
