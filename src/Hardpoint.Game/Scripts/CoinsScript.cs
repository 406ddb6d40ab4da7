using Hardpoint.Engine.Scene;
using Hardpoint.Engine.UI;

/// <summary>The coin counter, and the one operation that changes the coin balance.</summary>
public class CoinsScript : Component
{
    public static CoinsScript? instance;

    public Text? coinsText;

    protected override void OnCreated() => instance = this;

    protected override void OnEnabled() => Show();

    /// <summary>
    /// Adds a signed amount to the stored balance; callers check affordability first. The sum stops at 0 and at
    /// the largest int rather than wrapping round to a negative balance.
    /// </summary>
    public void AddingAndSubstractingCoins(int value)
    {
        GlobelDataType.Coins = (int)Math.Clamp((long)GlobelDataType.Coins + value, 0, int.MaxValue);
        Show();
    }

    private void Show()
    {
        if (coinsText is not null) coinsText.Value = GlobelDataType.Coins.ToString();
    }
}
