namespace Hardpoint.Engine.Device;

/// <summary>A window size in pixels.</summary>
public readonly record struct Resolution(int Width, int Height)
{
    /// <summary>"1280 × 720", as the settings show it.</summary>
    public override string ToString() => $"{Width} × {Height}";
}
