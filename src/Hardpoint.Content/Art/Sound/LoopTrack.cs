namespace Hardpoint.Content.Art.Sound;

/// <summary>A bar-aligned music loop under construction: notes placed by beat, tails wrapping round to the start, so it joins seamlessly.</summary>
public sealed class LoopTrack
{
    private readonly float[] dry;
    private readonly float[] send;

    /// <summary>An empty loop of whole bars at a tempo.</summary>
    public LoopTrack(double beatsPerMinute, int bars, int beatsPerBar = 4)
    {
        SamplesPerBeat = Synth.SampleRate * 60.0 / beatsPerMinute;
        BeatSeconds = 60.0 / beatsPerMinute;
        Beats = bars * beatsPerBar;
        BeatsPerBar = beatsPerBar;
        dry = new float[(int)Math.Round(Beats * SamplesPerBeat)];
        send = new float[dry.Length];
    }

    /// <summary>Samples in one beat.</summary>
    public double SamplesPerBeat { get; }

    /// <summary>Seconds in one beat.</summary>
    public double BeatSeconds { get; }

    /// <summary>Beats in the whole loop.</summary>
    public int Beats { get; }

    /// <summary>Beats in one bar.</summary>
    public int BeatsPerBar { get; }

    /// <summary>Mixes a note in at a beat; <paramref name="reverb"/> is how much of it also goes to the room.</summary>
    public void Play(double beat, float[] note, double gain, double reverb = 0)
    {
        var offset = (int)Math.Round(beat * SamplesPerBeat);
        Mix.AddWrapped(dry, note, offset, gain);
        if (reverb > 0) Mix.AddWrapped(send, note, offset, gain * reverb);
    }

    /// <summary>The finished loop: the dry mix plus the room, whose tail also wraps.</summary>
    public float[] Render(RoomReverb room, float wet)
    {
        var mix = (float[])dry.Clone();
        Mix.Add(mix, room.Reverberate(send, circular: true), 0, wet);
        return mix;
    }
}
