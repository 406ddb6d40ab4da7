namespace Hardpoint.Engine.Device;

/// <summary>Which way up the screen is held.</summary>
public enum ScreenOrientation
{
    /// <summary>Upright, taller than wide.</summary>
    Portrait = 1,
    /// <summary>Upside down, taller than wide.</summary>
    PortraitUpsideDown = 2,
    /// <summary>On its side, wider than tall; the default.</summary>
    LandscapeLeft = 3,
    /// <summary>On its other side, wider than tall.</summary>
    LandscapeRight = 4,
}
