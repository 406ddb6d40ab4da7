
namespace Hardpoint.Content.Art.Runtime;

/// <summary>Which soldier's parameters a rig reads: the player's ("run_height", "dead") or an enemy's ("alarm", "Die").</summary>
public enum RigProfile { Player, Enemy }
