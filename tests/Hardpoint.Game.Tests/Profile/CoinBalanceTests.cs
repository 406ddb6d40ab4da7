/*
 * Checks how CoinsScript applies a signed change to the stored coin balance and shows the total in
 * its label, held between 0 and int.MaxValue.
 */
using Hardpoint.Engine.Hosting;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.UI;

namespace Hardpoint.Game.Tests.Profile;

public class CoinBalanceTests
{
    /// <summary>
    /// Two billion twice would wrap to -294,967,296 as an int. The last row gives 600, so a
    /// negative stored balance is not raised to 0 before the change is added.
    /// </summary>
    [Theory]
    [InlineData(600, 250, 850)]
    [InlineData(int.MaxValue - 100, 500, int.MaxValue)]
    [InlineData(2_000_000_000, 2_000_000_000, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(100, -600, 0)]
    [InlineData(-400, 1000, 600)]
    public void A_coin_change_stops_at_zero_and_at_the_largest_balance_instead_of_wrapping(int stored, int change, int expected)
    {
        using var host = new HeadlessHost();
        GlobelDataType.Coins = stored;
        var counter = new GameObject("Coins");
        var label = counter.AddComponent<Text>();
        var coins = counter.AddComponent<CoinsScript>();
        coins.coinsText = label;

        coins.AddingAndSubstractingCoins(change);

        Assert.Equal(expected, GlobelDataType.Coins);
        Assert.Equal(expected.ToString(System.Globalization.CultureInfo.InvariantCulture), label.Value);
    }
}
