/*
 * Checks that an exception thrown in a callback is logged together with the code that set the
 * callback up. Fuse starts one of three kinds of callback in its first frame, each failing about
 * 0.1 seconds later, after the method that started it has returned.
 */
using Hardpoint.Engine.Hosting;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.Time;
using Hardpoint.Engine.Tweening;

namespace Hardpoint.Engine.Tests.Scene;

public class CallbackFaultTests
{
    private sealed class Fuse : Component
    {
        private readonly string label = "fuse";
        public string Kind = "";

        /// <summary>
        /// Kind is assigned after AddComponent returns, so it is read here and not in OnCreated,
        /// which would still see an empty string.
        /// </summary>
        protected internal override void OnFirstFrame()
        {
            if (Kind == "delayed") LightDelayed(0);
            else if (Kind == "tween") LightTween();
            else LightRoutine();
        }

        // Captures a parameter as well as the component, so the callback lives on a compiler-made closure.
        private void LightDelayed(int count) => Delayed.Call(0.1f, () => throw new InvalidOperationException($"{label} {count}"));

        private void LightTween() => Transform.TweenScale(0, 0.1f).OnComplete(() => throw new InvalidOperationException($"{label} 0"));

        /// <summary>
        /// An async void method has no task to carry its exception to a caller, so the failure can
        /// only surface through the engine's own handling.
        /// </summary>
        private async void LightRoutine()
        {
            await RealTime.Delay(0.1f);
            throw new InvalidOperationException($"{label} 0");
        }
    }

    [Theory]
    [InlineData("delayed", "a delayed call in LightDelayed of Fuse on 'bomb'")]
    [InlineData("tween", "the completion callback of a VectorTween of 'bomb' in LightTween of Fuse on 'bomb'")]
    [InlineData("routine", "an async routine in Fuse.LightRoutine")]
    public void A_failing_callback_is_logged_with_the_code_that_made_it(string kind, string culprit)
    {
        using var host = new HeadlessHost();
        new GameObject("bomb").AddComponent<Fuse>().Kind = kind;

        host.AdvanceRealSeconds(0.5f);

        // Message and culprit must stand in the same log line; on failure the whole log is shown.
        Assert.True(host.LogLines.Any(l => l.Contains("fuse 0") && l.Contains(culprit)), string.Join(" | ", host.LogLines));
    }
}
