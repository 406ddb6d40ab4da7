using Hardpoint.Engine.Scene;

namespace Hardpoint.Engine.Audio;

/// <summary>Each world's audio backend. A fresh world records what it plays; the desktop host plugs in its device.</summary>
public static class AudioOutput
{
    /// <summary>The current world's backend, a <see cref="RecordingAudioBackend"/> until the host sets another.</summary>
    public static IAudioBackend Backend
    {
        get => Of(World.Current).Backend;
        set => Of(World.Current).Backend = value ?? throw new ArgumentNullException(nameof(value), "The audio backend cannot be null.");
    }

    internal static IAudioBackend For(World world) => Of(world).Backend;

    private static Slot Of(World world) => world.Service(static _ => new Slot());

    private sealed class Slot
    {
        public IAudioBackend Backend = new RecordingAudioBackend();
    }
}
