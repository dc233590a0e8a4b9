/*
 * Checks the popups that sell a missing currency for gold, from the error that opens them to the
 * record after a tap. Each test sets amounts on the StoreWorld's record, opens a popup and reads
 * its texts or taps its buttons. Setup takes the total needed, and the popup works out the
 * shortage from what the record holds. Prices are whole gold bars, rounded up.
 */
using Korvane.Core.UI;
using Korvane.Core.UI.Popups;
using Korvane.PlayerData;
using Skyraid.Platform.Driving;
using Skyraid.Tests.Game.Rules.Economy;
using static Korvane.PlayerData.DataException.Code;

namespace Skyraid.Tests.Game.Store;

/// <summary>
/// The get-more and tokens popups, on the economy's vault (5,000 fuel, 6,000 cash) and
/// rates of 1 gold per 250 fuel, 100 cash or 30 tokens: what is missing, what it costs, and what a tap does.
/// </summary>
[Collection("Engine")]
public sealed class ShortagePopupTests : IDisposable
{
    /// <summary>
    /// A start of 1,000 gold covers each purchase here, and the expected balances count down from
    /// it.
    /// </summary>
    private readonly StoreWorld world = new(EconomyWorld.Player(hc: 1000));

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Looked up again on each use, so the popup need not exist when the test begins.
    /// </summary>
    private UIPopupGetMore GetMore => world.Popups.GetPopup<UIPopupGetMore>(PopupType.GetMore)!;

    /// <summary>
    /// Error code, amount owned, amount needed, then the header, missing, buy and cost texts. For
    /// fuel, 12,500 / 250 is exactly 50 gold, so nothing is rounded.
    /// </summary>
    public static TheoryData<DataException.Code, long, long, string[]> Shortages => new()
    {
        // 750 cash at 100 a gold bar is 7.5 bars, rounded up.
        { InsufficientSC, 300, 1050, ["Get More Cash", "You need additional 750 Cash", "Buy 750 Cash for 8 gold", "8"] },

        // A large shortage is written short in both texts.
        { InsufficientFL, 0, 12_500, ["Get More Fuel", "You need additional 12.5K Fuel", "Buy 12.5K Fuel for 50 gold", "50"] },
    };

    [Theory]
    [MemberData(nameof(Shortages))]
    public void The_refusal_of_a_shortage_offers_exactly_what_is_missing_and_its_gold_price(DataException.Code code, long owned, long needed, string[] texts)
    {
        (world.Record.SC, world.Record.FL) = (owned, owned);

        // Goes in through the general error handler, so this also covers the step from error code
        // to popup.
        PlayerDataErrors.HandleError(new DataException(code, needed));
        world.UI.Frame();

        Assert.True(world.Popups.IsShowing(PopupType.GetMore));
        Assert.Equal(texts, new[] { GetMore.headerText!.Text, GetMore.missingText!.Text, GetMore.buyText!.Text, GetMore.costText!.Text });
    }

    [Fact]
    public void Buying_converts_exactly_the_missing_amount_and_closes_the_popup()
    {
        world.Record.SC = 300;
        world.Show<UIPopupGetMore>(PopupType.GetMore).Setup(InsufficientSC, 1050, false);

        world.Driver.Tap(GetMore.buyButton!.GameObject);
        world.UI.Frame();

        // 300 + 750 = 1,050 cash, and 1,000 - 8 = 992 gold.
        Assert.Equal((1050L, 992L), (world.Record.SC, world.Record.HC));
        // The 8 gold would be worth 800 cash at the rate, but the request names just the 750 that
        // are missing.
        Assert.Equal(["convertCurrency(SC, 750)"], world.Facade.Actions);
        Assert.False(world.Popups.IsShowing(PopupType.GetMore));
    }

    [Fact]
    public void An_amount_already_owned_closes_the_popup_at_once()
    {
        world.Record.FL = 5000;

        // With 5,000 fuel owned and the vault's maximum needed, nothing is missing. No frame runs
        // before the assert, so Setup itself must close the popup.
        world.Show<UIPopupGetMore>(PopupType.GetMore).Setup(InsufficientFL, world.Record.MaxFL, false);

        Assert.False(world.Popups.IsShowing(PopupType.GetMore));
    }

    [Fact]
    public void Owned_packs_of_the_currency_are_listed_smallest_first_and_none_says_so()
    {
        // The larger cash pack comes first here so that the sorting shows, and the fuel pack must
        // be left out of a cash shortage.
        world.Record.consumables.packs = [new() { id = "SCP:1000", count = 2 }, new() { id = "FLP:500", count = 1 }, new() { id = "SCP:250", count = 3 }];
        world.Show<UIPopupGetMore>(PopupType.GetMore).Setup(InsufficientSC, 5000, false);

        Assert.Equal(["250 Cash Pack x3", "1,000 Cash Pack x2"], Packs());
        Assert.False(GetMore.noCurrencyPacks!.ActiveSelf);
        Assert.Equal("Apply Cash Packs", GetMore.packsTitle!.Text);

        world.Record.consumables.packs = [new() { id = "FLP:500", count = 1 }];
        // Reload follows the changed record without a new Setup. The old entries must leave the
        // grid at once, as no frame runs before the check.
        GetMore.Reload();
        Assert.Empty(Packs());
        Assert.True(GetMore.noCurrencyPacks!.ActiveSelf);
    }

    /// <summary>
    /// 300 fuel is missing at first. A pack of 100 leaves 200, which is 0.8 of a gold bar and costs
    /// 1; a pack of 500 brings the total to 1,500, past the 1,300 needed.
    /// </summary>
    [Theory]
    [InlineData(100, true, "You need additional 200 Fuel")]
    [InlineData(500, false, null)]
    public void An_applied_pack_recomputes_what_is_missing_and_closes_once_nothing_is(int pack, bool stays, string? missing)
    {
        world.Record.FL = 1000;
        world.Record.consumables.packs = [new() { id = "FLP:" + pack, count = 1 }];
        world.Show<UIPopupGetMore>(PopupType.GetMore).Setup(InsufficientFL, 1300, false);

        world.Driver.Tap(WidgetQuery.Showing(pack + " Fuel Pack"));
        world.UI.Frame();

        Assert.Equal(stays, world.Popups.IsShowing(PopupType.GetMore));
        // The texts are read just in the case where the popup stays open.
        if (missing is not null)
        {
            Assert.Equal(missing, GetMore.missingText!.Text);
            Assert.Equal("1", GetMore.costText!.Text);
        }
    }

    [Fact]
    public void The_tokens_popup_sells_200_tokens_at_the_rate_and_points_to_the_missions()
    {
        var popup = world.Show<UIPopupTokensDepleted>(PopupType.TokensDepleted);

        // 200 tokens at 30 a gold bar are 6.67 bars, rounded up.
        Assert.Equal("7", popup.costHC!.Text);
        world.Driver.Tap(popup.buyButton!.GameObject);
        world.UI.Frame();

        // A fresh player supplies the starting tokens, so the test does not depend on their
        // number. The gold is 1,000 - 7 = 993.
        Assert.Equal((EconomyWorld.Player().BP + 200, 993L), (world.Record.BP, world.Record.HC));
        Assert.False(world.Popups.IsShowing(PopupType.TokensDepleted));
    }

    /// <summary>
    /// Reads the entries in the grid's child order, so comparing the list checks the sorting as
    /// well as the texts.
    /// </summary>
    private List<string> Packs() =>
        [.. GetMore.currencyPacksGrid!.Children.Select(static c => c.GameObject.GetComponent<UICurrencyPack>()!).Select(static p => p.nameText!.Text + " x" + p.countText!.Text)];
}
