/*
 * Builds two hit sounds by mixing short synthesized parts into the buffer of the first one, the
 * thump or the ring, so that part sets the clip's length. Room reverb is the last step of each,
 * once the layers are in. AddSparks writes straight into its caller's buffer, so it has to run
 * before the reverb for the sparks to share the room.
 */
namespace Hardpoint.Content.Art.Sound;

/// <summary>Bullets landing: a dull thud on a body, a bright ping with sparks on metal.</summary>
public static class ImpactSounds
{
    /// <summary>A short, soft thud with a little slap on top.</summary>
    public static float[] BodyHit()
    {
        var hit = SoundParts.Thump(0.28, 135, 55, 0.045, 0.05, 0.002);
        // Scales the thump alone, since the noise layers are not in the buffer yet.
        Mix.Scale(hit, 0.9);
        Mix.Add(hit, SoundParts.Noise(0.28, 101, FilterKind.LowPass, t => Synth.Sweep(t, 2200, 500, 0.05), 0.8,
            t => Envelope.AttackDecay(t, 0.001, 0.022)), 0, 0.8);
        Mix.Add(hit, SoundParts.Noise(0.05, 102, FilterKind.BandPass, _ => 1700, 1.5,
            t => Envelope.AttackDecay(t, 0.0005, 0.004)), 0, 0.35);
        SoundParts.Saturate(hit, 1.4);
        new RoomReverb(0.4, 0.7, 0.5).ApplyTo(hit, 0.15f);
        return hit;
    }

    /// <summary>A ringing ping, a short ricochet whistle and a few sparks.</summary>
    public static float[] MetalHit()
    {
        const double seconds = 0.65;
        var hit = SoundParts.Ring(seconds, 1850, [
            new(1.0, 0.5, 0.22), new(1.59, 0.35, 0.16), new(2.33, 0.28, 0.11), new(3.11, 0.18, 0.08), new(4.27, 0.12, 0.05),
        ]);
        Mix.Add(hit, SoundParts.Noise(0.03, 201, FilterKind.HighPass, _ => 3500, 0.7,
            t => Envelope.AttackDecay(t, 0.0003, 0.0025)), 0, 0.9);
        // Created outside the lambda because the oscillator carries its phase from one sample to
        // the next while the pitch sweeps.
        var whistle = new Oscillator(Waveform.Sine);
        Mix.Add(hit, Synth.Render(0.3, t =>
            whistle.Next(Synth.Sweep(t, 3600, 2300, 0.3)) * Envelope.AttackDecay(t, 0.02, 0.06)), Synth.Samples(0.01), 0.12);
        AddSparks(hit, 0.18, 6, 202);
        new RoomReverb(0.5, 0.72, 0.3).ApplyTo(hit, 0.2f);
        return hit;
    }

    private static void AddSparks(float[] buffer, double within, int count, uint seed)
    {
        var random = new NoiseSource(seed);
        for (var i = 0; i < count; i++)
        {
            // Multiplying two draws bunches sparks near the impact: 0.5 and 0.5 with within at
            // 0.18 give 0.008 + 0.045 = 0.053 s.
            var when = Synth.Samples(0.008 + within * random.NextUnit() * random.NextUnit());
            var centre = 4500 + 3500 * random.NextUnit();
            var spark = SoundParts.Noise(0.02, seed + 1 + (uint)i, FilterKind.BandPass, _ => centre, 2.0,
                t => Envelope.AttackDecay(t, 0.0002, 0.0015));
            Mix.Add(buffer, spark, when, 0.25 + 0.25 * random.NextUnit());
        }
    }
}
