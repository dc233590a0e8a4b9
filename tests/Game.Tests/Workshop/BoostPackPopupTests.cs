/*
 * Exercises the gold purchase popup from its offer to the paid record: which packs it shows for a
 * kind, which prices it marks as too high, and what a tap on a pack sends, spends and adds. Show
 * opens the popup for a reward code and boost id and runs two frames, after which the tests read
 * the pack widgets or tap one by its index. Owned then reads the matching balance from the world's
 * record. Title data with a missing row and the way in from the repair popup are covered too.
 */
using Korvane.Core.UI.Popups;
using Korvane.Core.UI.Screens;
using Korvane.Core.UI.Theme;
using Korvane.GameData;
using Korvane.PlayerData;
using Korvane.Workshop.Boosts;
using Skyraid.Platform.Driving;
using Skyraid.Tests.Game.Rules;

namespace Skyraid.Tests.Game.Workshop;

/// <summary>
/// The boost-pack popup on the small game's pack rows: repair kits 1/5/12 for 10/45/100 gold, boost and ability
/// packs 3/10/25 for 20/60/130 gold, and blueprint tokens at 1 gold for 10.
/// </summary>
[Collection("Engine")]
public sealed class BoostPackPopupTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test and each theory row, so gold,
    /// consumables and noted actions start afresh every time and Dispose ends that one world.
    /// </summary>
    private readonly AbilityWorld world = new();

    public void Dispose() => world.Dispose();

    private UIPopupGetBoosts Popup => world.Popups.GetPopup<UIPopupGetBoosts>(PopupType.GetBoosts)!;

    /// <summary>
    /// The boost id matters for boosts and abilities, where it picks the name shown; repair kits
    /// and blueprint tokens pass 0.
    /// </summary>
    public static TheoryData<string, int, string, string[]> Offers => new()
    {
        // code, boost id, header, per pack: name | amount | price
        { RewardType.HP, 0, "BUY ADDITIONAL REPAIR KITS!", ["Repair Kit | 1 kits | 10", "Repair Kit | 5 kits | 45", "Repair Kit | 12 kits | 100"] },

        // 25/10 = 2.5 rounds up to 3, 12.5 to 13, and 25 stays 25; the tokens are counted in kits too.
        { RewardType.BP, 0, "BUY ADDITIONAL BLUEPRINT TOKENS!", ["Blueprint | 25 kits | 3", "Blueprint | 125 kits | 13", "Blueprint | 250 kits | 25"] },
        { RewardType.SB, (int)BoostType.HeliHealth, "BUY ADDITIONAL BOOSTS!", ["+15% Health | 3 kits | 20", "+15% Health | 10 kits | 60", "+15% Health | 25 kits | 130"] },

        // Every ability's packs are the same rows; only the name and the icon follow the ability.
        { RewardType.AB, (int)HeliAbility.Cloak, "BUY ADDITIONAL BOOSTS!", ["Cloak | 3 kits | 20", "Cloak | 10 kits | 60", "Cloak | 25 kits | 130"] },
    };

    [Theory]
    [MemberData(nameof(Offers))]
    public void The_popup_offers_three_packs_of_the_kind_asked_for_at_what_the_rules_charge(string code, int boostId, string header, string[] packs)
    {
        Show(code, boostId);

        Assert.Equal(header, Popup.header!.Text);
        // Each pack is flattened to one line in the order of the packs, so a swapped row or price
        // fails with readable text.
        Assert.Equal(packs, Popup.packs.Select(static p => p.boostName!.Text + " | " + p.amountText!.Text + " | " + p.priceText!.Text));
    }

    [Fact]
    public void A_price_above_the_gold_owned_is_drawn_red()
    {
        // The gold equals the second price exactly: 10 and 45 can be paid and keep the light
        // colour, 100 cannot. This pins the comparison at its edge, where owning just enough still
        // counts.
        world.Record.HC = 45;
        Show(RewardType.HP, 0);

        Assert.Equal([true, true, false], Popup.packs.Select(static p => p.priceText!.Color == UITheme.LightText));
    }

    [Fact]
    public void A_pack_row_the_title_data_lacks_is_left_out_instead_of_failing_the_popup()
    {
        var consumables = AbilityWorld.Tables.consumables;
        // The with expression makes a changed copy, so the shared Tables keep all their rows.
        // Cutting boostPacks to its first two leaves index 2 missing, the row named in the
        // expected log line.
        TitleData.SetTitleData(AbilityWorld.Tables with
        {
            consumables = new TitleData.Consumables { repairKits = consumables.repairKits, boostPacks = consumables.boostPacks[..2], statBoosts = consumables.statBoosts },
        });

        Show(RewardType.AB, (int)HeliAbility.Fireball);

        Assert.Equal([true, true, false], Popup.packs.Select(static p => p.GameObject.ActiveSelf));
        Assert.Contains(world.UI.LogLines, static line => line.Contains("no AB pack row 2", StringComparison.Ordinal));

        // The rows are back for the next kind shown.
        Show(RewardType.HP, 0);
        // Repair kits have their own three rows, untouched by the cut, so a pack hidden for the
        // ability must be switched on again.
        Assert.All(Popup.packs, static p => Assert.True(p.GameObject.ActiveSelf));
    }

    /// <summary>
    /// Columns are code, boost id, index of the tapped pack and the action expected. Consumables
    /// send the pack's index and the boost id, which is 13 for Cloak; tokens go through a currency
    /// conversion that sends the amount, 125, instead of an index.
    /// </summary>
    public static TheoryData<string, int, int, string> Purchases => new()
    {
        { RewardType.HP, 0, 2, "buyConsumable(HP, 2, 0)" },
        { RewardType.AB, (int)HeliAbility.Cloak, 1, "buyConsumable(AB, 1, 13)" },
        { RewardType.BP, 0, 1, "convertCurrency(BP, 125)" },
    };

    [Theory]
    [MemberData(nameof(Purchases))]
    public void Buying_a_pack_pays_its_price_adds_what_it_holds_and_closes_the_popup(string code, int boostId, int pack, string action)
    {
        // Five billion is beyond the range of an int, so a balance narrowed anywhere on the way
        // through the purchase would fail the exact subtraction below.
        world.Record.HC = 5_000_000_000L;
        Show(code, boostId);

        world.UI.Driver.Tap("Buy " + pack);

        Assert.Equal([action], world.Facade.Actions);
        Assert.Equal(5_000_000_000L - Popup.packs[pack].Price, world.Record.HC);
        // The expected values are whole balances, not differences, so they also rely on the record
        // starting with none: 12 kits from pack 2, 10 Cloaks from pack 1, 125 tokens from pack 1.
        Assert.Equal(code switch { RewardType.HP => 12, RewardType.AB => 10, _ => 125 }, Owned(code, boostId));
        Assert.False(world.UI.IsShown(PopupType.GetBoosts));
    }

    [Fact]
    public void Too_little_gold_is_refused_and_shown_leaving_the_popup_open_and_nothing_spent()
    {
        // One gold short of the 100 that pack 2 costs, the narrowest refusal there is.
        world.Record.HC = 99;
        world.Record.consumables.repairKit = 1;
        Show(RewardType.HP, 0);

        world.UI.Driver.Tap("Buy 2");

        Assert.Empty(world.Facade.Actions);
        Assert.Equal((99L, 1), (world.Record.HC, world.Record.consumables.repairKit));
        Assert.True(world.UI.IsShown(PopupType.GetBoosts));
        Assert.True(world.UI.IsShown(ScreenType.Store), "the refusal did not send the player to the store");
    }

    [Fact]
    public void The_repair_popups_get_more_button_opens_the_repair_kit_packs()
    {
        var recovering = RulesFixture.Heli("heli1", "h1");
        recovering.recoveryTime = RulesFixture.Now + 300_000;
        world.Record.helicopters.Add(recovering);
        // The popup is first used for blueprint tokens and closed, so the header and amount read
        // at the end prove that the repair popup's button set it up anew for repair kits.
        Show(RewardType.BP, 0);
        Popup.OnClickClose();
        world.Popups.ShowPopup<UIPopupRepair>(PopupType.HelicopterRepair).Show(recovering);
        world.UI.Frames(2);

        world.UI.Driver.Tap(WidgetQuery.Showing("GET MORE"));

        Assert.True(world.UI.IsShown(PopupType.GetBoosts));
        Assert.Equal(("BUY ADDITIONAL REPAIR KITS!", "1 kits"), (Popup.header!.Text, Popup.packs[0].amountText!.Text));
    }

    /// <summary>
    /// Codes other than HP and AB fall through to the token balance, so a purchase row for another
    /// kind needs an arm here and in the expected amounts.
    /// </summary>
    private long Owned(string code, int boostId) => code switch
    {
        RewardType.HP => world.Record.consumables.repairKit,
        RewardType.AB => world.Record.consumables.GetAbilityCount((HeliAbility)boostId),
        _ => world.Record.BP,
    };

    private void Show(string code, int boostId)
    {
        world.Popups.ShowPopup<UIPopupGetBoosts>(PopupType.GetBoosts).Setup(code, boostId);
        world.UI.Frames(2);
    }
}
