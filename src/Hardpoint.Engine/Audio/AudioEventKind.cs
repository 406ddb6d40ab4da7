namespace Hardpoint.Engine.Audio;

/// <summary>What an audio backend was asked to do.</summary>
public enum AudioEventKind
{
    /// <summary>A clip started by <see cref="AudioSource.Play"/>.</summary>
    Play,
    /// <summary>A clip played once alongside others.</summary>
    OneShot,
    /// <summary>The source was silenced.</summary>
    Stop,
    /// <summary>The source's volume changed.</summary>
    Volume,
}
