namespace Hardpoint.Content.Art.Sound;

/// <summary>Writes mono samples as a 16-bit PCM WAV file, the form audio back ends and tools read everywhere.</summary>
public static class WavEncoder
{
    /// <summary>The bytes of a WAV file holding <paramref name="samples"/>, clamped to −1..1.</summary>
    public static byte[] Encode(ReadOnlySpan<float> samples, int sampleRate = Synth.SampleRate)
    {
        var bytes = new byte[44 + samples.Length * 2];
        using var writer = new BinaryWriter(new MemoryStream(bytes));
        writer.Write("RIFF"u8);
        writer.Write(36 + samples.Length * 2);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(sampleRate);
        writer.Write(sampleRate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(samples.Length * 2);
        foreach (var sample in samples) writer.Write((short)Math.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue));
        return bytes;
    }
}
