/*
 * Follows the Device:SafeArea setting from its text to the screen. GameSettings.Read parses four
 * whole numbers into a SafeAreaSetting or refuses them, Within clips that area to a window, and a
 * running host keeps Screen.SafeArea in step with it.
 */
using Hardpoint.Content;
using Hardpoint.Engine.Device;
using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.UI;

namespace Hardpoint.Game.Tests.SafeArea;

public class SafeAreaSettingTests
{
    [Theory]
    [InlineData("44,0,1192,720", 44, 0, 1192, 720)]
    [InlineData(" 0 , 30 , 1280 , 660 ", 0, 30, 1280, 660)]
    public void A_setting_of_four_numbers_is_read(string text, int x, int y, int w, int h)
    {
        // The lookup returns null for every other key, so only the safe area is set here.
        var settings = GameSettings.Read(k => k == "Device:SafeArea" ? text : null);

        Assert.Equal(new SafeAreaSetting(x, y, w, h), settings.Device.SafeArea);
    }

    /// <summary>
    /// In order: too few numbers, too many, a letter, a fraction, a negative edge and a width of 0.
    /// </summary>
    [Theory]
    [InlineData("1,2,3")]
    [InlineData("1,2,3,4,5")]
    [InlineData("a,0,100,100")]
    [InlineData("0.5,0,100,100")]
    [InlineData("-1,0,100,100")]
    [InlineData("0,0,0,100")]
    public void A_bad_setting_is_refused_with_its_key_and_the_form_it_needs(string text)
    {
        var error = Assert.Throws<Hardpoint.Engine.Configuration.SettingValueException>(() => GameSettings.Read(k => k == "Device:SafeArea" ? text : null));

        Assert.Equal($"setting Device:SafeArea expects {SafeAreaSetting.Form}, or nothing, got '{text}'.", error.Message);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("  ")]
    public void Without_a_setting_the_whole_window_stays_safe(string? text) =>
        Assert.Null(GameSettings.Read(k => k == "Device:SafeArea" ? text : null).Device.SafeArea);

    /// <summary>
    /// The area spans x from 44 to 1236. A window 1000 wide leaves 1000 - 44 = 956, while one 40
    /// wide ends before the area begins, so the whole window is returned instead of an empty area.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 44, 0, 1192, 720)]
    [InlineData(1000, 600, 44, 0, 956, 600)]
    [InlineData(40, 600, 0, 0, 40, 600)]
    public void The_area_is_clipped_to_the_window_and_falls_back_to_all_of_it(int width, int height, float x, float y, float w, float h)
    {
        var setting = new SafeAreaSetting(44, 0, 1192, 720);
        Assert.Equal(new Rect(x, y, w, h), setting.Within(width, height));
    }

    [Fact]
    public void A_run_emulates_the_set_safe_area_throughout_and_follows_the_window()
    {
        using var host = new GameTestHost(settings: GameSettings.Read(k => k == "Device:SafeArea" ? "44,0,1192,720" : null));
        host.Start();
        host.Step();
        Assert.Equal(new Rect(44, 0, 1192, 720), Screen.SafeArea);

        // Six seconds take the run past the launch scene, so the last check covers a scene change
        // as well as a resize.
        host.AdvanceSeconds(6);
        UiScreen.Set(1000, 600);
        host.Step();

        Assert.NotEqual(LaunchScene.Name, SceneLoader.ActiveSceneName);
        Assert.Equal(new Rect(44, 0, 956, 600), Screen.SafeArea);
    }
}
