namespace Hardpoint.Content.Art.Sound;

/// <summary>The mission's music: eight driving bars in E minor at 112 beats per minute, looping seamlessly.</summary>
public static class GameplayLoop
{
    private const double Tempo = 112;
    private const int Steps = 16;

    // Chord root (bass octave) and third of each bar: Em Em C D Em Em C B.
    private static readonly (double Root, double Third)[] Bars = [(28, 3), (28, 3), (36, 4), (38, 4), (28, 3), (28, 3), (36, 4), (35, 4)];

    // A long horn line over the second half.
    private static readonly (int Bar, double Note)[] Horn = [(4, 71), (5, 72), (6, 76), (7, 75)];

    // Eighth-note stab intervals above the root; Third stands for the bar's third, an octave up.
    private const int Third = -1;
    private static readonly int[] OstinatoSteps = [0, 12, 7, 12, 0, 12, 7, Third];

    /// <summary>Renders the loop.</summary>
    public static float[] Make()
    {
        var track = new LoopTrack(Tempo, Bars.Length);
        var step = track.BeatSeconds / 4;
        var notes = new NoteCache();
        var kick = Drums.Kick();
        var snare = Drums.Snare();
        var ghost = Drums.Snare(0.35);
        var closed = Drums.HiHat(open: false);
        var open = Drums.HiHat(open: true);
        for (var bar = 0; bar < Bars.Length; bar++)
        {
            var (root, third) = Bars[bar];
            var start = bar * track.BeatsPerBar;
            var fill = bar == Bars.Length - 1;
            double Beat(int s) => start + s / 4.0;

            foreach (var s in bar % 2 == 0 ? new[] { 0, 8, 10 } : [0, 3, 8, 10]) track.Play(Beat(s), kick, 0.9);
            track.Play(Beat(4), snare, 0.55, 0.25);
            if (!fill)
            {
                track.Play(Beat(12), snare, 0.55, 0.25);
                track.Play(Beat(bar % 2 == 0 ? 7 : 15), ghost, 0.55);
            }
            for (var s = 0; s < Steps; s++)
            {
                if (fill && s >= 8) continue;
                if (s == 14) track.Play(Beat(s), open, 0.1, 0.2);
                else track.Play(Beat(s), closed, s % 2 == 0 ? 0.13 : 0.06);
            }
            if (fill) PlayFill(track, Beat(8));

            for (var s = 0; s < Steps; s++)
            {
                if (s % 4 == 1) continue;
                var note = root + (s == 15 ? 12 : 0);
                track.Play(Beat(s), notes.Get("bass", note, 0, () => Instruments.DriveBass(note + 12, step * 0.8)), s % 4 == 0 ? 0.42 : 0.32);
            }
            for (var s = 0; s < OstinatoSteps.Length; s++)
            {
                var interval = OstinatoSteps[s] == Third ? 12 + third : OstinatoSteps[s];
                var note = root + 36 + interval;
                track.Play(start + s * 0.5, notes.Get("stab", note, 0, () => Instruments.Stab(note, step * 1.4)), s % 2 == 0 ? 0.22 : 0.16, 0.35);
            }
            track.Play(start, Instruments.Pad([root + 24, root + 31, root + 36 + third], 4 * track.BeatSeconds, 900, (uint)(900 + bar),
                attack: 0.3, release: 0.6), 0.35, 0.5);
        }
        foreach (var (bar, note) in Horn)
            track.Play(bar * track.BeatsPerBar, Instruments.Horn(note, 3.8 * track.BeatSeconds, 0.3), 0.34, 0.5);
        track.Play(0, Drums.Crash(), 0.22, 0.3);
        return track.Render(new RoomReverb(0.8, 0.8, 0.45), 0.35f);
    }

    // A snare roll rising into four falling toms across the bar's second half.
    private static void PlayFill(LoopTrack track, double from)
    {
        var snare = Drums.Snare();
        for (var s = 0; s < 4; s++) track.Play(from + s * 0.25, snare, 0.5 * (0.5 + 0.12 * s), 0.25);
        var toms = new[] { 50.0, 45, 40, 36 }.Select(Drums.Tom).ToArray();
        for (var s = 0; s < 8; s++) track.Play(from + 1 + s * 0.25, toms[s / 2], 0.55, 0.25);
    }
}
