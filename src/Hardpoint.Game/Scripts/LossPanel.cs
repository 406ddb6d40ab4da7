using Hardpoint.Engine.Scene;

/// <summary>The loss panel's own component.</summary>
public class LossPanel : Component
{
    public void OnClickSkipBtn() { }
}
