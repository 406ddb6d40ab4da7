/*
 * Tests the building blocks of the sound synthesis by measuring what they render: filter gain,
 * oscillator range and pitch, and the wrap-around of notes and reverb in loops. Signals are
 * generated sample by sample or placed by hand, so the expected levels and positions can be worked
 * out in advance.
 */
using Hardpoint.Content.Art.Sound;

namespace Hardpoint.Game.Tests.Art;

public class SynthTests
{
    [Theory]
    [InlineData(FilterKind.LowPass, 100, 1000, true)]
    [InlineData(FilterKind.LowPass, 8000, 1000, false)]
    [InlineData(FilterKind.HighPass, 8000, 1000, true)]
    [InlineData(FilterKind.HighPass, 100, 1000, false)]
    [InlineData(FilterKind.BandPass, 1000, 1000, true)]
    [InlineData(FilterKind.BandPass, 8000, 1000, false)]
    public void Filters_pass_what_they_should_and_stop_the_rest(FilterKind kind, double toneHz, double cutoffHz, bool passes)
    {
        var tone = new Oscillator(Waveform.Sine);
        var filter = new StateVariableFilter();
        var output = Synth.Render(0.5, _ =>
        {
            var x = tone.Next(toneHz);
            return kind switch
            {
                FilterKind.LowPass => filter.LowPass(x, cutoffHz),
                FilterKind.BandPass => filter.BandPass(x, cutoffHz, 2),
                _ => filter.HighPass(x, cutoffHz),
            };
        });
        // The first half is skipped to let the filter settle. A full-scale sine has an RMS of the
        // square root of 0.5, about 0.707, so dividing by it gives a gain of 1 for an unchanged
        // tone.
        var gain = Mix.Rms(output.AsSpan(output.Length / 2)) / Math.Sqrt(0.5);
        if (passes) Assert.InRange(gain, 0.8, 1.1);
        else Assert.True(gain < 0.1, $"{kind} at {cutoffHz} Hz lets {toneHz} Hz through at {gain:F3}");
    }

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Square)]
    public void Oscillators_stay_in_range_at_the_pitch_asked_for(Waveform waveform)
    {
        var oscillator = new Oscillator(waveform);
        var wave = Synth.Render(1.0, _ => oscillator.Next(441));
        Assert.All(wave, s => Assert.InRange(s, -1.1f, 1.1f));
        // A 441 Hz wave rises through zero 441 times in one second; the start and end of the
        // window can add or lose one.
        var upwardCrossings = Enumerable.Range(1, wave.Length - 1).Count(i => wave[i - 1] < 0 && wave[i] >= 0);
        Assert.InRange(upwardCrossings, 440, 442);
    }

    [Fact]
    public void A_note_placed_at_the_end_of_a_loop_rings_on_into_its_start()
    {
        // At 120 beats a minute a beat lasts 0.5 s. The one-beat note starts half a beat before
        // the end, so its second half must fill the loop's first half beat and stop exactly at
        // sample half.
        var track = new LoopTrack(120, bars: 1);
        var note = Enumerable.Repeat(0.5f, Synth.Samples(track.BeatSeconds)).ToArray();
        track.Play(track.Beats - 0.5, note, 1.0);
        var loop = track.Render(new RoomReverb(0.5, 0.5, 0.5), 0);
        var half = (int)(track.SamplesPerBeat / 2);
        Assert.Equal(0.5f, loop[^1]);
        Assert.Equal(0.5f, loop[half - 1]);
        Assert.Equal(0f, loop[half]);
    }

    [Fact]
    public void A_looped_reverb_tail_carries_from_the_end_into_the_start()
    {
        var impulse = new float[Synth.Samples(1.0)];
        // Only ten samples follow the impulse, so sound in the first 0.2 s must have wrapped round
        // from the end.
        impulse[^10] = 1f;
        var wet = new RoomReverb(1.0, 0.8, 0.3).Reverberate(impulse, circular: true);
        Assert.True(Mix.Rms(wet.AsSpan(0, Synth.Samples(0.2))) > 1e-3);
    }
}
