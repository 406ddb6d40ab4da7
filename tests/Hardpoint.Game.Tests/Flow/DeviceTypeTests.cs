/*
 * Checks how the screen's shape and size choose between phone and tablet, and how that choice or
 * the shape of a desktop window sets which side the canvas scaler follows. Each test writes the
 * static Screen values after creating its host, then asks the checker or reads the scaler.
 */
using Hardpoint.Content.Ui;
using Hardpoint.Engine.Device;
using Hardpoint.Engine.UI;

namespace Hardpoint.Game.Tests.Flow;

public class DeviceTypeTests
{
    /// <summary>
    /// 2400 by 1080 is a phone even at 100 dpi, where its diagonal would be over 26 inches. At 1920
    /// by 1080 the diagonal decides, and exactly 6.5 inches is still a phone.
    /// </summary>
    [Theory]
    [InlineData(2400, 1080, 0f, 400f, ENUM_Device_Type.Phone)]
    [InlineData(2400, 1080, 0f, 100f, ENUM_Device_Type.Phone)]
    [InlineData(1080, 2400, 0f, 100f, ENUM_Device_Type.Phone)]
    [InlineData(1920, 1080, 7f, 0f, ENUM_Device_Type.Tablet)]
    [InlineData(1920, 1080, 6f, 0f, ENUM_Device_Type.Phone)]
    [InlineData(1920, 1080, 6.5f, 0f, ENUM_Device_Type.Phone)]
    [InlineData(2048, 1536, 9.7f, 0f, ENUM_Device_Type.Tablet)]
    public void Long_screens_are_phones_and_others_are_told_apart_by_their_diagonal(int width, int height, float inches, float dpi, ENUM_Device_Type type)
    {
        using var host = new GameTestHost();
        Screen.Width = width;
        Screen.Height = height;
        // Rows give either a dpi or a diagonal; with the dpi at 0 it is worked out backwards. 1920
        // by 1080 has a diagonal of about 2203 pixels, so 7 inches needs about 315 dpi.
        Screen.Dpi = dpi > 0 ? dpi : MathF.Sqrt(width * width + height * height) / inches;

        Assert.Equal(type, DeviceTypeChecker.GetDeviceType());
        if (inches > 0) Assert.Equal(inches, DeviceTypeChecker.DeviceDiagonalSizeInInches(), 3);
    }

    [Theory]
    [InlineData(2400, 1080, 400f, 0f)]
    [InlineData(2048, 1536, 264f, 1f)]
    public void A_fitted_canvas_follows_the_width_on_phones_and_the_height_on_tablets(int width, int height, float dpi, float match)
    {
        using var host = new GameTestHost();
        // The platform and screen are set before the canvas is built, as the match is read right
        // after building, without a step.
        AppInfo.Platform = PlatformKind.Android;
        Screen.Width = width;
        Screen.Height = height;
        Screen.Dpi = dpi;

        var screen = UiBuilder.Screen("Fitted");

        Assert.Equal(match, screen.GetComponent<CanvasScaler>()!.MatchWidthOrHeight);
    }

    [Theory]
    [InlineData(800, 600, 0f)]
    [InlineData(1024, 600, 0f)]
    [InlineData(1280, 720, 1f)]
    [InlineData(1280, 400, 1f)]
    [InlineData(2560, 1080, 1f)]
    public void A_desktop_window_of_any_shape_holds_the_whole_layout_and_follows_a_resize(int width, int height, float match)
    {
        using var host = new GameTestHost();
        var scaler = UiBuilder.Screen("Fitted").GetComponent<CanvasScaler>()!;

        Screen.Width = width;
        Screen.Height = height;
        host.Step();

        Assert.Equal(match, scaler.MatchWidthOrHeight);
        // Dividing the window by the scale factor gives the layout units that fit in it. Both
        // sides must reach the reference resolution, with half a unit for rounding.
        var units = new System.Numerics.Vector2(width, height) / scaler.ScaleFactorFor(new System.Numerics.Vector2(width, height));
        Assert.True(units.X >= UiBuilder.ReferenceResolution.X - 0.5f && units.Y >= UiBuilder.ReferenceResolution.Y - 0.5f, $"Only {units} of the layout shows.");
    }
}
