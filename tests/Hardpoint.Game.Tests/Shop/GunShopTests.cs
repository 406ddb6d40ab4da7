/*
 * Runs the gun shop in a headless host, clicks its buttons by name, and compares what the screen
 * shows with what is stored. Most tests build the shop from a few small guns whose numbers are
 * chosen for the case, while two open the real scene with the shipped catalogue. Coins, levels and
 * ownership go in as a profile handed over before the shop is built, because the shop reads them
 * as it shows a gun. A gun's saved values sit under its name plus a suffix, such as
 * "StarterPower", so renaming a test gun breaks the keys written out in the tests.
 */
using Hardpoint.Content.Catalogue;
using Hardpoint.Content;
using Hardpoint.Content.Menus;
using Hardpoint.Engine.Hosting;
using Hardpoint.Engine.Mathematics;
using Hardpoint.Engine.Storage;
using Hardpoint.Engine.UI;
using Hardpoint.Game.Tests.Menu;

namespace Hardpoint.Game.Tests.Shop;

public class GunShopTests
{
    /// <summary>
    /// The base for the other test guns, which copy it and change a few values; a statistic they
    /// don't change is equal to this one and shows no difference. Changing a number here shifts
    /// sums expected in several tests.
    /// </summary>
    private static readonly CatalogueGun Starter = new()
    {
        Name = "Starter", Kind = GunKind.Pistol, OwnedFromStart = true,
        Power = 10, PowerStep = 2, Damage = 20, DamageStep = 3, FireRate = 2.5f, FireRateStep = 0.25f,
        Ammo = 12, AmmoStep = 2, AmmoLimit = 20, Price = 0, UpgradePrice = 100, MaxLevel = 3, UnlockAtLevel = 0,
    };

    /// <summary>
    /// Against Starter it gains 20 power (30 - 10) and 0.60 fire rate (3.1 - 2.5), with equal
    /// damage.
    /// </summary>
    private static readonly CatalogueGun Second = Starter with { Name = "Second", Kind = GunKind.Smg, OwnedFromStart = false, Power = 30, FireRate = 3.1f, Price = 500 };

    /// <summary>
    /// Its power lies between Starter's and Second's, so the sign of the difference tells which of
    /// the two it was compared with.
    /// </summary>
    private static readonly CatalogueGun Third = Starter with { Name = "Third", Kind = GunKind.Rifle, OwnedFromStart = false, Power = 25, Price = 700 };

    /// <summary>
    /// Cheap on purpose: its unlock level, not its price, is what the lock test is about.
    /// </summary>
    private static readonly CatalogueGun Locked = Starter with { Name = "Locked", Kind = GunKind.Sniper, OwnedFromStart = false, Price = 100, UnlockAtLevel = 3 };

    /// <summary>
    /// Looked up at each use, so after the scene is opened a second time it gives the current shop
    /// and not one kept from before.
    /// </summary>
    private static GunsData Shop => GunsData.instance!;

    private static GunDetail GunAt(int i) => Shop.Guns().ElementAt(i);

    /// <summary>
    /// Hands the profile to the host first and builds the shop second, so the saved values are
    /// there when the first gun is shown. The caller owns the host and disposes it.
    /// </summary>
    private static HeadlessHost ShopWith(IReadOnlyList<CatalogueGun> guns, Action? profile = null)
    {
        var host = Screens.Host(profile);
        host.Build(() => UpgradeGunScene.Build(guns));
        return host;
    }

    [Fact]
    public void A_fresh_install_shows_the_starter_gun_equipped_with_its_catalogue_statistics_and_play_stores_them()
    {
        using var host = Screens.Host();
        host.Open(UpgradeGunScene.Name);
        var starter = GunCatalogue.Guns[0];

        Assert.Same(GunAt(0), Shop.gunInfo);
        Assert.True(GunAt(0).isEquiped);
        Assert.True(GunAt(0).equipedCheck!.ActiveSelf);
        Assert.Equal((starter.Name, $"{starter.Power}", $"{starter.Damage}", starter.FireRate.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture), $"{starter.Ammo}"),
            (Shop.gunName!.Value, Shop.powerValue!.Value, Shop.damageValue!.Value, Shop.fireRateValue!.Value, Shop.ammoValue!.Value));
        Assert.True(Shop.totalGuns[0].ActiveSelf);
        // Looking at the shop must not store anything for the gun. Its statistics are written by
        // the play click below, and the mission reads them from there.
        Assert.False(Preferences.HasKey(starter.Name + "Equiped"));
        Assert.False(Preferences.HasKey(starter.Name + "Power"));

        host.Click("Shop play button");

        Assert.Equal((starter.Power, starter.Damage, starter.FireRate, starter.Ammo),
            (GlobelDataType.GunData(starter.Name + "Power", 0), GlobelDataType.GunData(starter.Name + "Damage", 0),
             GlobelDataType.Gun_FireRate(starter.Name + "Fire", 0), GlobelDataType.GunData(starter.Name + "Ammo", 0)));
        Assert.Equal((0, "GamePlay"), (GlobelDataType.gunIndex, GlobelDataType.sceneName));
    }

    [Fact]
    public void A_full_load_of_health_bags_greys_the_button_and_a_click_buys_none()
    {
        using var host = ShopWith([Starter, Second], () =>
        {
            // Coins for many bags, so that only the limit can be the reason for the refusal.
            GlobelDataType.Coins = 50_000;
            GlobelDataType.HealthBag = GunsData.HealthBagLimit;
        });
        Assert.Equal(Shop.unaffordableTone, host.Component<Image>("Health bag button").Color);

        host.Click("Health bag button");

        Assert.Equal(50_000, GlobelDataType.Coins);
        Assert.Equal(GunsData.HealthBagLimit, GlobelDataType.HealthBag);
        Assert.StartsWith($"You already carry {GunsData.HealthBagLimit} health bags", host.TextOf("Coin panel text"));
    }

    /// <summary>
    /// Picks the price, the button and the stored value for each case of the test below. It is
    /// public because a public test method takes it as a parameter.
    /// </summary>
    public enum Spend { Purchase, Upgrade, HealthBag }

    [Theory]
    [InlineData(Spend.Purchase, 0, true)]
    [InlineData(Spend.Purchase, -1, false)]
    [InlineData(Spend.Upgrade, 0, true)]
    [InlineData(Spend.Upgrade, -1, false)]
    [InlineData(Spend.HealthBag, 0, true)]
    [InlineData(Spend.HealthBag, -1, false)]
    public void Coins_equal_to_the_price_are_enough_and_one_coin_less_opens_the_coin_panel(Spend spend, int coinsOverPrice, bool bought)
    {
        var price = spend switch { Spend.Purchase => Second.Price, Spend.Upgrade => Starter.UpgradePrice, _ => GunsData.HealthBagPrice };
        // The profile holds exactly the price or one coin less; an upgrade at 100 is tried with
        // 100 and with 99 coins.
        using var host = ShopWith([Starter, Second], () => GlobelDataType.Coins = price + coinsOverPrice);
        // The shop opens on Starter, which is already owned, so Second has to be on show before
        // there is anything to purchase.
        if (spend == Spend.Purchase) host.Click("Gun button 1");
        if (spend == Spend.Purchase)
            Assert.Equal(bought ? MenuStyle.ShopTone : Shop.unaffordableTone, host.Component<Image>("Purchase button").Color);
        if (spend == Spend.HealthBag)
            Assert.Equal(bought ? MenuStyle.ShopTone : Shop.unaffordableTone, host.Component<Image>("Health bag button").Color);

        host.Click(spend switch { Spend.Purchase => "Purchase button", Spend.Upgrade => "Upgrade button", _ => "Health bag button" });

        Assert.Equal(bought ? 0 : price - 1, GlobelDataType.Coins);
        Assert.Equal(!bought, host.Shown("Coin panel"));
        // Each kind of purchase leaves its own trace. A click adds one bag, so a count of 4 means
        // that the profile began with 3.
        var changed = spend switch
        {
            Spend.Purchase => Preferences.GetInt("SecondPurchased") == 1,
            Spend.Upgrade => Preferences.GetInt("StarterUpgradebar") == 1,
            _ => GlobelDataType.HealthBag == 4,
        };
        Assert.Equal(bought, changed);
        Assert.Equal($"{GlobelDataType.Coins}", host.TextOf("Coin count"));
        // Grey in all six cases, since a bag costs 1000 and the most that can be left is 999,
        // after the refused bag.
        Assert.Equal(Shop.unaffordableTone, host.Component<Image>("Health bag button").Color);

        if (bought) return;
        Assert.StartsWith("You need 1 more coin.", host.TextOf("Coin panel text"));
        host.Click("Coin panel close");
        Assert.False(host.Shown("Coin panel"));
    }

    [Fact]
    public void A_purchase_equips_the_gun_at_once_and_play_then_takes_it()
    {
        using var host = ShopWith([Starter, Second], () => GlobelDataType.Coins = 5000);
        host.Click("Gun button 1");
        host.Click("Purchase button");

        Assert.True(GunAt(1).isEquiped);
        Assert.False(GunAt(0).isEquiped);
        // Equipping moves the mark: the new gun's key becomes 1 and the old one's 0, so one gun at
        // a time is stored as equipped.
        Assert.Equal((1, 0, 1), (Preferences.GetInt("SecondEquiped"), Preferences.GetInt("StarterEquiped"), Preferences.GetInt("isGunSelected")));
        Assert.True(host.Shown("Upgrade button"));

        host.Click("Shop play button");
        Assert.Equal(1, GlobelDataType.gunIndex);
        Assert.Equal(Second.Power, GlobelDataType.GunData("SecondPower", 0));
    }

    [Fact]
    public void An_upgrade_stops_adding_rounds_once_the_magazine_reaches_its_limit()
    {
        // The limit is compared with the rounds before the step is added and does not cap the
        // result. 38 is below 40, so the first upgrade adds all 5 and gives 43; 43 is past 40, so
        // the second adds none.
        var gun = Starter with { Ammo = 38, AmmoStep = 5, AmmoLimit = 40, MaxLevel = 5 };
        using var host = ShopWith([gun], () => GlobelDataType.Coins = 1000);

        host.Click("Upgrade button");
        Assert.Equal(43, Preferences.GetInt("StarterAmmo"));

        host.Click("Upgrade button");
        Assert.Equal(43, Preferences.GetInt("StarterAmmo"));
        // The other statistics go on rising after the ammunition has stopped: power 10 + 2 * 2 =
        // 14, damage 20 + 2 * 3 = 26.
        Assert.Equal((gun.Power + 2 * gun.PowerStep, gun.Damage + 2 * gun.DamageStep, 2),
            (Preferences.GetInt("StarterPower"), Preferences.GetInt("StarterDamage"), Preferences.GetInt("StarterUpgradebar")));
        Assert.Equal(gun.FireRate + 2 * gun.FireRateStep, Preferences.GetFloat("StarterFire"), 4);
        // The next upgrade would add no rounds, so the label that announces a gain has to go.
        Assert.False(host.Shown("AMMO difference"));
        Assert.Equal("43", host.TextOf("AMMO value"));
    }

    [Theory]
    [InlineData(2.5f, 0.25f, "2.50", "+0.25")]
    [InlineData(1f, 0.1f, "1.00", "+0.1")]
    [InlineData(12.346f, 0.5f, "12.35", "+0.5")]
    public void The_fire_rate_shows_two_decimals_and_the_equipped_guns_step_its_default_float_form(float rate, float step, string shown, string caption)
    {
        using var host = ShopWith([Starter with { FireRate = rate, FireRateStep = step }]);

        // Value and step are formatted differently: 12.346 is rounded to "12.35", while a step of
        // 0.1 stays "+0.1" and is not padded to "+0.10".
        Assert.Equal(shown, host.TextOf("FIRE RATE value"));
        Assert.Equal(caption, host.TextOf("FIRE RATE difference"));
    }

    [Fact]
    public void Clicking_a_then_b_then_c_compares_c_with_b_in_two_decimals_for_the_fire_rate()
    {
        using var host = ShopWith([Starter, Second, Third]);

        host.Click("Gun button 1");
        // The first click compares with Starter, the gun on show when the shop opened.
        Assert.Equal(("+20", "+0.60"), (host.TextOf("POWER difference"), host.TextOf("FIRE RATE difference")));
        host.Click("Gun button 2");

        // The comparison is with the gun shown before, not the equipped one: 25 - 30 = -5, where
        // Starter would have given +15.
        Assert.Equal("-5", host.TextOf("POWER difference"));
        Assert.True(Contrast(host.Component<Text>("POWER difference").Color, MenuStyle.PanelTone) >= 4.5f, "a fall in a statistic must stay readable on the panel");
        Assert.Equal("-0.60", host.TextOf("FIRE RATE difference"));
        // Second and Third do the same damage, and a difference of zero is hidden instead of shown
        // as "+0".
        Assert.False(host.Shown("DAMAGE difference"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(5)]
    public void The_level_bars_end_with_exactly_the_guns_level_lit_from_the_first(int level)
    {
        using var host = ShopWith([Starter with { MaxLevel = 6 }], () => Preferences.SetInt("StarterUpgradebar", level));
        // The bars light up over time, so the final state is read only after two seconds.
        host.AdvanceSeconds(2);

        // Compares the whole row in order: level 2 must give two lit bars and then four dark ones.
        // A right count with a gap in it fails, and so does a row that does not have six bars.
        Assert.Equal(Enumerable.Range(0, 6).Select(k => k < level), Shop.greenTexture.Select(b => b.ActiveSelf));
    }

    [Fact]
    public void Quick_clicks_between_guns_leave_only_the_last_guns_bars_lit()
    {
        using var host = ShopWith([Starter with { MaxLevel = 6 }, Second with { MaxLevel = 6, OwnedFromStart = true }],
            () => Preferences.SetInt("StarterUpgradebar", 5));
        host.AdvanceSeconds(0.5f);

        // Second has no stored level, so it has no bars to light. A fill begun for Starter's five
        // levels that ran on after this click would light bars on the wrong gun.
        host.Click("Gun button 1");
        host.AdvanceSeconds(2);

        Assert.All(Shop.greenTexture, b => Assert.False(b.ActiveSelf));
    }

    [Fact]
    public void A_health_bag_that_leaves_too_few_coins_for_the_gun_on_show_greys_its_buy_button()
    {
        // 1000 + 500 - 1 = 1499 coins: enough for either purchase alone, but one coin short for
        // both.
        using var host = ShopWith([Starter, Second], () => GlobelDataType.Coins = GunsData.HealthBagPrice + Second.Price - 1);
        host.Click("Gun button 1");
        Assert.Equal(MenuStyle.ShopTone, host.Component<Image>("Purchase button").Color);

        host.Click("Health bag button");

        // The bag leaves 499 coins against a price of 500. The gun was not clicked again, so
        // buying a bag must itself refresh the purchase button.
        Assert.Equal(Shop.unaffordableTone, host.Component<Image>("Purchase button").Color);
    }

    [Fact]
    public void The_hundredth_health_bag_can_be_bought_and_the_hundred_and_first_is_refused()
    {
        using var host = ShopWith([Starter], () => (GlobelDataType.HealthBag, GlobelDataType.Coins) = (99, 5000));

        host.Click("Health bag button");
        Assert.Equal((100, 4000, "100"), (GlobelDataType.HealthBag, GlobelDataType.Coins, host.TextOf("Health bag count")));
        Assert.False(host.Shown("Coin panel"));

        // 4000 coins would still pay for this bag, so the refusal comes from the limit, and
        // nothing may be charged.
        host.Click("Health bag button");
        Assert.Equal((100, 4000), (GlobelDataType.HealthBag, GlobelDataType.Coins));
        Assert.True(host.Shown("Coin panel"));
    }

    [Fact]
    public void An_upgrade_at_the_maximum_plays_the_click_and_changes_nothing_else()
    {
        using var host = ShopWith([Starter], () => GlobelDataType.Coins = 1000);
        // Written after the shop was built, so the gun must be clicked again for the shop to read
        // the new level.
        Preferences.SetInt("StarterUpgradebar", Starter.MaxLevel);
        host.Click("Gun button 0");
        Assert.True(host.Shown("Max button") && !host.Shown("Upgrade button"));
        var before = ClicksHeard();

        host.Click("Max button");

        Assert.Equal(before + 1, ClicksHeard());
        Assert.Equal((1000, Starter.MaxLevel), (GlobelDataType.Coins, Preferences.GetInt("StarterUpgradebar")));
        // An upgrade stores the new power under this key, so its absence shows that none took
        // place.
        Assert.False(Preferences.HasKey("StarterPower"));
        Assert.False(host.Shown("Coin panel"));
        int ClicksHeard() => host.ClicksHeard();
    }

    [Theory]
    [InlineData(false, false, 0, "Purchase button")]
    [InlineData(true, false, 0, "Equip button")]
    [InlineData(true, true, 1, "Upgrade button")]
    [InlineData(true, true, 3, "Max button")]
    public void The_action_buttons_follow_the_guns_state(bool owned, bool equipped, int level, string shown)
    {
        using var host = ShopWith([Starter, Second], () =>
        {
            // Marks that a choice of gun has been stored, so that the equipped keys below decide
            // which gun the shop starts with.
            Preferences.SetInt("isGunSelected", 1);
            Preferences.SetInt("SecondPurchased", owned ? 1 : 0);
            Preferences.SetInt("SecondEquiped", equipped ? 1 : 0);
            Preferences.SetInt("StarterEquiped", equipped ? 0 : 1);
            Preferences.SetInt("SecondUpgradebar", level);
        });
        host.Click("Gun button 1");

        string[] actions = ["Purchase button", "Equip button", "Upgrade button", "Max button"];
        // Compares all four buttons at once, so the expected one must be visible and the other
        // three hidden.
        Assert.Equal(actions.Select(a => a == shown), actions.Select(host.Shown));
        // Play is open only while the gun on show is the equipped one; otherwise the hint takes
        // its place as the explanation.
        Assert.Equal(equipped, host.Component<Button>("Shop play button").Interactable);
        Assert.Equal(!equipped, host.Shown("Play hint"));
        // The mark means owned but not equipped. Starter is owned from the start, so it carries
        // the mark exactly when Second is the equipped gun.
        Assert.Equal(owned && !equipped, GunAt(1).ownedMark!.ActiveSelf);
        Assert.Equal(equipped, GunAt(0).ownedMark!.ActiveSelf);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(6)]
    public void The_shop_shows_as_many_level_slots_as_the_gun_has_levels_centred_on_the_row(int levels)
    {
        using var host = ShopWith([Starter with { MaxLevel = levels }, Second with { MaxLevel = 6, OwnedFromStart = true }]);
        // Second uses all six slots, which gives the centre of the full row to compare with.
        host.Click("Gun button 1");
        Assert.All(Shop.grayTexture, s => Assert.True(s.ActiveSelf));
        var centre = Shop.grayTexture.Average(SlotX);

        host.Click("Gun button 0");

        var shown = Shop.grayTexture.Where(s => s.ActiveSelf).ToList();
        Assert.Equal(levels, shown.Count);
        // Hiding slots is not enough, the rest must move too: with six evenly spaced slots, the
        // first three alone would centre one and a half slots too far left.
        Assert.Equal(centre, shown.Average(SlotX), 2);
    }

    private static float SlotX(Hardpoint.Engine.Scene.GameObject slot) => slot.GetComponent<RectTransform>()!.AnchoredPosition.X;

    // The contrast ratio of two colours as a reader sees them, from 1 (none) to 21 (black on white).
    private static float Contrast(Color a, Color b)
    {
        static float Luminance(Color c)
        {
            // Undoes the sRGB curve of one channel, which is a straight line near black and a
            // power curve above it, because luminance must be summed from linear light.
            static float Linear(float v) => v <= 0.03928f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
            return 0.2126f * Linear(c.R) + 0.7152f * Linear(c.G) + 0.0722f * Linear(c.B);
        }
        var (la, lb) = (Luminance(a), Luminance(b));
        // The lighter colour goes on top, so the order of the arguments does not matter. The 0.05
        // keeps black from dividing by zero: white on black gives 1.05 / 0.05 = 21.
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    [Fact]
    public void A_gun_beyond_the_furthest_mission_is_locked_and_its_button_does_nothing()
    {
        // The furthest mission is 2 and the gun unlocks at 3, so it is one level short.
        using var host = ShopWith([Starter, Locked], () => GlobelDataType.playerIndex = 2);

        Assert.True(GunAt(1).lockImage!.ActiveSelf && GunAt(1).gunUnlockAtLevel!.ActiveSelf);
        Assert.False(GunAt(0).lockImage!.ActiveSelf);
        Assert.False(GunAt(1).thisButton!.Interactable);
        host.Click("Gun button 1");
        Assert.Same(GunAt(0), Shop.gunInfo);
    }

    [Fact]
    public void Equipping_an_owned_gun_stores_the_choice_for_the_next_visit()
    {
        var smg = GunCatalogue.Guns[1].Name;
        // Owned but not equipped, so the shop opens on the starter gun and offers the equip
        // button.
        using var host = Screens.Host(() => Preferences.SetInt(smg + "Purchased", 1));
        host.Open(UpgradeGunScene.Name);
        host.Click("Gun button 1");
        host.Click("Equip button");
        Assert.Equal((1, 0, 1), (Preferences.GetInt(smg + "Equiped"), Preferences.GetInt(GunCatalogue.Guns[0].Name + "Equiped"), Preferences.GetInt("isGunSelected")));

        // A second visit builds the shop anew, so the choice can only come from what was stored.
        host.Open(UpgradeGunScene.Name);

        Assert.Same(GunAt(1), Shop.gunInfo);
        Assert.True(GunAt(1).isEquiped);
        Assert.False(GunAt(0).isEquiped);
    }
}
