/// <summary>
/// Works the gun shop: follows the tutorial's overlay while it asks; otherwise shows, buys and equips the best
/// gun that is unlocked and owned or affordable, upgrades it while the coins allow, and plays.
/// </summary>
public static class ShopBot
{
    // The step's next button first: it appears only once the step has had what it asked for.
    private static readonly string[] TutorialButtons =
        ["TutorialNextBtn", "TutorialNext2Btn", "TutorialGunBtn", "TutorialPurchaseBtn", "TutorialUpgradeBtn", "TutorialUpgrade2Btn"];

    /// <summary>Makes one press; false when there was nothing to press.</summary>
    public static bool Act()
    {
        if (ScreenTaps.Tap("Coin panel close")) return true;
        if (ScreenTaps.TapFirst(TutorialButtons)) return true;
        if (GunsData.instance is not { IsDestroyed: false } shop || BestGun(shop) is not { } best) return false;
        if (shop.gunInfo != best) return ScreenTaps.Tap(best.GameObject);
        if (!best.isGunPurchased) return ScreenTaps.Tap("Purchase button");
        if (!best.isEquiped) return ScreenTaps.Tap("Equip button");
        if (best.StoredLevel < best.miniUpgradeMax && GlobelDataType.Coins >= best.priceToUpgrade && ScreenTaps.Tap("Upgrade button")) return true;
        return ScreenTaps.Tap("Shop play button");
    }

    /// <summary>
    /// The unlocked gun, owned or affordable, that hits hardest once fully upgraded (damage times fire rate);
    /// the equipped gun wins a tie, so coins are not spent on a gun no better than it.
    /// </summary>
    public static GunDetail? BestGun(GunsData shop) => shop.Guns()
        .Where(g => g.thisButton is not { Interactable: false } && (g.isGunPurchased || GlobelDataType.Coins >= g.priceToPurchase))
        .OrderByDescending(FullyUpgradedStrength)
        .ThenByDescending(g => g.isEquiped)
        .FirstOrDefault();

    private static float FullyUpgradedStrength(GunDetail gun)
    {
        var steps = Math.Max(0, gun.miniUpgradeMax - gun.StoredLevel);
        return (gun.damageValue + steps * gun.damageAddValue) * (gun.fireRateValue + steps * gun.fireRateAddValue);
    }
}
