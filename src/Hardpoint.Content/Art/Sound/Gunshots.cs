namespace Hardpoint.Content.Art.Sound;

/// <summary>The guns' reports, each layered from crack, body thump, muzzle blast and tail in its own room.</summary>
public static class Gunshots
{
    /// <summary>Light and snappy, a short room tail.</summary>
    public static readonly GunshotRecipe Pistol = new(0.55, 0.55, (230, 80), 0.028, 0.8, (6500, 1300), 0.024, 0.9,
        1800, 0.085, 0.22, Room: 0.55, Wet: 0.3, Seed: 11);

    /// <summary>Full and cracking, with a far reflection.</summary>
    public static readonly GunshotRecipe Rifle = new(0.8, 0.8, (170, 55), 0.042, 0.95, (8000, 1500), 0.034, 1.0,
        2200, 0.14, 0.3, Room: 0.8, Wet: 0.32, EchoSeconds: 0.17, Echo: 0.16, Seed: 23);

    /// <summary>Broad and boomy, darker and longer blast.</summary>
    public static readonly GunshotRecipe Shotgun = new(1.0, 0.4, (120, 42), 0.075, 1.25, (5200, 650), 0.07, 1.1,
        1200, 0.2, 0.36, Room: 0.9, Wet: 0.36, EchoSeconds: 0.21, Echo: 0.14, ActionHz: 1500, ActionDelay: 0.5, ActionStrokes: 2, Action: 0.16, Seed: 37);

    /// <summary>A hard crack, deep body and a long rolling echo.</summary>
    public static readonly GunshotRecipe Sniper = new(1.6, 1.0, (140, 40), 0.085, 1.1, (9500, 1000), 0.05, 1.0,
        1500, 0.32, 0.34, Room: 1.0, Wet: 0.4, EchoSeconds: 0.31, Echo: 0.26, ActionHz: 2200, ActionDelay: 0.9, Seed: 41);

    /// <summary>Short and tight so rapid fire stays clear.</summary>
    public static readonly GunshotRecipe MachineGun = new(0.32, 0.5, (250, 95), 0.018, 0.6, (7200, 2000), 0.016, 0.9,
        2500, 0.055, 0.18, Room: 0.45, Wet: 0.22, ActionHz: 3200, ActionDelay: 0.028, Seed: 53);

    /// <summary>An enemy rifle across the field: muffled, with more of the room than the gun.</summary>
    public static readonly GunshotRecipe EnemyRifle = Rifle with
    {
        Seconds = 0.9, Crack = 0.35, Tail = 0.42, Wet = 0.55, EchoSeconds = 0.24, Echo = 0.22, DistanceHz = 2600, Seed = 67,
    };

    /// <summary>A heavy mounted gun: deep thump and a mechanical clank of its feed.</summary>
    public static readonly GunshotRecipe Turret = new(1.0, 0.6, (95, 34), 0.1, 1.35, (4200, 600), 0.06, 1.0,
        1000, 0.2, 0.34, Room: 0.85, Wet: 0.32, EchoSeconds: 0.2, Echo: 0.12, ActionHz: 1100, ActionDelay: 0.12, ActionStrokes: 2, Action: 0.2, Clank: 0.3, Seed: 79);

    /// <summary>Renders one report from its recipe.</summary>
    public static float[] Make(GunshotRecipe gun)
    {
        var seconds = gun.Seconds;
        var crack = SoundParts.Noise(0.03, gun.Seed, FilterKind.HighPass, _ => 2500, 0.7,
            t => gun.Crack * Envelope.AttackDecay(t, 0.0004, 0.0022));
        var body = SoundParts.Thump(seconds, gun.BodyHz.Start, gun.BodyHz.End, gun.BodyDecay * 1.2, gun.BodyDecay, 0.0015);
        var blastSweep = gun.BlastDecay * 2.5;
        var blast = SoundParts.Noise(seconds, gun.Seed + 1, FilterKind.LowPass,
            t => Synth.Sweep(t, gun.BlastHz.Start, gun.BlastHz.End, blastSweep), 0.9,
            t => Envelope.AttackDecay(t, 0.001, gun.BlastDecay));
        var tail = SoundParts.Noise(seconds, gun.Seed + 2, FilterKind.LowPass, _ => gun.TailHz, 0.6,
            t => Envelope.AttackDecay(t, 0.012, gun.TailDecay));

        var shot = new float[Synth.Samples(seconds)];
        Mix.Add(shot, body, 0, gun.Body);
        Mix.Add(shot, blast, 0, gun.Blast);
        SoundParts.Saturate(shot, 1.6);
        Mix.Add(shot, crack, 0);
        Mix.Add(shot, tail, 0, gun.Tail);
        for (var stroke = 0; stroke < gun.ActionStrokes && gun.ActionHz > 0; stroke++)
            Mix.Add(shot, SoundParts.Click(gun.ActionHz * (1 - 0.2 * stroke), 0.01, gun.Seed + 3 + (uint)stroke),
                Synth.Samples(gun.ActionDelay + 0.1 * stroke), gun.Action);
        if (gun.Clank > 0)
            Mix.Add(shot, SoundParts.Ring(0.4, 380, [new(1.0, 0.5, 0.09), new(2.76, 0.3, 0.06), new(5.4, 0.2, 0.035), new(8.93, 0.1, 0.02)]),
                Synth.Samples(0.004), gun.Clank);
        if (gun.EchoSeconds > 0) SoundParts.AddEcho(shot, gun.EchoSeconds, gun.Echo, 1400);
        new RoomReverb(gun.Room, 0.78, 0.35).ApplyTo(shot, (float)gun.Wet);
        if (gun.DistanceHz > 0) SoundParts.Muffle(shot, gun.DistanceHz);
        return shot;
    }
}
