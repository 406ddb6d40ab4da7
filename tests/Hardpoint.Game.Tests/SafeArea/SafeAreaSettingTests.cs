using Hardpoint.Engine.Mathematics;

namespace Hardpoint.Game.Tests.SafeArea;

public class SafeAreaSettingTests
{
    [Theory]
    [InlineData("44,0,1192,720", 44, 0, 1192, 720)]
    [InlineData(" 0 , 30 , 1280 , 660 ", 0, 30, 1280, 660)]
    public void A_setting_of_four_numbers_is_read(string text, int x, int y, int w, int h)
    {
        Assert.True(SafeAreaSetting.TryParse(text, out var setting, out var error));
        Assert.Equal(new SafeAreaSetting(x, y, w, h), setting);
        Assert.Equal("", error);
    }

    [Theory]
    [InlineData(null, "not four whole numbers")]
    [InlineData("", "not four whole numbers")]
    [InlineData("1,2,3", "not four whole numbers")]
    [InlineData("1,2,3,4,5", "not four whole numbers")]
    [InlineData("a,0,100,100", "not four whole numbers")]
    [InlineData("0.5,0,100,100", "not four whole numbers")]
    [InlineData("-1,0,100,100", "at least 0,0")]
    [InlineData("0,0,0,100", "at least 1")]
    public void A_bad_setting_is_refused_with_a_message_that_says_why(string? text, string reason)
    {
        Assert.False(SafeAreaSetting.TryParse(text, out _, out var error));
        Assert.Contains(reason, error);
    }

    [Theory]
    [InlineData(1280, 720, 44, 0, 1192, 720)]
    [InlineData(1000, 600, 44, 0, 956, 600)]
    [InlineData(40, 600, 0, 0, 40, 600)]
    public void The_area_is_clipped_to_the_window_and_falls_back_to_all_of_it(int width, int height, float x, float y, float w, float h)
    {
        var setting = new SafeAreaSetting(44, 0, 1192, 720);
        Assert.Equal(new Rect(x, y, w, h), setting.Within(width, height));
    }
}
