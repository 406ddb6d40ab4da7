using Hardpoint.Engine.Device;
using Hardpoint.Engine.Scene;

namespace Hardpoint.Engine.Tweening;

/// <summary>
/// A running animation of one value. It takes its start value when it starts (after any delay), steps once per frame
/// in scaled game time unless set to unscaled, and begins counting on the frame after the one it was made in.
/// A tween whose target object was destroyed ends quietly, without its completion callback.
/// </summary>
public abstract class Tween
{
    private readonly GameObject? target;
    private Action? onComplete;
    private Ease ease = Ease.OutQuad;
    private int loops = 1;
    private LoopType loopType;
    private float delay;
    private float delayLeft;
    private bool unscaled;
    private bool started;
    private int loopIndex;
    private float loopTime;

    private protected Tween(float duration, GameObject? target)
    {
        Duration = float.IsFinite(duration) && duration > 0 ? duration : 0;
        this.target = target;
    }

    /// <summary>Seconds of one play, on the tween's clock (scaled unless set to unscaled).</summary>
    public float Duration { get; }

    /// <summary>True until the tween completes, is killed or loses its target.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>True while the tween is active and past its delay.</summary>
    public bool IsPlaying => IsActive && started;

    internal long CreatedOnFrame { get; set; }

    /// <summary>While the runner holds the tween: from the frame it is made or restarted until the step after it ends.</summary>
    internal bool Held { get; set; }

    /// <summary>Sets the easing curve; the default is <see cref="Ease.OutQuad"/>.</summary>
    public Tween SetEase(Ease value)
    {
        ease = value;
        return this;
    }

    /// <summary>Plays the tween this many times in all (negative for endless), looping the given way.</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        loops = count < 0 ? -1 : Math.Max(1, count);
        loopType = type;
        return this;
    }

    /// <summary>Waits this many seconds of the tween's clock before starting.</summary>
    public Tween SetDelay(float seconds)
    {
        delay = delayLeft = float.IsFinite(seconds) ? Math.Max(0, seconds) : 0;
        return this;
    }

    /// <summary>Runs on real (unscaled) time, so it goes on while the time scale is 0; false returns it to scaled time.</summary>
    public Tween SetUnscaled(bool value = true)
    {
        unscaled = value;
        return this;
    }

    /// <summary>Sets the action run once when the tween completes (not when it is killed without completing).</summary>
    public Tween OnComplete(Action action)
    {
        onComplete = action;
        return this;
    }

    /// <summary>Stops the tween now; with <paramref name="complete"/> it first jumps to its final value and runs its completion callback.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (!complete || TargetIsGone)
        {
            IsActive = false;
            return;
        }
        if (Guarded(static t => t.Finish())) RaiseComplete();
    }

    /// <summary>
    /// Plays an ended tween again with the same settings, counting from the next frame as a new one would, and
    /// taking its start value afresh; an effect that plays often can keep its tweens instead of making new ones.
    /// Does nothing while the tween is still active.
    /// </summary>
    public void Restart()
    {
        if (IsActive) return;
        if (loopType == LoopType.Incremental)
            throw new InvalidOperationException("An incremental tween builds on its own plays and cannot start over; make a new one.");
        (IsActive, started, loopIndex, loopTime, delayLeft) = (true, false, 0, 0, delay);
        Tweens.Start(this, target);
    }

    internal void Step(float scaledDelta, float unscaledDelta)
    {
        if (!IsActive) return;
        if (TargetIsGone)
        {
            IsActive = false;
            return;
        }
        var delta = unscaled ? unscaledDelta : scaledDelta;
        if (delayLeft > 0)
        {
            delayLeft -= delta;
            if (delayLeft > 0) return;
            delta = -delayLeft;
            delayLeft = 0;
        }
        loopTime += delta;
        if (!Guarded(static t => t.Advance())) return;
        if (!IsActive) RaiseComplete();
    }

    /// <summary>Reads the start value from whatever is animated.</summary>
    private protected abstract void Begin();

    /// <summary>Writes the value at eased progress <paramref name="t"/> of the current play.</summary>
    private protected abstract void Apply(float t);

    /// <summary>Moves the start and end on by the change of one play, <paramref name="plays"/> times, for incremental loops.</summary>
    private protected virtual void Shift(int plays) { }

    private bool TargetIsGone => target is { IsDestroyed: true };

    private void Advance()
    {
        EnsureStarted();
        if (Duration <= 0)
        {
            Finish();
            return;
        }
        if (loopTime < Duration)
        {
            Sample(loopIndex, loopTime / Duration);
            return;
        }
        var plays = (int)Math.Min(loopTime / Duration, int.MaxValue / 2);
        if (loops > 0 && loopIndex + plays >= loops)
        {
            Finish();
            return;
        }
        if (loopType == LoopType.Incremental) Shift(plays);
        loopIndex += plays;
        if (loops < 0 && loopType != LoopType.Incremental) loopIndex %= 2; // endless: only the play's parity matters
        loopTime -= plays * Duration;
        Sample(loopIndex, loopTime / Duration);
    }

    private void Finish()
    {
        EnsureStarted();
        var last = loops > 0 ? loops - 1 : loopIndex;
        if (loopType == LoopType.Incremental && last > loopIndex) Shift(last - loopIndex);
        loopIndex = last;
        Sample(last, 1);
        IsActive = false;
    }

    private void EnsureStarted()
    {
        if (started) return;
        started = true;
        Begin();
    }

    private void Sample(int play, float fraction)
    {
        var forward = loopType != LoopType.Yoyo || play % 2 == 0;
        Apply(Easing.Evaluate(ease, forward ? fraction : 1 - fraction));
    }

    private bool Guarded(Action<Tween> action)
    {
        try
        {
            action(this);
            return true;
        }
        catch (Exception e)
        {
            IsActive = false;
            Log.Exception(e, Describe());
            return false;
        }
    }

    private string Describe() => target is null ? $"a {GetType().Name}" : $"a {GetType().Name} of '{target.Name}'";

    private void RaiseComplete()
    {
        if (onComplete is null) return;
        try { onComplete(); }
        catch (Exception e) { Log.Exception(e, CallbackNames.Describe($"the completion callback of {Describe()}", onComplete)); }
    }
}
