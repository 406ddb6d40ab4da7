/*
 * Checks that starting a new host clears the static singletons a finished mission leaves behind,
 * so that tests cannot affect each other.
 */
using Hardpoint.Game.Tests.Gameplay;

namespace Hardpoint.Game.Tests.Flow;

public class FreshRunTests
{
    [Fact]
    public void A_new_run_finds_none_of_the_scene_singletons_an_earlier_mission_left()
    {
        // The block disposes the mission before the new host starts.
        using (var mission = new MissionFixture().Start())
        {
            Assert.NotNull(Player.instance);
            Assert.NotNull(GamePlayUI.instance);
            Assert.NotNull(LevelManager.instance);
        }

        using var host = new GameTestHost();

        Assert.Null(Player.instance);
        Assert.Null(GamePlayUI.instance);
        Assert.Null(LevelManager.instance);
        Assert.Null(ReferenceManager.Instance);
        Assert.Null(AdsManager.Instance);
    }
}
