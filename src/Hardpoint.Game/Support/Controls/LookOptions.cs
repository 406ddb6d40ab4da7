using Hardpoint.Engine.Scene;
using Hardpoint.Engine.Storage;

/// <summary>
/// The player's look settings, kept in the profile store: horizontal and vertical sensitivity, inverted
/// vertical look and how long the aim zoom takes. The defaults are the game's own tuning, so a profile that
/// never opened the options plays as before. A stored value out of range (or not a number) reads as the nearest allowed one.
/// </summary>
public sealed class LookOptions
{
    public const float DefaultHorizontal = 8, MinHorizontal = 1, MaxHorizontal = 32;
    public const float DefaultVertical = 0.5f, MinVertical = 0.05f, MaxVertical = 8;
    public const float DefaultZoomSeconds = 2, MinZoomSeconds = 0.1f, MaxZoomSeconds = 2;

    private const string HorizontalKey = "LookSensitivityX";
    private const string VerticalKey = "LookSensitivityY";
    private const string InvertKey = "LookInvertY";
    private const string ZoomKey = "AimZoomSeconds";

    private LookOptions()
    {
        Horizontal = Read(HorizontalKey, DefaultHorizontal, MinHorizontal, MaxHorizontal);
        Vertical = Read(VerticalKey, DefaultVertical, MinVertical, MaxVertical);
        InvertVertical = Preferences.GetInt(InvertKey, 0) != 0;
        ZoomSeconds = Read(ZoomKey, DefaultZoomSeconds, MinZoomSeconds, MaxZoomSeconds);
    }

    /// <summary>The options of the current world's profile, read once.</summary>
    public static LookOptions Current => World.Current.Service(static _ => new LookOptions());

    public float Horizontal { get; private set; }
    public float Vertical { get; private set; }
    public bool InvertVertical { get; private set; }
    public float ZoomSeconds { get; private set; }

    /// <summary>How much faster than the default the view turns sideways.</summary>
    public float HorizontalScale => Horizontal / DefaultHorizontal;

    /// <summary>How much faster than the default the view turns up and down; negative when inverted.</summary>
    public float VerticalScale => Vertical / DefaultVertical * (InvertVertical ? -1 : 1);

    /// <summary>How much longer than the default the aim zoom takes.</summary>
    public float ZoomScale => ZoomSeconds / DefaultZoomSeconds;

    public void SetHorizontal(float value) => Horizontal = Store(HorizontalKey, value, DefaultHorizontal, MinHorizontal, MaxHorizontal);

    public void SetVertical(float value) => Vertical = Store(VerticalKey, value, DefaultVertical, MinVertical, MaxVertical);

    public void SetZoomSeconds(float value) => ZoomSeconds = Store(ZoomKey, value, DefaultZoomSeconds, MinZoomSeconds, MaxZoomSeconds);

    public void SetInvertVertical(bool invert)
    {
        InvertVertical = invert;
        Preferences.SetInt(InvertKey, invert ? 1 : 0);
    }

    private static float Read(string key, float fallback, float min, float max) => Allowed(Preferences.GetFloat(key, fallback), fallback, min, max);

    private static float Store(string key, float value, float fallback, float min, float max)
    {
        var allowed = Allowed(value, fallback, min, max);
        Preferences.SetFloat(key, allowed);
        return allowed;
    }

    private static float Allowed(float value, float fallback, float min, float max) => float.IsFinite(value) ? Math.Clamp(value, min, max) : fallback;
}
