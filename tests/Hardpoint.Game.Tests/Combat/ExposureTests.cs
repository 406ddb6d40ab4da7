/*
 * Checks when the player can be hurt, what the fatal hit changes, and how health bags heal. The
 * mission fixture sets the exposure time and health, and the tests drive the aim control, let time
 * pass and deal damage directly, so the order of these steps decides whether a hit counts.
 */
using Hardpoint.Engine.Hosting;
using Hardpoint.Game.Tests.Gameplay;

namespace Hardpoint.Game.Tests.Combat;

public class ExposureTests
{
    [Fact]
    public void Hits_are_ignored_until_the_danger_bar_fills_and_a_return_to_cover_resets_it()
    {
        using var mission = new MissionFixture { Exposure = 2 }.Start();
        var player = mission.Player;

        mission.PressAim();
        // With an exposure of 2 s, a hit at 1.9 s is ignored and one at 2.1 s lands, taking health
        // from 100 to 90.
        mission.Host.AdvanceSeconds(1.9f);
        player.TakeDamage(10);
        Assert.Equal(100, player.health);
        Assert.InRange(mission.DangerFill.FillAmount, 0.5f, 0.999f);

        mission.Host.AdvanceSeconds(0.2f);
        player.TakeDamage(10);
        Assert.Equal(90, player.health);
        Assert.Equal("90", mission.Hud.healthText!.Value);

        // Letting go must empty the bar and restore protection at once, so no time passes before
        // the next hit.
        mission.ReleaseAim();
        Assert.Equal(0, mission.DangerFill.FillAmount);
        player.TakeDamage(10);
        Assert.Equal(90, player.health);

        var firstFill = mission.Hud.dangerImage!.GetComponent<WaitForDamageFiller>()!.filler;
        mission.PressAim();
        // Had the earlier aiming time been kept, 1.5 s would be enough for this hit to land.
        // Another 0.6 s makes 2.1 s, past the limit again.
        mission.Host.AdvanceSeconds(1.5f);
        player.TakeDamage(10);
        Assert.Equal(90, player.health);

        mission.Host.AdvanceSeconds(0.6f);
        player.TakeDamage(10);
        Assert.Equal(80, player.health);
        // The second aim must reuse the filler object of the first instead of creating a new one.
        Assert.Same(firstFill, mission.Hud.dangerImage!.GetComponent<WaitForDamageFiller>()!.filler);
    }

    [Fact]
    public void The_fatal_hit_switches_to_the_death_camera_and_letting_go_of_the_aim_control_keeps_it()
    {
        using var mission = new MissionFixture { Exposure = 0.2f, PlayerHealth = 30 }.Start();
        var player = mission.Player;
        mission.PressAim();
        mission.Host.AdvanceSeconds(0.3f);

        player.TakeDamage(30);
        // Releasing the aim normally returns the player to cover, so doing it after the fatal hit
        // checks that this does not undo the death camera.
        mission.ReleaseAim();

        Assert.True(player.playerDied);
        Assert.Equal("0", mission.Hud.healthText!.Value);
        Assert.True(player.deadCam!.ActiveSelf);
        Assert.False(player.virtualCamera!.GameObject.ActiveSelf);
        Assert.False(mission.Hud.TouchPad!.ActiveSelf);
        Assert.True(player.animator!.GetBool("dead"));
    }

    /// <summary>
    /// The run starts with 3 bags. At 99.9 one is spent and its full 50 is added, giving 149.9
    /// without a cap at 100; at exactly 100 nothing is spent.
    /// </summary>
    [Theory]
    [InlineData(99.9f, 2, 149.9f)]
    [InlineData(100f, 3, 100f)]
    public void A_health_bag_is_spent_only_below_full_health_and_adds_its_whole_amount(float health, int bagsLeft, float healthAfter)
    {
        using var mission = new MissionFixture().Start();
        mission.Player.health = health;

        mission.Host.Click("HealthBagButton");

        Assert.Equal(bagsLeft, GlobelDataType.HealthBag);
        Assert.Equal(bagsLeft.ToString(), mission.Hud.healthBagCountText!.Value);
        Assert.Equal(healthAfter, mission.Player.health, 3);
        // The bar reads full in both rows, even at 149.9 health.
        Assert.Equal(1f, mission.Hud.filler!.FillAmount, 3);
    }
}
