using Korvane.Backend;
using Korvane.Core.UI.Popups;
using Korvane.PlayerData;
using Skyraid.Tests.Game.Rules;

namespace Skyraid.Tests.Game.Base;

/// <summary>The repair popup on the rules' small game, for a player whose helicopter h1 recovers for five more minutes.</summary>
[Collection("Engine")]
public sealed class RepairPopupTests : IDisposable
{
    private const long Minute = 60_000;

    private readonly PlayerDataClient record = RulesFixture.Player();
    private readonly PlayerDataBase.HelicopterData recovering = RulesFixture.Heli("heli1", "h1");
    private readonly InspectorWorld world;

    public RepairPopupTests()
    {
        recovering.recoveryTime = RulesFixture.Now + (5 * Minute);
        // The helicopter that is not expected goes in ahead of the recovering one, so a popup that
        // took the record's newest-first or first entry without looking at recovery would be
        // caught.
        record.helicopters.Add(RulesFixture.Heli("heli2", "h2"));
        record.helicopters.Add(recovering);
        world = new InspectorWorld(record);
    }

    private UIPopupRepair Popup => world.Popups.GetPopup<UIPopupRepair>(PopupType.HelicopterRepair)!;

    public void Dispose() => world.Dispose();

    [Fact]
    public void Opened_with_no_helicopter_it_takes_the_records_recovering_one_and_without_one_it_stays_closed()
    {
        Show(null);
        Assert.Same(recovering, Popup.helicopter);
        Assert.Equal("REPAIR HELI1 NAME?", Popup.titleText!.Text);
        // Only the prefix is compared, so the seconds that pass while the popup opens do not
        // matter.
        Assert.StartsWith("4m 5", Popup.timerText!.Text, StringComparison.Ordinal);

        Popup.OnClickClose();
        Show(null);
        Assert.Same(recovering, Popup.helicopter);

        using var healthy = new InspectorWorld(RulesFixture.Player());
        var empty = healthy.Popups.GetPopup<UIPopupRepair>(PopupType.HelicopterRepair)!;
        empty.Show(null);
        healthy.Host.RunFrames(10);
        Assert.Null(empty.helicopter);
        Assert.False(empty.GameObject.ActiveSelf);
    }

    [Fact]
    public void Without_a_kit_it_offers_more_and_buying_kits_brings_the_repair_button_back_at_once()
    {
        Show(recovering);
        Assert.Equal(("0 owned", false, true), Buttons());

        record.consumables.repairKit = 2;
        // Writing the record tells the popup nothing; the event does. No frame runs before the
        // next assertion, so the buttons must change while the event is handled.
        world.Changes.Publish(PlayerDataEvent.CONSUMABLES);

        Assert.Equal(("2 owned", true, false), Buttons());
    }

    [Fact]
    public void Repairing_uses_a_kit_through_the_facade_and_closes()
    {
        record.consumables.repairKit = 1;
        Show(recovering);

        Popup.OnClickRepair();

        Assert.Equal(["repairHelicopter(h1)"], world.Facade.Actions);
        Assert.Equal((0, false), (record.consumables.repairKit, record.Read(() => recovering.IsReparing)));
        Assert.False(Popup.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_popup_closes_itself_when_the_recovery_ends()
    {
        Show(recovering);

        // One millisecond past the recovery's end; the frames after it give the popup time to
        // notice.
        PlayfabTime.Timestamp = RulesFixture.Now + (5 * Minute) + 1;
        world.Host.RunFrames(12);

        Assert.False(Popup.GameObject.ActiveSelf);
        Assert.Empty(world.Facade.Actions);
    }

    private void Show(PlayerDataBase.HelicopterData? helicopter)
    {
        world.Popups.ShowPopup<UIPopupRepair>(PopupType.HelicopterRepair).Show(helicopter);
        world.Host.RunFrames(2);
    }

    private (string, bool, bool) Buttons() => (Popup.availableText!.Text, Popup.repairButton!.ActiveSelf, Popup.getMoreButton!.ActiveSelf);
}
