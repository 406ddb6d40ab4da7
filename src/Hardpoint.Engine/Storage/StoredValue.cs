namespace Hardpoint.Engine.Storage;

/// <summary>One stored preference: an int or a float, never both.</summary>
internal readonly record struct StoredValue(bool IsFloat, int Int, float Float)
{
    public static StoredValue Of(int value) => new(false, value, 0f);

    public static StoredValue Of(float value) => new(true, 0, value);
}
