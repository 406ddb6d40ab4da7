using Hardpoint.Engine.Scene;
using Hardpoint.Engine.Storage;

/// <summary>Stand-in for the gun shop until the menu branch lands: only what the tutorial calls.</summary>
public class GunsData : Component
{
    public static GunsData? instance;

    public GunDetail? gunInfo;
    public Transform? content;
    public GameObject? coinPanal;

    protected override void OnCreated() => instance = this;

    protected override void OnFirstFrame()
    {
        if (Preferences.GetInt("isGunSelected") != 0) return;
        foreach (var gun in Guns)
            if (gun.gunIsAlreadyPurchased)
            {
                gun.GunDataToShow();
                return;
            }
    }

    public void ShowingDetails(GunDetail detail) => gunInfo = detail;

    public void EquipingGun()
    {
        foreach (var gun in Guns) gun.isEquiped = false;
    }

    public void OnClickPurchaseButton()
    {
        var gun = gunInfo!;
        if (GlobelDataType.Coins < gun.priceToPurchase)
        {
            coinPanal?.SetActive(true);
            return;
        }
        GlobelDataType.Coins -= gun.priceToPurchase;
        Preferences.SetInt(gun.gunName + "Purchased", 1);
        OnClickEquipedBtn();
    }

    public void OnClickEquipedBtn()
    {
        gunInfo!.GunDataToShow();
        foreach (var gun in Guns) Preferences.SetInt(gun.gunName + "Equiped", 0);
        Preferences.SetInt(gunInfo.gunName + "Equiped", 1);
        Preferences.SetInt("isGunSelected", 1);
    }

    public void OnClickUpgradeBtn()
    {
        var gun = gunInfo!;
        if (GlobelDataType.Coins < gun.priceToUpgrade)
        {
            coinPanal?.SetActive(true);
            return;
        }
        var level = Preferences.GetInt(gun.gunName + "Upgradebar", gun.miniUpgrade);
        if (level >= gun.miniUpgradeMax) return;
        Preferences.SetInt(gun.gunName + "Upgradebar", level + 1);
        GlobelDataType.Coins -= gun.priceToUpgrade;
        gun.ClickToShow();
    }

    public void OnClickPlayBtn()
    {
        GlobelDataType.gunIndex = gunInfo!.gunIndex;
        GlobelDataType.sceneName = "GamePlay";
        SceneLoader.Load("LoadingScene");
    }

    private IEnumerable<GunDetail> Guns => content!.Children.Select(c => c.GameObject.GetComponent<GunDetail>()).OfType<GunDetail>();
}
