namespace Hardpoint.Engine.Time;

/// <summary>Something a timed sequence can wait for: a download, a background scene load, another sequence.</summary>
public interface IOperation
{
    /// <summary>True once finished; a sequence waiting on it resumes at the next resume pass after that.</summary>
    bool IsDone { get; }
}
