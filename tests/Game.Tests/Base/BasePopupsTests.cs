/*
 * Checks the texts, buttons and effects of the two popups from opening to click. Start builds the
 * scene with the game's own action issuer and lays the interface over it, then ClearArea or
 * BuilderLimit opens a popup and runs frames so that it fills in. The Shown overloads flatten a
 * popup into one line to compare with the expected text. Tests that click also create a
 * FacadeOnRecord after Start; it lists the actions that reach it and applies them to the same
 * record, so both can be asserted.
 */
using Korvane.Base;
using Korvane.Core.UI;
using Korvane.Core.UI.Popups;
using Korvane.GameData;
using Korvane.PlayerData;

namespace Skyraid.Tests.Game.Base;

/// <summary>
/// The clearing and builder popups over the base scene, on a record the facade works on, with a finish-now price
/// of one gold a minute.
/// </summary>
[Collection("Engine")]
public sealed class BasePopupsTests
{
    /// <summary>
    /// In milliseconds, like the fixture's clock and the record's times.
    /// </summary>
    private const long Minute = 60_000;

    /// <summary>
    /// The 500 at the end is the fuel Start gives a record that has none. Times are cut to whole
    /// minutes: 1,000,000 ms is 16 minutes 40 seconds and shows as 16m.
    /// </summary>
    public static TheoryData<string, int, int, string> Clearings() => new()
    {
        // what, slots cleaned, fogs opened, what the popup shows: the price is the table's row of the next slot or fog
        { "debris", 2, 0, "CLEAR DEBRIS | Clear the debris to place new buildings | 30 FL | 1m | have 500" },
        { "fog", 5, 0, "CLEAR FOG | Clear this fog to see what's behind | 100 FL | 10m | have 500" },
        { "fog", 10, 1, "CLEAR FOG | Clear this fog to see what's behind | 200 FL | 10m | have 500" },

        // Past the end of the table a clearing costs nothing and lasts 1,000,000 ms.
        { "fog", 25, 5, "CLEAR FOG | Clear this fog to see what's behind | 0 FL | 16m | have 500" },
    };

    [Theory]
    [MemberData(nameof(Clearings))]
    public void The_clearing_popup_shows_the_price_and_time_of_the_next_debris_or_fog(string what, int cleaned, int fogs, string shown)
    {
        Engine.Reset();
        using var world = Start(BaseRecords.Player(cleaned: cleaned, fogUnlocked: fogs));
        var popup = ClearArea(world, what, cleaned);

        Assert.Equal(shown, Shown(popup));
    }

    [Fact]
    public void The_clearing_popup_follows_the_fuel_and_clears_the_debris_through_the_facade()
    {
        Engine.Reset();
        var record = BaseRecords.Player(cleaned: 2);
        using var world = Start(record);
        using var facade = new FacadeOnRecord(world.Record);
        var popup = ClearArea(world, "debris", 2);

        record.FL = 42;
        // The record is a plain object, so the popup learns of the new fuel only through this
        // event.
        world.Changes.Publish(PlayerDataEvent.FL);
        Assert.Equal("42", popup.availableText!.Text);

        popup.clearButton!.OnClick.Invoke();

        Assert.Equal(["startClearSlot(2)"], facade.Actions);
        Assert.Equal(PlayerDataBase.BaseData.CleaningType.SLOT, record.baseData.cleaningType);
        Assert.False(popup.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_refused_clearing_leaves_the_popup_open_under_the_refusal()
    {
        Engine.Reset();
        var record = BaseRecords.Player(cleaned: 2);
        // Slot 3 is still being cleared for another minute, so a request for slot 2 has to be
        // refused.
        record.baseData.cleaningType = PlayerDataBase.BaseData.CleaningType.SLOT;
        record.baseData.cleaningId = 3;
        record.baseData.cleaningTime = BaseSceneFixture.Now + Minute;
        using var world = Start(record);
        using var facade = new FacadeOnRecord(world.Record);
        var popup = ClearArea(world, "debris", 2);

        popup.OnClickClear();

        // The refusal comes before the facade is reached, so no action is listed.
        Assert.Empty(facade.Actions);
        Assert.True(popup.GameObject.ActiveSelf);
        Assert.True(Popups().IsShowing(PopupType.Generic), "the refusal was not shown");
    }

    /// <summary>
    /// At one gold per 60 seconds, 30 minutes cost 30. One millisecond less than a minute already
    /// shows as FREE.
    /// </summary>
    public static TheoryData<long, bool, string> BuilderLimits() => new()
    {
        // time left on the headquarters' upgrade, VIP, what the popup shows
        { 30 * Minute, false, "You are already building 1 building(s) | finish now for 30 | VIP offered" },
        { 30 * Minute, true, "You are already building 1 building(s) | finish now for 30 | no VIP offer" },
        { Minute - 1, false, "You are already building 1 building(s) | finish now for FREE | VIP offered" },
    };

    [Theory]
    [MemberData(nameof(BuilderLimits))]
    public void The_builder_limit_popup_prices_the_running_construction_and_offers_VIP_without_it(long left, bool vip, string shown)
    {
        Engine.Reset();
        var record = BaseRecords.Player();
        BaseRecords.Building(record, "headquarter").upgradeTime = BaseSceneFixture.Now + left;
        // VIP is held as an end time: one hour ahead means active, 0 means none.
        record.vipTime = vip ? BaseSceneFixture.Now + (60 * Minute) : 0;
        using var world = Start(record);

        var popup = BuilderLimit(world);

        Assert.Equal(shown, Shown(popup));
        Assert.Equal("0", popup.availableHC!.Text);
        Assert.Contains(vip ? "finish now!" : "VIP ACCOUNT", popup.descriptionText!.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void Finishing_now_delivers_the_construction_for_the_price_shown_and_closes()
    {
        Engine.Reset();
        var record = BaseRecords.Player();
        record.HC = 100;
        var headquarters = BaseRecords.Building(record, "headquarter");
        headquarters.upgradeTime = BaseSceneFixture.Now + (30 * Minute);
        using var world = Start(record);
        using var facade = new FacadeOnRecord(world.Record);
        var popup = BuilderLimit(world);

        popup.finishNowButton!.OnClick.Invoke();

        Assert.Equal(["deliverBuildingUpgrade(main-headquarter, True)"], facade.Actions);
        // 100 gold less the price of 30 leaves 70, and the headquarters goes from level 0 to 1
        // with its construction ended.
        Assert.Equal((70, 1, false), (record.HC, headquarters.level, headquarters.IsUpgrading));
        Assert.False(popup.GameObject.ActiveSelf);
    }

    [Fact]
    public void With_nothing_under_construction_the_builder_limit_popup_offers_only_the_wait()
    {
        Engine.Reset();
        using var world = Start(BaseRecords.Player());
        using var facade = new FacadeOnRecord(world.Record);

        var popup = BuilderLimit(world);
        // Called directly because the button is hidden; even so, buying without a construction
        // must send nothing and leave the popup open.
        popup.OnClickBuy();
        world.Wait(0.5f);

        Assert.Null(popup.baseObject);
        Assert.False(popup.finishNowButton!.GameObject.ActiveSelf);
        Assert.Empty(facade.Actions);
        Assert.True(popup.GameObject.ActiveSelf);
    }

    private static BaseSceneFixture Start(PlayerDataClient record)
    {
        // A record with its own fuel keeps it. Zero counts as unset, so a test that needs an empty
        // tank must set it after Start.
        record.FL = record.FL == 0 ? 500 : record.FL;
        var world = BaseSceneFixture.Start(record, ActionIssuer.Instance);
        // Has to follow the fixture's start, whose constructor installs the plain tables and would
        // overwrite this conversion rate.
        TitleData.SetTitleData(BaseGameData.Tables with { currencyConversion = new TitleData.CurrencyConversion { HC = 1f, TIME = 60f } });
        UIContent.Register();
        UIContent.CreateRoot();
        world.Host.RunFrame();
        return world;
    }

    private static UIPopupManager Popups() => UIPopupManager.Instance!;

    private static UIPopupClearArea ClearArea(BaseSceneFixture world, string what, int nextSlot)
    {
        var popup = Popups().ShowPopup<UIPopupClearArea>(PopupType.ClearArea);
        if (what == "fog")
        {
            // The second island is passed whatever the case, even when its fog is already open:
            // with one fog opened the popup still shows 200, so the price follows the record's
            // count and not the island.
            popup.Show(world.Base.Islands[1]);
        }
        else
        {
            popup.Show((ClearableBaseObject)world.Slot(nextSlot).BaseObject!);
        }

        world.Host.RunFrame();
        return popup;
    }

    /// <summary>
    /// No building is handed over; the popup finds the running construction itself. The 0.2 seconds
    /// are 12 frames in which it fills its texts.
    /// </summary>
    private static UIPopupBuilderLimit BuilderLimit(BaseSceneFixture world)
    {
        var popup = Popups().ShowPopup<UIPopupBuilderLimit>(PopupType.BuilderLimit);
        world.Wait(0.2f);
        return popup;
    }

    private static string Shown(UIPopupClearArea popup) =>
        string.Join(" | ", popup.titleText!.Text, popup.description!.Text, popup.costText!.Text + " FL", popup.timerText!.Text, "have " + popup.availableText!.Text);

    /// <summary>
    /// The price is read only while its button is active, so a leftover text on a hidden button
    /// cannot reach the result.
    /// </summary>
    private static string Shown(UIPopupBuilderLimit popup) =>
        string.Join(
            " | ",
            popup.currentBuildersText!.Text,
            popup.finishNowButton!.GameObject.ActiveSelf ? "finish now for " + popup.finishNowHC!.Text : "no finish now",
            popup.vipButton!.ActiveSelf ? "VIP offered" : "no VIP offer");
}
