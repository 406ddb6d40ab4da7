using Hardpoint.Engine.Scene;
using Hardpoint.Engine.Storage;

/// <summary>Stand-in for a shop gun button until the menu branch lands: only what the tutorial uses.</summary>
public class GunDetail : Component
{
    public string gunName = "";
    public int gunIndex;
    public int priceToPurchase;
    public int priceToUpgrade;
    public int miniUpgrade;
    public int miniUpgradeMax;
    public bool isEquiped;
    public bool isGunPurchased;
    public bool gunIsAlreadyPurchased;

    protected override void OnCreated()
    {
        if (gunIsAlreadyPurchased) Preferences.SetInt(gunName + "Purchased", 1);
        GunDataRetriving();
    }

    protected override void OnFirstFrame()
    {
        if (Preferences.GetInt(gunName + "Equiped") == 1) GunDataToShow();
    }

    public void OnClickThisGun() => ClickToShow();

    public void ClickToShow()
    {
        GunDataRetriving();
        GunsData.instance!.ShowingDetails(this);
    }

    public void GunDataRetriving()
    {
        miniUpgrade = Preferences.GetInt(gunName + "Upgradebar", miniUpgrade);
        isGunPurchased = Preferences.GetInt(gunName + "Purchased") == 1;
    }

    public void GunDataToShow()
    {
        GunsData.instance!.EquipingGun();
        isGunPurchased = Preferences.GetInt(gunName + "Purchased") == 1;
        isEquiped = true;
        ClickToShow();
    }
}
