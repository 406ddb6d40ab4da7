using Hardpoint.Engine.Scene;

/// <summary>Starts this scene's music track on the sound manager, when there is one.</summary>
public sealed class BGMusic : Component
{
    public int bGIndex;

    protected override void OnCreated() => Settings.SoundManager.Instance?.PlayLoopSound(bGIndex);
}
