namespace Hardpoint.Content.Art.Sound;

/// <summary>The soldier's own noises: working the gun and going down.</summary>
public static class FoleySounds
{
    /// <summary>Magazine out, magazine in, bolt back and forward: three clicks joined by two slides.</summary>
    public static float[] Reload()
    {
        var reload = new float[Synth.Samples(0.9)];
        Mix.Add(reload, SoundParts.Click(3000, 0.014, 301), Synth.Samples(0.01), 0.55);
        Mix.Add(reload, Slide(0.12, 1300, 2500, 302), Synth.Samples(0.07), 0.32);
        Mix.Add(reload, SoundParts.Thump(0.08, 210, 120, 0.02, 0.018, 0.001), Synth.Samples(0.36), 0.5);
        Mix.Add(reload, SoundParts.Click(1700, 0.022, 303), Synth.Samples(0.36), 0.9);
        Mix.Add(reload, Slide(0.08, 2600, 1500, 304), Synth.Samples(0.56), 0.38);
        Mix.Add(reload, SoundParts.Click(3800, 0.02, 305), Synth.Samples(0.66), 1.0);
        Mix.Add(reload, SoundParts.Click(2400, 0.03, 306), Synth.Samples(0.667), 0.5);
        new RoomReverb(0.35, 0.65, 0.4).ApplyTo(reload, 0.12f);
        return reload;
    }

    /// <summary>A sharp breath out, then the body and its kit meeting the ground.</summary>
    public static float[] Death()
    {
        var death = new float[Synth.Samples(0.75)];
        Mix.Add(death, SoundParts.Breath(0.3, 620, 1150, 0.02, 0.09, 401), 0, 0.85);
        Mix.Add(death, SoundParts.Thump(0.4, 95, 42, 0.06, 0.085, 0.003), Synth.Samples(0.2), 1.0);
        Mix.Add(death, SoundParts.Noise(0.3, 402, FilterKind.LowPass, _ => 420, 0.7,
            t => Envelope.AttackDecay(t, 0.002, 0.05)), Synth.Samples(0.2), 0.8);
        Mix.Add(death, SoundParts.Click(1400, 0.015, 403), Synth.Samples(0.23), 0.18);
        Mix.Add(death, SoundParts.Thump(0.2, 80, 50, 0.03, 0.04, 0.002), Synth.Samples(0.36), 0.35);
        Mix.Add(death, SoundParts.Click(1100, 0.012, 404), Synth.Samples(0.38), 0.12);
        new RoomReverb(0.5, 0.7, 0.5).ApplyTo(death, 0.15f);
        return death;
    }

    /// <summary>One beat of the soldier's own heart, heard from inside: a low lub and a softer dub.</summary>
    public static float[] Heartbeat()
    {
        var beat = new float[Synth.Samples(0.6)];
        Mix.Add(beat, SoundParts.Thump(0.22, 68, 42, 0.05, 0.06, 0.004), 0, 1.0);
        Mix.Add(beat, SoundParts.Thump(0.2, 80, 48, 0.04, 0.05, 0.004), Synth.Samples(0.26), 0.7);
        SoundParts.Muffle(beat, 260);
        return beat;
    }

    // Metal sliding on metal: a narrow band of noise gliding in pitch.
    private static float[] Slide(double seconds, double fromHz, double toHz, uint seed) =>
        SoundParts.Noise(seconds, seed, FilterKind.BandPass, t => Synth.Sweep(t, fromHz, toHz, seconds), 4.0,
            t => Math.Sin(Math.PI * Math.Clamp(t / seconds, 0, 1)) * (0.7 + 0.3 * Math.Sin(t * 2 * Math.PI * 90)));
}
