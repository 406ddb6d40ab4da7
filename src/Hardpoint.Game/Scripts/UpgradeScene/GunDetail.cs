using Hardpoint.Engine.Scene;
using Hardpoint.Engine.Storage;
using Hardpoint.Engine.UI;

/// <summary>One gun button of the shop: the gun's catalogue record and its stored progress.</summary>
public class GunDetail : Component
{
    public string gunName = "";
    public int powerValue;
    public int powerAddValue;
    public int damageValue;
    public int damageAddValue;
    public float fireRateValue;
    public float fireRateAddValue;
    public int ammoValue;
    public int ammoAddValue;
    public int ammoLimit;
    public bool isEquiped;
    public GameObject? equipedCheck;
    /// <summary>Marks a gun that is owned but not equipped, so it does not look like one still for sale.</summary>
    public GameObject? ownedMark;
    public int gunIndex;
    public Image? frameImage;
    public GameObject? lockImage;
    public GameObject? gunUnlockAtLevel;
    public Button? thisButton;
    public int unlockAtLevel;
    public int priceToPurchase;
    public bool isGunPurchased;
    public bool gunIsAlreadyPurchased;
    public int priceToUpgrade;
    public int MaxLevel;
    public int miniUpgrade;
    public int miniUpgradeMax;

    /// <summary>The gun's store key for one of its values, such as "Power" or "Upgradebar".</summary>
    public string Key(string suffix) => gunName + suffix;

    /// <summary>The upgrade level stored for the gun, defaulting to its configured one.</summary>
    public int StoredLevel => Preferences.GetInt(Key("Upgradebar"), miniUpgrade);

    protected override void OnCreated()
    {
        if (gunIsAlreadyPurchased) Preferences.SetInt(Key("Purchased"), 1);
        var locked = GlobelDataType.playerIndex < unlockAtLevel;
        if (thisButton is not null) thisButton.Interactable = !locked;
        lockImage?.SetActive(locked);
        gunUnlockAtLevel?.SetActive(locked);
        GunDataRetriving();
    }

    protected override void OnFirstFrame()
    {
        if (Preferences.GetInt(Key("Equiped")) == 1) GunDataToShow();
    }

    public void OnClickThisGun()
    {
        GunsData.instance!.OnClickAnyBtn();
        ClickToShow();
    }

    public void ClickToShow()
    {
        GunDataRetriving();
        GunsData.instance!.ShowingDetails(this);
    }

    public void GunDataRetriving()
    {
        powerValue = GlobelDataType.GunData(Key("Power"), powerValue);
        damageValue = GlobelDataType.GunData(Key("Damage"), damageValue);
        fireRateValue = GlobelDataType.Gun_FireRate(Key("Fire"), fireRateValue);
        ammoValue = GlobelDataType.GunData(Key("Ammo"), ammoValue);
        priceToUpgrade = Preferences.GetInt("UpgradePrice", priceToUpgrade);
        miniUpgrade = Preferences.GetInt(Key("Upgradebar"), miniUpgrade);
        isGunPurchased = Preferences.GetInt(Key("Purchased")) == 1;
    }

    /// <summary>Marks this gun as the equipped one on screen and shows it.</summary>
    public void GunDataToShow()
    {
        GunsData.instance!.EquipingGun();
        isGunPurchased = Preferences.GetInt(Key("Purchased")) == 1;
        isEquiped = true;
        equipedCheck?.SetActive(true);
        ClickToShow();
    }
}
