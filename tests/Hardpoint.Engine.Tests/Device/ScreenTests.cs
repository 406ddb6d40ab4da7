/*
 * Checks the device values games read from Screen, AppInfo and Memory: how the safe area follows
 * the screen size, and that a new HeadlessHost puts changed values back to their defaults.
 */
using Hardpoint.Engine.Device;
using Hardpoint.Engine.Hosting;
using Hardpoint.Engine.Mathematics;

namespace Hardpoint.Engine.Tests.Device;

public class ScreenTests
{
    [Fact]
    public void The_safe_area_is_the_whole_screen_until_the_host_sets_one()
    {
        using var host = new HeadlessHost();
        Screen.Width = 2400;
        Screen.Height = 1080;
        Assert.Equal(new Rect(0, 0, 2400, 1080), Screen.SafeArea);

        Screen.SafeArea = new Rect(88, 0, 2224, 1047);
        // Once set, the safe area is a fixed rectangle and no longer follows the width.
        Screen.Width = 2340;
        Assert.Equal(new Rect(88, 0, 2224, 1047), Screen.SafeArea);
    }

    [Fact]
    public void Each_world_starts_from_the_default_device()
    {
        // The first host is disposed before the next is created, so the changed values would show
        // up below if they outlived their world.
        using (new HeadlessHost())
        {
            Screen.Width = 640;
            Screen.KeepAwake = true;
            AppInfo.Platform = PlatformKind.IOS;
        }

        using var host = new HeadlessHost();
        Assert.Equal(1280, Screen.Width);
        Assert.False(Screen.KeepAwake);
        Assert.Equal(PlatformKind.Desktop, AppInfo.Platform);
        Assert.False(AppInfo.IsMobile);
        Assert.True(Memory.SystemMegabytes > 0);
    }
}
