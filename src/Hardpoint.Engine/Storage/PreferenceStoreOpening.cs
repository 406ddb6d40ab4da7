namespace Hardpoint.Engine.Storage;

/// <summary>The store the host should use, whether it saves, and a sentence for the player when something went wrong.</summary>
public sealed record PreferenceStoreOpening(IPreferenceStore Store, bool IsPersistent, string? Notice) : IDisposable
{
    /// <summary>Closes the store file, if there is one.</summary>
    public void Dispose() => (Store as IDisposable)?.Dispose();
}
