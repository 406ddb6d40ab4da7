namespace Hardpoint.Content.Art.Sound;

/// <summary>What sets one gun's report apart: its crack, body, blast and tail, the space around it and any mechanism noise.</summary>
/// <param name="Seconds">Length of the clip including the tail.</param>
/// <param name="Crack">Level of the supersonic crack at the very start.</param>
/// <param name="BodyHz">Start and end pitch of the low body thump.</param>
/// <param name="BodyDecay">Time constant of the thump in seconds.</param>
/// <param name="Body">Level of the thump.</param>
/// <param name="BlastHz">Start and end cutoff of the muzzle-blast noise.</param>
/// <param name="BlastDecay">Time constant of the blast in seconds.</param>
/// <param name="Blast">Level of the blast.</param>
/// <param name="TailHz">Cutoff of the low rumble that follows.</param>
/// <param name="TailDecay">Time constant of the rumble in seconds.</param>
/// <param name="Tail">Level of the rumble.</param>
/// <param name="Room">Reverb room size, 0.3 (tight) to 1 (large).</param>
/// <param name="Wet">Reverb level.</param>
/// <param name="EchoSeconds">Delay of a far reflection; 0 for none.</param>
/// <param name="Echo">Level of the far reflection.</param>
/// <param name="DistanceHz">Low-pass over the whole shot for guns heard from afar; 0 for none.</param>
/// <param name="ActionHz">Centre of a mechanism click after the shot; 0 for none.</param>
/// <param name="ActionDelay">When the mechanism click comes, in seconds.</param>
/// <param name="ActionStrokes">How many clicks the mechanism makes, a tenth of a second apart (a pump makes two).</param>
/// <param name="Action">Level of the mechanism clicks.</param>
/// <param name="Clank">Level of a heavy metallic ring under the shot, for mounted guns; 0 for none.</param>
/// <param name="Seed">Noise seed, so each gun keeps its own grain.</param>
public sealed record GunshotRecipe(
    double Seconds,
    double Crack,
    (double Start, double End) BodyHz,
    double BodyDecay,
    double Body,
    (double Start, double End) BlastHz,
    double BlastDecay,
    double Blast,
    double TailHz,
    double TailDecay,
    double Tail,
    double Room,
    double Wet,
    double EchoSeconds = 0,
    double Echo = 0,
    double DistanceHz = 0,
    double ActionHz = 0,
    double ActionDelay = 0,
    int ActionStrokes = 1,
    double Action = 0.12,
    double Clank = 0,
    uint Seed = 1);
