namespace Hardpoint.Engine.Audio;

/// <summary>
/// One request to the backend: which source, which clip (none for stops and volume changes), at which effective
/// volume (0 for stops), and when, in scaled game seconds and frames of the source's world.
/// </summary>
public readonly record struct AudioEvent(AudioEventKind Kind, AudioSource Source, AudioClip? Clip, float Volume, double Time, long Frame);
