/*
 * Renders the explosion by adding layers to one 3.2-second buffer in an order that matters. The
 * thump, falling noise and rumble go in first and are saturated together. The crack and debris
 * join afterwards, so the saturation does not reshape them. Reverb runs last and covers the whole
 * mix.
 */
namespace Hardpoint.Content.Art.Sound;

/// <summary>A barrel or car going up: a crack, a deep boom, a long rumble and falling debris.</summary>
public static class ExplosionSound
{
    /// <summary>Renders the explosion.</summary>
    public static float[] Make()
    {
        const double seconds = 3.2;
        var blast = new float[Synth.Samples(seconds)];
        Mix.Add(blast, SoundParts.Thump(seconds, 75, 28, 0.45, 0.38, 0.004), 0, 1.2);
        Mix.Add(blast, SoundParts.Noise(seconds, 701, FilterKind.LowPass, t => Synth.Sweep(t, 3200, 140, 0.9), 0.8,
            t => Envelope.AttackDecay(t, 0.002, 0.35)), 0, 1.1);
        Mix.Add(blast, SoundParts.Noise(seconds, 702, FilterKind.LowPass, _ => 110, 0.7,
            t => Envelope.AttackDecay(t, 0.05, 0.9)), 0, 1.6);
        SoundParts.Saturate(blast, 1.8);
        Mix.Add(blast, SoundParts.Noise(0.03, 703, FilterKind.HighPass, _ => 1200, 0.7,
            t => Envelope.AttackDecay(t, 0.0004, 0.004)), 0, 0.7);
        AddDebris(blast, 704);
        new RoomReverb(1.0, 0.84, 0.4).ApplyTo(blast, 0.3f);
        return blast;
    }

    // Bits landing: sparse crackles, thick at first and thinning out, with a few heavier pieces later.
    private static void AddDebris(float[] buffer, uint seed)
    {
        var random = new NoiseSource(seed);
        for (var i = 0; i < 70; i++)
        {
            // The power crowds landings toward the start: a draw of 0.5 gives 0.06 + 1.9 * 0.287,
            // about 0.61 s, where an even spread would give 1.01 s.
            var when = 0.06 + 1.9 * Math.Pow(random.NextUnit(), 1.8);
            var level = (0.08 + 0.22 * random.NextUnit()) * Envelope.Decay(when, 0.9);
            // Drawn once per crackle, outside the lambda, so the band stays put while the crackle
            // sounds.
            var centre = 1500 + 5000 * random.NextUnit();
            var decay = 0.001 + 0.003 * random.NextUnit();
            var crackle = SoundParts.Noise(0.03, seed + 1 + (uint)i, FilterKind.BandPass, _ => centre, 1.8,
                t => Envelope.AttackDecay(t, 0.0003, decay));
            Mix.Add(buffer, crackle, Synth.Samples(when), level);
        }
        for (var i = 0; i < 5; i++)
        {
            var when = 0.5 + 1.2 * random.NextUnit();
            // Seeds 804 to 808 stay clear of the crackles' 705 to 774.
            Mix.Add(buffer, SoundParts.Click(700 + 900 * random.NextUnit(), 0.008, seed + 100 + (uint)i), Synth.Samples(when), 0.12);
        }
    }
}
