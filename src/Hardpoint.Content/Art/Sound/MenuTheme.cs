namespace Hardpoint.Content.Art.Sound;

/// <summary>The menu's music: a calm, heroic eight bars in D major at 90 beats per minute, looping seamlessly.</summary>
public static class MenuTheme
{
    private const double Tempo = 90;
    private const double SecondHalf = 16;

    // Pad voicing, bass note, arpeggio root and the chord's third (or fourth, in the suspended last bar) of each bar:
    // D, A over C sharp, Bm, G, D, G, Em7, Asus4.
    private static readonly (double[] Pad, double Bass, double ArpRoot, double Third)[] Bars =
    [
        ([57, 62, 66], 38, 62, 4),
        ([57, 61, 64], 37, 57, 4),
        ([59, 62, 66], 35, 59, 3),
        ([59, 62, 67], 31, 55, 4),
        ([57, 62, 66], 38, 62, 4),
        ([59, 62, 67], 31, 55, 4),
        ([55, 59, 62, 64], 40, 52, 3),
        ([57, 62, 64], 33, 57, 5),
    ];

    // The horn's tune: start beat, note, length in beats.
    private static readonly (double Beat, double Note, double Length)[] Tune =
    [
        (0, 62, 1.5), (1.5, 69, 0.5), (2, 69, 2),
        (4, 64, 1), (5, 69, 1), (6, 73, 1.5), (7.5, 71, 0.5),
        (8, 71, 1.5), (9.5, 66, 0.5), (10, 66, 2),
        (12, 67, 1), (13, 69, 1), (14, 71, 1), (15, 74, 1),
        (16, 69, 2), (18, 66, 1), (19, 69, 1),
        (20, 74, 1.5), (21.5, 71, 0.5), (22, 67, 2),
        (24, 64, 1), (25, 67, 1), (26, 71, 1), (27, 74, 1),
        (28, 76, 2), (30, 73, 2),
    ];

    // Eighth-note harp intervals above the root; Third stands for the bar's third, an octave up.
    private const int Third = -1;
    private static readonly int[] ArpeggioSteps = [0, 7, 12, Third, 19, Third, 12, 7];

    /// <summary>Renders the loop.</summary>
    public static float[] Make()
    {
        var track = new LoopTrack(Tempo, Bars.Length);
        var beat = track.BeatSeconds;
        var notes = new NoteCache();
        for (var bar = 0; bar < Bars.Length; bar++)
        {
            var (pad, bass, arpRoot, third) = Bars[bar];
            var start = bar * track.BeatsPerBar;
            track.Play(start, Instruments.Pad(pad, 4 * beat, 2200, (uint)(800 + bar), attack: 0.6, release: 1.2), 0.55, 0.5);
            track.Play(start, notes.Get("bass", bass, 1.9, () => Instruments.SoftBass(bass, 1.9 * beat)), 0.4);
            track.Play(start + 2, notes.Get("bass", bass + 12, 1.9, () => Instruments.SoftBass(bass + 12, 1.9 * beat)), 0.22);
            for (var step = 0; step < ArpeggioSteps.Length; step++)
            {
                var interval = ArpeggioSteps[step] == Third ? 12 + third : ArpeggioSteps[step];
                var accent = step % 2 == 0 ? 1.0 : 0.75;
                var note = arpRoot + 12 + interval;
                track.Play(start + step * 0.5, notes.Get("pluck", note, 1.2, () => Instruments.Pluck(note, 1.2, 10, (uint)(820 + note))), 0.3 * accent, 0.6);
            }
        }
        foreach (var (start, note, length) in Tune)
        {
            track.Play(start, notes.Get("horn", note, length, () => Instruments.Horn(note, length * beat * 0.95, 0.35)), 0.42, 0.55);
            // Strings double the tune an octave up in the second half, lifting the phrase before it comes round again.
            if (start >= SecondHalf)
                track.Play(start, notes.Get("strings", note, length, () => Instruments.Pad([note + 12], length * beat, 3000, 840, 0.08, 0.5)), 0.35, 0.7);
        }
        var timpani = Drums.Timpani(38);
        var roll = Drums.Timpani(33);
        track.Play(0, timpani, 0.4, 0.4);
        track.Play(SecondHalf, timpani, 0.35, 0.4);
        for (var hit = 0; hit < 8; hit++) track.Play(30 + hit * 0.25, roll, 0.5 * (0.15 + 0.06 * hit), 0.4);
        return track.Render(new RoomReverb(1.0, 0.86, 0.4), 0.45f);
    }
}
