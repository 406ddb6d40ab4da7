/*
 * Checks the synthesised sound clips for level, clean edges, length, repeatability and correct
 * hand-over to the engine. The clips are rendered once through a shared lazy dictionary, and the
 * theories take their names from the library itself, so a newly added clip is covered by the
 * general checks without an edit here. The library's Loops test splits the names in two: one-shots
 * must begin and end quietly, loops must wrap without a jump.
 */
using Hardpoint.Content.Art.Sound;

namespace Hardpoint.Game.Tests.Art;

public class SoundLibraryTests
{
    // Rendered once for the whole class: the music takes a noticeable moment to make.
    private static readonly Lazy<IReadOnlyDictionary<string, float[]>> Clips = new(SoundLibrary.MakeAll);

    public static TheoryData<string> AllNames => [.. SoundLibrary.Names];
    public static TheoryData<string> OneShotNames => [.. SoundLibrary.Names.Where(n => !SoundLibrary.Loops(n))];
    public static TheoryData<string> LoopNames => [.. SoundLibrary.Names.Where(SoundLibrary.Loops)];

    [Theory]
    [MemberData(nameof(AllNames))]
    public void Every_clip_is_finite_and_stays_clear_of_clipping(string name)
    {
        var clip = Clips.Value[name];
        Assert.NotEmpty(clip);
        Assert.All(clip, s => Assert.True(float.IsFinite(s)));
        // The lower bound catches a clip that is practically silent, the upper one a clip without
        // headroom.
        Assert.InRange(Mix.Peak(clip), 0.1, 0.95);
        Assert.Equal(0, clip.Count(s => Math.Abs(s) >= 0.999f));
    }

    [Theory]
    [MemberData(nameof(OneShotNames))]
    public void One_shots_start_and_end_in_silence_so_they_never_click(string name)
    {
        var clip = Clips.Value[name];
        Assert.True(Math.Abs(clip[0]) < 0.01, $"starts at {clip[0]}");
        // A clip may have a sharp attack, but its first 32 samples must stay below 30 percent of
        // its own peak, so the limit scales with the loudness of the clip.
        Assert.True(Mix.Peak(clip.AsSpan(0, 32)) < 0.3 * Mix.Peak(clip), "jumps in within its first 32 samples");
        Assert.True(Mix.Peak(clip.AsSpan(clip.Length - 32)) < 0.01, "is still sounding at its end");
    }

    [Theory]
    [MemberData(nameof(LoopNames))]
    public void Loops_join_end_to_start_without_a_seam(string name)
    {
        var clip = Clips.Value[name];
        // The biggest step between neighbouring samples is the yardstick for the wrap: going from
        // the last sample to the first may not jump further than the sound already does inside the
        // loop.
        var largestStep = Enumerable.Range(1, clip.Length - 1).Max(i => Math.Abs(clip[i] - clip[i - 1]));
        Assert.True(Math.Abs(clip[^1] - clip[0]) <= largestStep, "the wrap is a bigger jump than anything inside the loop");
        Assert.True(Math.Abs(clip[^1] - clip[0]) < 0.05, $"the wrap jumps by {clip[^1] - clip[0]}");

        // A smooth join can still be heard if the loudness changes, so the last half second must
        // have between half and twice the RMS level of the first half second.
        var window = Synth.Samples(0.5);
        var ratio = Mix.Rms(clip.AsSpan(clip.Length - window)) / Mix.Rms(clip.AsSpan(0, window));
        Assert.InRange(ratio, 0.5, 2.0);
    }

    /// <summary>
    /// The numbers are the shortest and longest accepted length in seconds. This list is written by
    /// hand, so unlike the theories above it does not pick up a new clip by itself.
    /// </summary>
    [Theory]
    [InlineData(SoundLibrary.Click, 0.03, 0.15)]
    [InlineData(SoundLibrary.BodyHit, 0.1, 0.5)]
    [InlineData(SoundLibrary.MetalHit, 0.2, 1.0)]
    [InlineData(SoundLibrary.Death, 0.3, 1.2)]
    [InlineData(SoundLibrary.Reload, 0.4, 1.5)]
    [InlineData(SoundLibrary.PistolShot, 0.25, 1.0)]
    [InlineData(SoundLibrary.RifleShot, 0.3, 1.2)]
    [InlineData(SoundLibrary.ShotgunShot, 0.5, 1.5)]
    [InlineData(SoundLibrary.SniperShot, 0.8, 2.5)]
    [InlineData(SoundLibrary.MachineGunShot, 0.15, 0.6)]
    [InlineData(SoundLibrary.EnemyRifleShot, 0.3, 1.5)]
    [InlineData(SoundLibrary.TurretShot, 0.4, 1.5)]
    [InlineData(SoundLibrary.Explosion, 1.5, 4.5)]
    [InlineData(SoundLibrary.Win, 1.0, 4.0)]
    [InlineData(SoundLibrary.Loss, 1.0, 4.0)]
    [InlineData(SoundLibrary.MenuMusic, 16.0, 24.0)]
    [InlineData(SoundLibrary.GameplayMusic, 16.0, 24.0)]
    public void Each_clip_lasts_a_sensible_time(string name, double shortest, double longest) =>
        Assert.InRange(Clips.Value[name].Length / (double)Synth.SampleRate, shortest, longest);

    [Fact]
    public void Clips_come_out_the_same_every_time_whether_made_together_or_alone()
    {
        // The shared clips were made together and Make renders one alone, so a random sequence
        // carried over from one clip to the next would show up as a difference.
        foreach (var name in SoundLibrary.Names) Assert.Equal(Clips.Value[name], SoundLibrary.Make(name));
    }

    [Fact]
    public void Music_plays_quieter_than_the_gunfire()
    {
        // Shots are measured over their first 0.1 s only, because their fading tails would pull
        // the average down. The music is measured over its whole length and must stay below the
        // quietest shot.
        var quietestShot = SoundLibrary.Names.Where(n => n.StartsWith("shot-"))
            .Min(n => Mix.Rms(Clips.Value[n].AsSpan(0, Synth.Samples(0.1))));
        foreach (var music in SoundLibrary.MusicTable) Assert.True(Mix.Rms(Clips.Value[music]) < quietestShot, music);
    }

    [Fact]
    public void The_sound_managers_tables_name_clips_of_the_right_kind()
    {
        Assert.Equal(7, SoundLibrary.EffectTable.Count);
        Assert.All(SoundLibrary.EffectTable, n => Assert.False(SoundLibrary.Loops(n), n));
        Assert.All(SoundLibrary.MusicTable, n => Assert.True(SoundLibrary.Loops(n), n));
    }

    [Fact]
    public void The_engine_clips_carry_the_librarys_samples_in_table_order()
    {
        var effects = SoundClips.EffectTable();
        Assert.Equal(SoundLibrary.EffectTable, effects.Select(c => c.Name));
        // The literal 4 has to point at the same entry as Settings.SoundManager.ShotSound, because
        // the samples are compared through that setting below; reordering the table means updating
        // both.
        var shot = effects[4];
        Assert.Equal(Synth.SampleRate, shot.SampleRate);
        Assert.Equal(1, shot.Channels);
        Assert.Equal(Clips.Value[SoundLibrary.EffectTable[Settings.SoundManager.ShotSound]], shot.Samples.ToArray());
        Assert.Equal(SoundLibrary.MusicTable, SoundClips.MusicTable().Select(c => c.Name));
    }

    [Fact]
    public void An_unknown_name_is_refused_with_a_list_of_the_known_ones()
    {
        // Both entry points must refuse the name. The message has to repeat it and list known
        // names, for which the explosion clip serves as the sample.
        foreach (var make in new Action[] { () => SoundLibrary.Make("kazoo"), () => SoundClips.Get("kazoo") })
        {
            var error = Assert.Throws<ArgumentException>(make);
            Assert.Contains("kazoo", error.Message);
            Assert.Contains(SoundLibrary.Explosion, error.Message);
        }
    }
}
