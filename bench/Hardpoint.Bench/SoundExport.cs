using System.Diagnostics;
using Hardpoint.Content.Art.Sound;
using Hardpoint.Engine.Audio;

namespace Hardpoint.Bench;

/// <summary>Writes every synthesised clip as a WAV file, with its length, peak and RMS, for listening and checking with sox.</summary>
public static class SoundExport
{
    public static void Run(string folder)
    {
        Directory.CreateDirectory(folder);
        var clock = Stopwatch.StartNew();
        var clips = SoundLibrary.MakeAll();
        var seconds = clock.Elapsed.TotalSeconds;
        Console.WriteLine($"{"clip",-18} {"length s",9} {"peak dB",8} {"RMS dB",8}");
        foreach (var (name, samples) in clips)
        {
            File.WriteAllBytes(Path.Combine(folder, name + ".wav"), WavEncoder.Encode(samples, Synth.SampleRate));
            Console.WriteLine($"{name,-18} {samples.Length / (double)Synth.SampleRate,9:F2} {Synth.Decibels(Mix.Peak(samples)),8:F1} {Synth.Decibels(Mix.Rms(samples)),8:F1}");
        }
        Console.WriteLine($"Made {clips.Count} clips in {seconds:F3} s; written to {Path.GetFullPath(folder)}");
    }
}
