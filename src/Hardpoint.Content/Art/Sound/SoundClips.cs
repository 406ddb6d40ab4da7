using Hardpoint.Engine.Audio;

namespace Hardpoint.Content.Art.Sound;

/// <summary>
/// The library's sounds as engine audio clips, shared, since clips never change. All start rendering on worker
/// threads at first use, so the first frame does not wait for the music.
/// </summary>
public static class SoundClips
{
    private static readonly Lazy<IReadOnlyDictionary<string, AudioClip>> Clips = new(() =>
        SoundLibrary.Names.ToDictionary(name => name, name => AudioClip.Rendered(name, () => SoundLibrary.Make(name), Synth.SampleRate)));

    /// <summary>The named clip; see <see cref="SoundLibrary"/> for the names.</summary>
    /// <exception cref="ArgumentException">No clip has that name.</exception>
    public static AudioClip Get(string name) =>
        Clips.Value.TryGetValue(name, out var clip) ? clip : throw SoundLibrary.UnknownSound(name);

    /// <summary>Clips for the sound manager's effect table, by index: click, hit, death, reload, shot, win, loss.</summary>
    public static AudioClip[] EffectTable() => [.. SoundLibrary.EffectTable.Select(Get)];

    /// <summary>Clips for the sound manager's music table: menu, then gameplay.</summary>
    public static AudioClip[] MusicTable() => [.. SoundLibrary.MusicTable.Select(Get)];
}
