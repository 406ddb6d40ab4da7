/*
 * Checks scene changes, both direct and in the background. The constructor registers two small
 * scenes, each building one named object, so finding inA or inB tells which scene is loaded. The
 * tests load TestA through the host, which is complete on return, then ask for another scene and
 * step frames to let the change happen.
 */
using Hardpoint.Engine.Hosting;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Engine.Tests.Scene;

public class SceneLoadingTests
{
    /// <summary>
    /// Runs before each test, so registering a name again has to be accepted.
    /// </summary>
    public SceneLoadingTests()
    {
        SceneRegistry.Register("TestA", () => new GameObject("inA"));
        SceneRegistry.Register("TestB", () => new GameObject("inB"));
    }

    [Fact]
    public void A_load_replaces_the_scene_at_the_next_frame_keeping_kept_objects_and_raising_the_event()
    {
        using var host = new HeadlessHost();
        var changes = new List<string>();
        // Subscribed before the first load, so the list receives TestA as well as TestB.
        host.World.SceneManager.ActiveSceneChanged += changes.Add;
        host.LoadScene("TestA");
        var kept = new GameObject("kept") { KeepAcrossScenes = true };
        // This child has no keep flag of its own; it survives because its parent does.
        var keptChild = new GameObject("keptChild", kept.Transform);

        SceneLoader.Load("TestB");
        // The load is only requested here; the old scene stays until the next step.
        Assert.NotNull(GameObject.Find("inA"));
        host.Step();

        Assert.Null(GameObject.Find("inA"));
        Assert.NotNull(GameObject.Find("inB"));
        Assert.False(kept.IsDestroyed);
        Assert.False(keptChild.IsDestroyed);
        Assert.Equal("TestB", SceneLoader.ActiveSceneName);
        Assert.Equal(["TestA", "TestB"], changes);
        Assert.True(host.LogContains("Scene loaded: TestB"));
    }

    [Fact]
    public void A_background_load_holds_at_ninety_percent_until_activation_is_allowed()
    {
        using var host = new HeadlessHost();
        host.LoadScene("TestA");
        var operation = SceneLoader.LoadInBackground("TestB");
        operation.AllowActivation = false;
        host.Step(10);
        // Progress stops at 0.9 however many frames pass, and the old scene stays active until
        // activation is allowed.
        Assert.Equal(0.9f, operation.Progress, 3);
        Assert.False(operation.IsDone);
        Assert.Equal("TestA", SceneLoader.ActiveSceneName);

        operation.AllowActivation = true;
        host.Step();
        Assert.True(operation.IsDone);
        Assert.Equal("TestB", SceneLoader.ActiveSceneName);
    }

    [Fact]
    public void An_unknown_scene_is_refused_with_a_log_line()
    {
        using var host = new HeadlessHost();
        host.LoadScene("TestA");
        host.LoadScene("Nowhere");
        Assert.Equal("TestA", SceneLoader.ActiveSceneName);
        Assert.True(host.LogContains("'Nowhere' is not registered"));
    }
}
