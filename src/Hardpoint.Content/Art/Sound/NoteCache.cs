namespace Hardpoint.Content.Art.Sound;

/// <summary>Keeps each distinct note a piece of music renders, so a riff that repeats a note renders it once.</summary>
public sealed class NoteCache
{
    private readonly Dictionary<(string Voice, double Note, double Length), float[]> notes = [];

    /// <summary>The note rendered by <paramref name="render"/> the first time this voice, pitch and length are asked for.</summary>
    public float[] Get(string voice, double note, double length, Func<float[]> render)
    {
        if (!notes.TryGetValue((voice, note, length), out var samples)) notes[(voice, note, length)] = samples = render();
        return samples;
    }
}
