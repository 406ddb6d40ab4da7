/*
 * Runs the gun shop around one gun on show, held in gunInfo. A GunDetail button reloads its values
 * from the store and passes itself to ShowingDetails, which redraws the model, buttons, numbers,
 * captions, level bars and frames. Buying and upgrading store their results first and then return
 * to ShowingDetails through the gun's own methods, so the screen shows what was stored. The figure
 * fields carry the last shown gun's values from one call to the next as the baseline for comparing
 * guns. Play and back both set the destination in GlobelDataType.sceneName and then load the
 * loading scene.
 */
using System.Globalization;
using Hardpoint.Engine.Device;
using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.Scene;
using Hardpoint.Engine.Storage;
using Hardpoint.Engine.Time;
using Hardpoint.Engine.Tweening;
using Hardpoint.Engine.UI;

/// <summary>The gun shop: shows the chosen gun, and buys, equips and upgrades guns, buys health bags and starts the mission.</summary>
public class GunsData : Component
{
    public const int HealthBagPrice = 1000;
    public const int HealthBagLimit = 100;

    private static readonly Color Raise = new(0, 1, 0, 1);
    // Pure red is hard to read on the dark panel.
    private static readonly Color Drop = new(1, 0.45f, 0.4f, 1);

    /// <summary>
    /// Set on creation, not on the first frame, because an equipped GunDetail calls into it from
    /// its own first frame.
    /// </summary>
    public static GunsData? instance;

    /// <summary>
    /// Display models, looked up by GunDetail.gunIndex and not by the button's place in the list.
    /// </summary>
    public List<GameObject> totalGuns = [];
    public GunDetail? gunInfo;
    public Text? gunName, powerValue, damageValue, fireRateValue, ammoValue;
    public Text? powerAddValue, damageAddValue, fireRateAddValue, ammoAddValue;
    public Image? damagefill, fireRatefill, ammofill;
    /// <summary>
    /// Values of the gun shown last, against which DiffereniateGunStatus compares the next
    /// unequipped gun; CopyIntoFigures fills all four together.
    /// </summary>
    public int powerFigure;
    public int damageFigure;
    public float fireRateFigure;
    public int ammoFigure;
    public Text? bagCount;
    public GameObject? upgradeText;
    /// <summary>
    /// Grey and green entries with the same position belong to the same level: grey is the empty
    /// slot, green the level reached.
    /// </summary>
    public List<GameObject> grayTexture = [];
    public List<GameObject> greenTexture = [];
    public Text? priceToUpgrade, priceToPurchase;
    // Frame colours in 0–1 channels: grey for the other guns, green for the one shown.
    public Color unselectedGun = Color.FromBytes(111, 111, 111);
    public Color selectedGun = Color.FromBytes(22, 143, 38);
    public Transform? content;
    public GameObject? coinPanal;
    /// <summary>The coin panel's line saying what is missing.</summary>
    public Text? coinPanalReason;
    public GameObject? purchaseBtn, equipedBtn, upgradeBtn, upgradeMinBtn, MaxBtn;
    public GameObject? nextBtn;
    /// <summary>Says why play is off while the gun on show is not the equipped one.</summary>
    public GameObject? playHint;
    /// <summary>The faces of the purchase and health-bag buttons and their two tones: for a price the coins cover, and for one they do not.</summary>
    public Image? purchaseFace, bagFace;
    public Color affordableTone = Color.White, unaffordableTone = Color.White;

    private Sequence? levelBars;

    protected override void OnCreated() => instance = this;

    protected override void OnFirstFrame()
    {
        ShowBagCount();
        ShowBagTone();
        // The flag is stored by OnClickEquipedBtn. Until then the first gun that comes already
        // purchased is shown as equipped; afterwards the gun whose "Equiped" value is 1 shows
        // itself from its own first frame.
        if (Preferences.GetInt("isGunSelected") != 0) return;
        foreach (var gun in Guns())
        {
            if (!gun.gunIsAlreadyPurchased) continue;
            gun.GunDataToShow();
            return;
        }
    }

    /// <summary>The gun buttons under <see cref="content"/>, in child order.</summary>
    public IEnumerable<GunDetail> Guns()
    {
        // Without a content transform the list is empty, so callers loop over nothing.
        if (content is null) yield break;
        foreach (var child in content.Children)
            if (child.GameObject.GetComponent<GunDetail>() is { } gun) yield return gun;
    }

    /// <summary>
    /// The order matters at both ends: the model switch compares the new gun with the old gunInfo,
    /// so it runs before the assignment, and the captions compare with the old figures, so those
    /// are overwritten last.
    /// </summary>
    public void ShowingDetails(GunDetail detail)
    {
        ToShowSelectedGun(detail);
        gunInfo = detail;
        ChangingButton(detail);
        showGunData(detail);
        DiffereniateGunStatus(detail);
        SelectedGunBorderChanger(detail);
        CopyIntoFigures(detail);
    }

    public void ToShowSelectedGun(GunDetail detail)
    {
        // Showing the same gun again, as after an upgrade, leaves its model on; only a change of
        // gun turns the others off.
        if (detail != gunInfo)
            foreach (var model in totalGuns) model.SetActive(false);
        if (detail.gunIndex >= 0 && detail.gunIndex < totalGuns.Count) totalGuns[detail.gunIndex].SetActive(true);
        else Log.Write($"The shop has no display model for gun index {detail.gunIndex} ({detail.gunName}).");
    }

    /// <summary>
    /// Picks one of four button sets, tested in order: not bought, bought but not equipped,
    /// equipped with levels left, equipped at the maximum. Each set hides what the others may have
    /// left on, apart from upgradeMinBtn, which only the last two switch.
    /// </summary>
    public void ChangingButton(GunDetail detail)
    {
        upgradeText?.SetActive(false);
        if (!detail.isGunPurchased)
        {
            Show(purchaseBtn);
            Hide(equipedBtn, upgradeBtn, MaxBtn);
            SetText(priceToPurchase, detail.priceToPurchase.ToString(CultureInfo.InvariantCulture));
            if (purchaseFace is not null) purchaseFace.Color = ToneFor(detail.priceToPurchase);
        }
        else if (!detail.isEquiped)
        {
            Show(equipedBtn);
            Hide(MaxBtn, purchaseBtn, upgradeBtn);
        }
        else if (detail.StoredLevel < detail.miniUpgradeMax)
        {
            Show(upgradeBtn, upgradeMinBtn);
            Hide(purchaseBtn, equipedBtn, MaxBtn);
            SetText(priceToUpgrade, detail.priceToUpgrade.ToString(CultureInfo.InvariantCulture));
        }
        else
        {
            Show(upgradeBtn, MaxBtn);
            Hide(purchaseBtn, equipedBtn, upgradeMinBtn);
        }
    }

    public void showGunData(GunDetail detail)
    {
        SetText(gunName, detail.gunName);
        SetText(powerValue, detail.powerValue.ToString(CultureInfo.InvariantCulture));
        SetText(damageValue, detail.damageValue.ToString(CultureInfo.InvariantCulture));
        SetText(ammoValue, detail.ammoValue.ToString(CultureInfo.InvariantCulture));
        SetText(fireRateValue, detail.fireRateValue.ToString("0.00", CultureInfo.InvariantCulture));
        // Bars count 100 as full, so a damage of 40 fills the bar to 0.4.
        FillTo(damagefill, detail.damageValue / 100f);
        FillTo(fireRatefill, detail.fireRateValue / 100f);
        FillTo(ammofill, detail.ammoValue / 100f);
        // The mission can start only with the equipped gun; any other gun on show turns play off
        // and the hint on.
        if (nextBtn?.GetComponent<Button>() is { } play) play.Interactable = detail.isEquiped;
        playHint?.SetActive(!detail.isEquiped);
        ShowLevelSlots(detail);
        // Rapid clicks must not leave an older gun's bars lit.
        StopSequence(levelBars);
        levelBars = StartSequence(GreenBarUpgrade(detail));
    }

    /// <summary>
    /// The captions have two meanings. For the equipped gun they show what the next upgrade adds;
    /// for another gun they show how it differs from the gun shown before it.
    /// </summary>
    public void DiffereniateGunStatus(GunDetail detail)
    {
        if (detail.isEquiped)
        {
            if (detail.miniUpgrade >= detail.miniUpgradeMax)
            {
                Hide(powerAddValue, damageAddValue, fireRateAddValue, ammoAddValue);
                return;
            }
            Caption(powerAddValue, "+" + detail.powerAddValue.ToString(CultureInfo.InvariantCulture), Raise);
            Caption(damageAddValue, "+" + detail.damageAddValue.ToString(CultureInfo.InvariantCulture), Raise);
            Caption(fireRateAddValue, "+" + detail.fireRateAddValue.ToString(CultureInfo.InvariantCulture), Raise);
            // Same test as in OnClickUpgradeBtn, so the caption promises more ammo only when an
            // upgrade would add it.
            if (detail.ammoValue < detail.ammoLimit)
                Caption(ammoAddValue, "+" + detail.ammoAddValue.ToString(CultureInfo.InvariantCulture), Raise);
            else Hide(ammoAddValue);
            return;
        }
        Difference(powerAddValue, detail.powerValue, powerFigure);
        Difference(damageAddValue, detail.damageValue, damageFigure);
        Difference(ammoAddValue, detail.ammoValue, ammoFigure);
        var fire = detail.fireRateValue;
        // Fire rate is a float and is written with two decimals, so it can't go through
        // Difference; the minus sign is put in by hand because the subtraction is turned round to
        // stay positive.
        if (fire > fireRateFigure) Caption(fireRateAddValue, "+" + (fire - fireRateFigure).ToString("0.00", CultureInfo.InvariantCulture), Raise);
        else if (fire < fireRateFigure) Caption(fireRateAddValue, "-" + (fireRateFigure - fire).ToString("0.00", CultureInfo.InvariantCulture), Drop);
        else Hide(fireRateAddValue);
    }

    public void SelectedGunBorderChanger(GunDetail detail)
    {
        // Every frame goes grey first and the shown one is coloured afterwards, so one pass also
        // clears the previous choice.
        foreach (var gun in Guns())
        {
            if (gun.frameImage is not null) gun.frameImage.Color = unselectedGun;
            gun.ownedMark?.SetActive(gun.isGunPurchased && !gun.isEquiped);
        }
        if (detail.frameImage is not null) detail.frameImage.Color = selectedGun;
    }

    // Slot positions as built, for as many levels as the widest gun has; a gun with fewer shows its own, centred.
    private float[]? slotXs;

    /// <summary>Shows as many level slots as the gun has levels, centred where the whole row was.</summary>
    private void ShowLevelSlots(GunDetail gun)
    {
        if (grayTexture.Count == 0) return;
        // Positions are read once, before anything moves. Later calls shift from these and not
        // from the current places, so shifts never add up as the player browses.
        slotXs ??= grayTexture.Select(XOf).ToArray();
        var shown = Math.Clamp(gun.miniUpgradeMax, 1, grayTexture.Count);
        // Half the width of the missing slots moves the row right: with 10 slots 20 apart and a
        // gun of 6 levels, (10 - 6) * 20 / 2 = 40. The spacing comes from the first two slots, so
        // the row is taken as evenly spaced.
        var shift = slotXs.Length < 2 ? 0 : (slotXs.Length - shown) * (slotXs[1] - slotXs[0]) / 2;
        for (var k = 0; k < grayTexture.Count; k++)
        {
            grayTexture[k].SetActive(k < shown);
            // The green bar takes the grey slot's X, which keeps the pair aligned; a green list
            // shorter than the grey one is allowed.
            foreach (var slot in new[] { grayTexture[k], k < greenTexture.Count ? greenTexture[k] : null })
                if (slot?.GetComponent<RectTransform>() is { } rect) rect.AnchoredPosition = rect.AnchoredPosition with { X = slotXs[k] + shift };
        }
    }

    private static float XOf(GameObject slot) => slot.GetComponent<RectTransform>()?.AnchoredPosition.X ?? 0;

    /// <summary>Redraws the level bars: all off from the last, then on from the first up to the gun's level.</summary>
    public IEnumerator<Wait> GreenBarUpgrade(GunDetail gunInfo)
    {
        // The parameter hides the field of the same name, so a running redraw stays with the gun
        // it was started for.
        if (gunInfo.miniUpgrade > gunInfo.miniUpgradeMax) yield break;
        for (var i = greenTexture.Count - 1; i >= 0; i--)
        {
            greenTexture[i].SetActive(false);
            yield return Wait.Seconds(0.07f);
        }
        // With 5 bars and level 3, five steps turn bars off and three turn them on, 8 waits of
        // 0.07 s or about 0.56 s.
        for (var i = 0; i < gunInfo.miniUpgrade && i < greenTexture.Count; i++)
        {
            greenTexture[i].SetActive(true);
            yield return Wait.Seconds(0.07f);
        }
    }

    /// <summary>Clears every gun's equipped mark on screen.</summary>
    public void EquipingGun()
    {
        // Changes only the loaded buttons; the stored "Equiped" values are rewritten in
        // OnClickEquipedBtn.
        foreach (var gun in Guns())
        {
            gun.isEquiped = false;
            gun.equipedCheck?.SetActive(false);
        }
    }

    /// <summary>Buys the shown gun and equips it; too few coins opens the coin panel instead.</summary>
    public void OnClickPurchaseButton()
    {
        if (gunInfo is not { } gun) return;
        if (GlobelDataType.Coins < gun.priceToPurchase)
        {
            RefuseFor(gun.priceToPurchase);
            return;
        }
        SpendCoins(gun.priceToPurchase);
        // Must be stored before equipping, because GunDataToShow reads this value back to decide
        // whether the gun counts as purchased.
        Preferences.SetInt(gun.Key("Purchased"), 1);
        OnClickEquipedBtn();
    }

    public void OnClickEquipedBtn()
    {
        OnClickAnyBtn();
        if (gunInfo is not { } gun) return;
        CopyIntoFigures(gun);
        gun.GunDataToShow();
        // Clears the value for every gun, this one included, and then sets it for this one, so a
        // single gun in the list is left stored as equipped.
        foreach (var other in Guns()) Preferences.SetInt(other.Key("Equiped"), 0);
        Preferences.SetInt(gun.Key("Equiped"), 1);
        Preferences.SetInt("isGunSelected", 1);
    }

    /// <summary>Upgrades the shown gun one level; at the maximum it does nothing, with too few coins it opens the coin panel.</summary>
    public void OnClickUpgradeBtn()
    {
        OnClickAnyBtn();
        if (gunInfo is not { } gun) return;
        if (GlobelDataType.Coins < gun.priceToUpgrade)
        {
            RefuseFor(gun.priceToUpgrade);
            return;
        }
        var level = gun.StoredLevel;
        if (level >= gun.miniUpgradeMax) return;
        // Only the store changes here. The gun's fields keep their old values until ClickToShow at
        // the end reloads them, so that call has to follow the writes.
        GlobelDataType.GunValue(gun.Key("Power"), gun.powerValue + gun.powerAddValue);
        GlobelDataType.GunValue(gun.Key("Damage"), gun.damageValue + gun.damageAddValue);
        GlobelDataType.GunFireRate(gun.Key("Fire"), gun.fireRateValue + gun.fireRateAddValue);
        if (gun.ammoValue < gun.ammoLimit) GlobelDataType.GunValue(gun.Key("Ammo"), gun.ammoValue + gun.ammoAddValue);
        Preferences.SetInt(gun.Key("Upgradebar"), level + 1);
        SpendCoins(gun.priceToUpgrade);
        gun.ClickToShow();
    }

    /// <summary>Buys one health bag for 1000 coins, up to 100 bags.</summary>
    public void OnClickBagBtn()
    {
        if (GlobelDataType.HealthBag >= HealthBagLimit)
        {
            SetText(coinPanalReason, $"You already carry {HealthBagLimit} health bags, as many as you can.");
            ActiveCoinpanal();
            return;
        }
        if (GlobelDataType.Coins < HealthBagPrice)
        {
            RefuseFor(HealthBagPrice);
            return;
        }
        // Counted before paying, because SpendCoins recolours the bag button from the new count:
        // the 100th bag greys it at once.
        GlobelDataType.HealthBag += 1;
        SpendCoins(HealthBagPrice);
        ShowBagCount();
        // The bag may have used up coins the shown gun needs: with 2500 coins and a gun at 2000,
        // 1500 are left and its button changes tone.
        if (gunInfo is { isGunPurchased: false } shown && purchaseFace is not null) purchaseFace.Color = ToneFor(shown.priceToPurchase);
    }

    /// <summary>Stores the shown gun's statistics for the mission and goes through the loading screen to it.</summary>
    public void OnClickPlayBtn()
    {
        OnClickAnyBtn();
        if (gunInfo is not { } gun)
        {
            Log.Write("Play pressed in the shop with no gun shown; staying in the shop.");
            return;
        }
        GlobelDataType.gunIndex = gun.gunIndex;
        GlobelDataType.GunValue(gun.Key("Power"), gun.powerValue);
        GlobelDataType.GunValue(gun.Key("Damage"), gun.damageValue);
        GlobelDataType.GunFireRate(gun.Key("Fire"), gun.fireRateValue);
        GlobelDataType.GunValue(gun.Key("Ammo"), gun.ammoValue);
        // Set before the load, so the destination is already in place when the loading scene
        // starts.
        GlobelDataType.sceneName = SceneNames.GamePlay;
        SceneLoader.Load(SceneNames.LoadingScene);
    }

    public void OnClickBackBtn()
    {
        OnClickAnyBtn();
        GlobelDataType.sceneName = SceneNames.MainMenu;
        SceneLoader.Load(SceneNames.LoadingScene);
    }

    public void OnClickAnyBtn() => MenuSound.Click();

    public void ActiveCoinpanal() => coinPanal?.SetActive(true);

    /// <summary>Whether the gun on show has reached its highest level.</summary>
    public bool ShownGunAtMaxLevel => gunInfo is { } gun && gun.StoredLevel >= gun.miniUpgradeMax;

    private void RefuseFor(int price)
    {
        // Callers have already found the coins short, so this is at least 1: a price of 1000 with
        // 700 coins gives "300 more coins".
        var missing = price - GlobelDataType.Coins;
        var coins = missing == 1 ? "1 more coin" : missing.ToString(CultureInfo.InvariantCulture) + " more coins";
        SetText(coinPanalReason, $"You need {coins}. Win missions and claim lucky rewards to earn them.");
        ActiveCoinpanal();
    }

    /// <summary>Closes the not-enough-coins panel.</summary>
    public void CloseCoinpanal()
    {
        OnClickAnyBtn();
        coinPanal?.SetActive(false);
    }

    private void CopyIntoFigures(GunDetail gun)
    {
        powerFigure = gun.powerValue;
        damageFigure = gun.damageValue;
        fireRateFigure = gun.fireRateValue;
        ammoFigure = gun.ammoValue;
    }

    private void ShowBagCount() => SetText(bagCount, GlobelDataType.HealthBag.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Takes a positive price and passes it on as a negative change. CoinsScript.instance must
    /// exist, and the bag button is recoloured after the coins have changed.
    /// </summary>
    private void SpendCoins(int price)
    {
        CoinsScript.instance!.AddingAndSubstractingCoins(-price);
        ShowBagTone();
    }

    // Greyed when no bag can be bought: too few coins, or as many bags as can be carried.
    private void ShowBagTone()
    {
        if (bagFace is not null) bagFace.Color = GlobelDataType.HealthBag >= HealthBagLimit ? unaffordableTone : ToneFor(HealthBagPrice);
    }

    /// <summary>
    /// Having exactly the price counts as enough, the same boundary the purchase checks use.
    /// </summary>
    private Color ToneFor(int price) => GlobelDataType.Coins < price ? unaffordableTone : affordableTone;

    private static void FillTo(Image? bar, float amount)
    {
        if (bar is null) return;
        // Moves the bar from its present fill to the new one, so switching guns slides it instead
        // of restarting from empty.
        Tweens.To(() => bar.FillAmount, v => bar.FillAmount = v, amount, 0.3f, bar.GameObject);
    }

    /// <summary>
    /// A value of 55 against a baseline of 40 gives a green "+15", 30 gives a red "-10", and equal
    /// values hide the caption.
    /// </summary>
    private static void Difference(Text? caption, int value, int baseline)
    {
        if (value > baseline) Caption(caption, "+" + (value - baseline).ToString(CultureInfo.InvariantCulture), Raise);
        else if (value < baseline) Caption(caption, "-" + (baseline - value).ToString(CultureInfo.InvariantCulture), Drop);
        else Hide(caption);
    }

    private static void Caption(Text? caption, string text, Color color)
    {
        if (caption is null) return;
        caption.Value = text;
        caption.Color = color;
        // Switched on each time, since an earlier gun may have hidden this caption.
        caption.GameObject.SetActive(true);
    }

    private static void SetText(Text? label, string text)
    {
        if (label is not null) label.Value = text;
    }

    private static void Show(params GameObject?[] objects)
    {
        foreach (var o in objects) o?.SetActive(true);
    }

    private static void Hide(params GameObject?[] objects)
    {
        foreach (var o in objects) o?.SetActive(false);
    }

    /// <summary>
    /// Separate overload for labels, which are components: the object holding the label is what
    /// gets switched off.
    /// </summary>
    private static void Hide(params Text?[] captions)
    {
        foreach (var c in captions) c?.GameObject.SetActive(false);
    }
}
