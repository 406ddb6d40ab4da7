namespace Hardpoint.Engine.Time;

/// <summary>What a timed sequence yields: how long to sleep before it runs again.</summary>
public readonly struct Wait
{
    internal enum Kinds : byte { Frame, Seconds, RealSeconds, Until, Operation }

    internal readonly Kinds Kind;
    internal readonly float Duration;
    internal readonly Func<bool>? Condition;
    internal readonly IOperation? Operation;

    private Wait(Kinds kind, float duration = 0, Func<bool>? condition = null, IOperation? operation = null)
    {
        Kind = kind;
        Duration = duration;
        Condition = condition;
        Operation = operation;
    }

    /// <summary>Resume on the next frame.</summary>
    public static Wait Frame => default;

    /// <summary>Resume after this many seconds of scaled game time (stands still at time scale 0).</summary>
    public static Wait Seconds(float seconds) => new(Kinds.Seconds, seconds);

    /// <summary>Resume after this many seconds of real (unscaled) time.</summary>
    public static Wait RealSeconds(float seconds) => new(Kinds.RealSeconds, seconds);

    /// <summary>Resume on the first frame on which the condition holds.</summary>
    public static Wait Until(Func<bool> condition) => new(Kinds.Until, condition: condition);

    /// <summary>Resume once the operation is done.</summary>
    public static Wait For(IOperation operation) => new(Kinds.Operation, operation: operation);
}
