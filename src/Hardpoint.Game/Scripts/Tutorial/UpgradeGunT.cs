/*
 * Forwards the overlay's buttons to the shop in GunsData.instance, which must exist before a
 * click, and swaps the overlay's own buttons once the shop reports the shown gun at its highest
 * level.
 */
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.UI;

/// <summary>Step 1 overlay over the gun shop: upgrade the starter gun to its maximum, then start the mission.</summary>
public class UpgradeGunT : Component
{
    public Text? priceToUnpgrade;
    public GameObject? upgradeBtn;
    public GameObject? maxBtn;
    public GameObject? nextBtn;

    protected override void OnEnabled()
    {
        var gun = GunsData.instance?.gunInfo;
        if (gun is not null && priceToUnpgrade is not null) priceToUnpgrade.Value = gun.priceToUpgrade.ToString();
    }

    public void OnclickUpgradeBtn()
    {
        var shop = GunsData.instance!;
        shop.OnClickUpgradeBtn();
        // A refused upgrade, or one that leaves levels to go, keeps the upgrade button for another
        // click.
        if (!shop.ShownGunAtMaxLevel) return;
        upgradeBtn?.SetActive(false);
        maxBtn?.SetActive(true);
        nextBtn?.SetActive(true);
    }

    public void OnClickNextBtn()
    {
        // The step moves on before the scene change, so the next shop visit polls as step 2.
        FirstTutorial.instance!.index = 2;
        GunsData.instance!.OnClickPlayBtn();
    }
}
