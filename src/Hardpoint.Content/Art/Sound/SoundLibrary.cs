namespace Hardpoint.Content.Art.Sound;

/// <summary>Every sound and piece of music in the game, made by name from code as mono samples at <see cref="Synth.SampleRate"/>.</summary>
public static class SoundLibrary
{
    public const string Click = "click";
    public const string BodyHit = "hit-body";
    public const string MetalHit = "hit-metal";
    public const string Death = "death";
    public const string Reload = "reload";
    public const string Heartbeat = "heartbeat";
    public const string PistolShot = "shot-pistol";
    public const string RifleShot = "shot-rifle";
    public const string ShotgunShot = "shot-shotgun";
    public const string SniperShot = "shot-sniper";
    public const string MachineGunShot = "shot-machine-gun";
    public const string EnemyRifleShot = "shot-enemy-rifle";
    public const string TurretShot = "shot-turret";
    public const string Explosion = "explosion";
    public const string Win = "win";
    public const string Loss = "loss";
    public const string MenuMusic = "music-menu";
    public const string GameplayMusic = "music-gameplay";

    // Effects sit a few dB under full scale by weight; music is levelled lower so effects stay on top.
    private static readonly Dictionary<string, (Func<float[]> Build, double PeakDecibels, bool Loops)> Recipes = new()
    {
        [Click] = (InterfaceSounds.Click, -6, false),
        [BodyHit] = (ImpactSounds.BodyHit, -4, false),
        [MetalHit] = (ImpactSounds.MetalHit, -5, false),
        [Death] = (FoleySounds.Death, -4, false),
        [Reload] = (FoleySounds.Reload, -5, false),
        [Heartbeat] = (FoleySounds.Heartbeat, -6, false),
        [PistolShot] = (() => Gunshots.Make(Gunshots.Pistol), -3.5, false),
        [RifleShot] = (() => Gunshots.Make(Gunshots.Rifle), -3, false),
        [ShotgunShot] = (() => Gunshots.Make(Gunshots.Shotgun), -3, false),
        [SniperShot] = (() => Gunshots.Make(Gunshots.Sniper), -3, false),
        [MachineGunShot] = (() => Gunshots.Make(Gunshots.MachineGun), -4, false),
        [EnemyRifleShot] = (() => Gunshots.Make(Gunshots.EnemyRifle), -6, false),
        [TurretShot] = (() => Gunshots.Make(Gunshots.Turret), -3.5, false),
        [Explosion] = (ExplosionSound.Make, -3, false),
        [Win] = (InterfaceSounds.Win, -4, false),
        [Loss] = (InterfaceSounds.Loss, -5, false),
        [MenuMusic] = (MenuTheme.Make, -8, true),
        [GameplayMusic] = (GameplayLoop.Make, -7, true),
    };

    /// <summary>Every clip name, in a fixed order.</summary>
    public static IReadOnlyList<string> Names { get; } = [.. Recipes.Keys];

    /// <summary>The clips of the sound manager's effect table, in the order of its indices, <see cref="Settings.SoundManager.ClickSound"/> to <see cref="Settings.SoundManager.LossSound"/>.</summary>
    public static IReadOnlyList<string> EffectTable { get; } = [Click, BodyHit, Death, Reload, RifleShot, Win, Loss];

    /// <summary>The music tracks, in the order of the sound manager's music table: menu, then gameplay.</summary>
    public static IReadOnlyList<string> MusicTable { get; } = [MenuMusic, GameplayMusic];

    /// <summary>Whether the named clip is a seamless loop rather than a one-shot.</summary>
    public static bool Loops(string name) => Find(name).Loops;

    /// <summary>Renders the named clip: mono samples in −1..1 at <see cref="Synth.SampleRate"/>; the same every time.</summary>
    /// <exception cref="ArgumentException">No clip has that name.</exception>
    public static float[] Make(string name)
    {
        var (build, peakDecibels, loops) = Find(name);
        var samples = build();
        Mix.NormalizePeak(samples, 0);
        Mix.SoftLimit(samples, loops ? 0.8 : 0.6);
        if (!loops)
        {
            samples = Mix.TrimTail(samples, 1e-4);
            Mix.FadeEdges(samples, Synth.Samples(0.002), Math.Min(Synth.Samples(0.15), samples.Length / 5));
        }
        Mix.NormalizePeak(samples, peakDecibels);
        return samples;
    }

    /// <summary>Renders every clip, several at once, keyed by name.</summary>
    public static IReadOnlyDictionary<string, float[]> MakeAll()
    {
        var clips = new float[Names.Count][];
        Parallel.For(0, Names.Count, i => clips[i] = Make(Names[i]));
        return Names.Select((name, i) => (name, clip: clips[i])).ToDictionary(p => p.name, p => p.clip);
    }

    /// <summary>The error for a name that is not in the library, listing the names that are.</summary>
    public static ArgumentException UnknownSound(string name) =>
        new($"There is no sound called '{name}'; the sounds are: {string.Join(", ", Recipes.Keys)}.", nameof(name));

    private static (Func<float[]> Build, double PeakDecibels, bool Loops) Find(string name) =>
        Recipes.TryGetValue(name, out var recipe) ? recipe : throw UnknownSound(name);
}
