namespace Hardpoint.Engine.Rendering;

/// <summary>How a camera fills its view before drawing.</summary>
public enum CameraClear
{
    /// <summary>With <see cref="Camera.ClearColor"/>.</summary>
    Color,
    /// <summary>With a vertical gradient from <see cref="Camera.ClearColor"/> at the horizon to <see cref="Camera.SkyColor"/> at the top.</summary>
    Gradient,
    /// <summary>Not at all: draws over what is there.</summary>
    None,
}
