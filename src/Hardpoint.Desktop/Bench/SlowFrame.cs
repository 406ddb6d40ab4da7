/*
 * Carries the measurements of one slow frame and words them for the log. MissionDrawing builds a
 * new one whenever a settled frame beats the slowest so far, and Describe names the dominant phase
 * through SlowestPhase.
 */
using Hardpoint.Desktop.Rendering;

namespace Hardpoint.Desktop.Bench;

/// <summary>A slow frame, the time of each of its phases, and the collections that ran in it.</summary>
internal readonly record struct SlowFrame(
    int Level, double Milliseconds, long FrameOfStart, double UpdateMilliseconds, DrawPhases Drawing, double PresentMilliseconds, Collections Collections)
{
    /// <summary>The phase that took the longest.</summary>
    public string SlowestPhase
    {
        // Pairs each phase's label with its time so that the largest can be picked by name. Times
        // of 2, 9, 1 and 4 ms give "3D views"; on a tie the earlier entry wins.
        get
        {
            (string Name, double Milliseconds)[] phases =
            [
                ("update (input, game, sound)", UpdateMilliseconds),
                ("3D views", Drawing.ViewsMilliseconds),
                ("interface", Drawing.InterfaceMilliseconds),
                ("present (waiting for the pixels)", PresentMilliseconds),
            ];
            return phases.MaxBy(p => p.Milliseconds).Name;
        }
    }

    public string Describe() => FormattableString.Invariant(
        $"mission {Level}, {Milliseconds:0.0} ms at frame {FrameOfStart} of its start, mostly {SlowestPhase}: update {UpdateMilliseconds:0.0} ms, 3D views {Drawing.ViewsMilliseconds:0.0} ms, interface {Drawing.InterfaceMilliseconds:0.0} ms, present {PresentMilliseconds:0.0} ms; collections gen0/gen1/gen2 {Collections.Gen0}/{Collections.Gen1}/{Collections.Gen2}; {Drawing.MeshesMade} meshes welded, {Drawing.TexturesMade} textures uploaded");
}
