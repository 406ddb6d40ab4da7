namespace Hardpoint.Engine.Storage;

/// <summary>The store file exists but is not a usable preference database; its contents cannot be read.</summary>
public sealed class DamagedStoreException(string path, string reason, Exception? inner = null)
    : Exception($"{path} is not a usable preference store: {reason}", inner)
{
    /// <summary>The damaged file or folder.</summary>
    public string StorePath { get; } = path;

    /// <summary>What is wrong with it, in a few words.</summary>
    public string Reason { get; } = reason;
}
