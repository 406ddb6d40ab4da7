/*
 * Encodes short sample arrays and reads the result back at the fixed offsets of a 44-byte WAV
 * header: channels at 22, rate at 24, data length at 40, first sample at 44.
 */
using System.Buffers.Binary;
using Hardpoint.Engine.Audio;

namespace Hardpoint.Engine.Tests.Audio;

public class WavEncoderTests
{
    [Fact]
    public void Wav_files_carry_the_rate_the_length_and_clamped_samples()
    {
        var bytes = WavEncoder.Encode([0f, 0.5f, -2f], 44_100);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal(44 + 6, bytes.Length);
        Assert.Equal(44_100, BitConverter.ToInt32(bytes, 24));
        Assert.Equal(6, BitConverter.ToInt32(bytes, 40));
        // 0.5 scales to 16383.5 and must round to 16384; cutting the fraction off would give
        // 16383.
        Assert.Equal(16384, BitConverter.ToInt16(bytes, 46));
        // The sample -2 is clamped to -1 before scaling by 32767, so the lowest value is -32767
        // and not short.MinValue.
        Assert.Equal(-short.MaxValue, BitConverter.ToInt16(bytes, 48));
    }

    [Fact]
    public void A_clip_encodes_as_a_sixteen_bit_wav_with_its_rate_channels_and_samples()
    {
        var clip = AudioClip.FromSamples("beep", [0f, 1f, -1f, 0.5f], sampleRate: 22_050, channels: 2);

        var wav = WavEncoder.Encode(clip);

        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(22)));
        Assert.Equal(22_050, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)));
        // The data length counts the interleaved samples of both channels: 4 samples of 2 bytes.
        Assert.Equal(8, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)));
        Assert.Equal(44 + 8, wav.Length);
        Assert.Equal(short.MaxValue, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(46)));
        Assert.Equal(-short.MaxValue, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(48)));
    }
}
