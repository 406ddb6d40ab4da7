using Hardpoint.Engine.Scene;
using Hardpoint.Engine.UI;

/// <summary>Step 2 overlay on the second shop visit: pick the fourth gun, buy it, upgrade it, then start the mission.</summary>
public class UpgradeGunT1 : Component
{
    /// <summary>The part of the overlay that hides the shop's gun list.</summary>
    public GameObject? scrollView;
    public GameObject? purchaseBtn;
    public GameObject? upgradeBtn;
    public GameObject? maxBtn;
    public GameObject? nextBtn;
    public Text? priceToUpgrade;
    public Text? priceToPurchase;

    public void OnClickGunBtn()
    {
        var gun = GunsData.instance!.content!.GetChild(3).GameObject.GetComponent<GunDetail>()!;
        gun.OnClickThisGun();
        scrollView?.SetActive(false);
        if (priceToPurchase is not null) priceToPurchase.Value = gun.priceToPurchase.ToString();
        purchaseBtn?.SetActive(true);
    }

    public void OnClickPurchaseBtn()
    {
        purchaseBtn?.SetActive(false);
        if (priceToUpgrade is not null) priceToUpgrade.Value = GunsData.instance!.gunInfo!.priceToUpgrade.ToString();
        upgradeBtn?.SetActive(true);
        GunsData.instance!.OnClickPurchaseButton();
    }

    /// <summary>Upgrades the new gun; at its highest level the button gives way to the MAX LEVEL badge, so it never asks for coins there.</summary>
    public void OnclickUpgradeBtn()
    {
        var shop = GunsData.instance!;
        shop.OnClickUpgradeBtn();
        nextBtn?.SetActive(true);
        if (!shop.ShownGunAtMaxLevel) return;
        upgradeBtn?.SetActive(false);
        maxBtn?.SetActive(true);
    }

    // A refused purchase leaves the unbought gun on show; the mission must start with the gun the player owns and equipped.
    public void OnClickNextBtn()
    {
        FirstTutorial.instance!.index = 3;
        var shop = GunsData.instance!;
        if (shop.gunInfo is { isEquiped: false }) ShowEquippedGun(shop);
        shop.OnClickPlayBtn();
    }

    private static void ShowEquippedGun(GunsData shop)
    {
        foreach (var child in shop.content!.Children)
        {
            var gun = child.GameObject.GetComponent<GunDetail>();
            if (gun is { isEquiped: true })
            {
                gun.ClickToShow();
                return;
            }
        }
    }
}
