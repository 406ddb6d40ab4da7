using Hardpoint.Engine.Device;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.UI;

/// <summary>Phone or tablet.</summary>
public enum ENUM_Device_Type
{
    Tablet = 0,
    Phone = 1,
}

/// <summary>Tells phones from tablets by the screen's proportions and its diagonal in inches.</summary>
public static class DeviceTypeChecker
{
    private const float LargestPhoneDiagonal = 6.5f;

    public static bool isTablet;

    /// <summary>A phone when the screen is 2:1 or longer, or its diagonal is at most 6.5 inches; otherwise a tablet.</summary>
    public static ENUM_Device_Type GetDeviceType()
    {
        int longer = Math.Max(Screen.Width, Screen.Height), shorter = Math.Min(Screen.Width, Screen.Height);
        var ratio = shorter > 0 ? longer / shorter : 0;
        return ratio > 1 || DeviceDiagonalSizeInInches() <= LargestPhoneDiagonal ? ENUM_Device_Type.Phone : ENUM_Device_Type.Tablet;
    }

    /// <summary>The screen's diagonal in inches, from its pixels and dots per inch.</summary>
    public static float DeviceDiagonalSizeInInches()
    {
        var width = Screen.Width / Screen.Dpi;
        var height = Screen.Height / Screen.Dpi;
        return MathF.Sqrt(width * width + height * height);
    }
}

/// <summary>
/// Fits its canvas to the device: phones scale with the screen's width, tablets with its height. A desktop
/// window can take any shape and change it at any time, so there the canvas follows whichever side is shorter
/// for the layout, every frame, and the whole layout always fits.
/// </summary>
public sealed class CheckingDeviceScreen : Component
{
    public CanvasScaler? scaler;

    protected override void OnEnabled() => CheckingDevice();

    protected override void OnFrame()
    {
        if (!AppInfo.IsMobile) CheckingDevice();
    }

    public void CheckingDevice()
    {
        if (scaler is null) return;
        if (!AppInfo.IsMobile)
        {
            var reference = scaler.ReferenceResolution;
            scaler.MatchWidthOrHeight = (float)Screen.Width / Math.Max(1, Screen.Height) < reference.X / reference.Y ? 0f : 1f;
            return;
        }
        scaler.MatchWidthOrHeight = DeviceTypeChecker.GetDeviceType() == ENUM_Device_Type.Phone ? 0f : 1f;
    }
}
