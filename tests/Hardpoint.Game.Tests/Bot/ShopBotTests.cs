using Hardpoint.Content;
using Hardpoint.Content.Catalogue;
using Hardpoint.Engine.Storage;
using Hardpoint.Game.Tests.Menu;

namespace Hardpoint.Game.Tests.Bot;

public class ShopBotTests
{
    // Fully upgraded, damage times fire rate: pistol 98, SMG 253, shotgun 124, rifle 312, sniper 169, machine gun 616.
    [Theory]
    [InlineData(100, 0, false, 0)]      // only the starter is owned or affordable
    [InlineData(500, 0, false, 1)]      // the SMG is affordable and unlocked from the start
    [InlineData(10_000, 1, false, 3)]   // the rifle; the sniper and machine gun are affordable but locked
    [InlineData(10_000, 7, false, 5)]   // the machine gun once unlocked
    [InlineData(0, 7, true, 3)]         // an owned rifle beats what the coins cannot buy
    public void The_bot_picks_the_unlocked_gun_it_owns_or_can_afford_that_hits_hardest_fully_upgraded(int coins, int playerIndex, bool ownsRifle, int expected)
    {
        using var host = Screens.Host(() =>
        {
            (GlobelDataType.Coins, GlobelDataType.playerIndex) = (coins, playerIndex);
            if (ownsRifle) Preferences.SetInt(GunCatalogue.Guns[3].Name + "Purchased", 1);
        });
        host.Open(UpgradeGunScene.Name);

        Assert.Equal(expected, ShopBot.BestGun(GunsData.instance!)!.gunIndex);
    }
}
