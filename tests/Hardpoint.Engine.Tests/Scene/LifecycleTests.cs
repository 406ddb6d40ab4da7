using Hardpoint.Engine.Hosting;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.Time;

namespace Hardpoint.Engine.Tests.Scene;

public class LifecycleTests
{
    private sealed class Recorder : Component
    {
        public static readonly List<string> Calls = [];
        public string Label = "";
        protected internal override void OnCreated() => Calls.Add($"{Label}:created");
        protected internal override void OnEnabled() => Calls.Add($"{Label}:enabled");
        protected internal override void OnDisabled() => Calls.Add($"{Label}:disabled");
        protected internal override void OnFirstFrame() => Calls.Add($"{Label}:first");
        protected internal override void OnFrame() => Calls.Add($"{Label}:frame");
        protected internal override void OnDestroyed() => Calls.Add($"{Label}:destroyed");
    }

    public LifecycleTests() => Recorder.Calls.Clear();

    [Fact]
    public void An_inactive_template_runs_no_hooks_until_it_is_activated()
    {
        using var host = new HeadlessHost();
        var template = new Template("thing", () =>
        {
            var root = new GameObject("root");
            root.AddComponent<Recorder>().Label = "a";
            root.SetActive(false);
            return root;
        });
        var instance = template.Instantiate();
        host.Step(2);
        Assert.Empty(Recorder.Calls);

        instance.SetActive(true);
        Assert.Equal(["a:created", "a:enabled"], Recorder.Calls);
        host.Step();
        Assert.Equal(["a:created", "a:enabled", "a:first", "a:frame"], Recorder.Calls);
    }
}
