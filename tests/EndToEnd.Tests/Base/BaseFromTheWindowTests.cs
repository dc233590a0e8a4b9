using Korvane.Backend;
using Korvane.Base;
using Korvane.Core;
using Korvane.Core.UI.Screens;
using Korvane.GameData;
using Korvane.PlayerData;
using Skyraid.Platform.Driving;

namespace Skyraid.Tests.EndToEnd.Base;

/// <summary>
/// A player past the tutorial builds on the base through the game's own screens only, tapped where a mouse would
/// tap them, against the real backend process: a debris slot set clearing, a mine bought from the catalogue,
/// finished and upgraded, each finished with gold through the builders' popup. Afterwards the
/// client copy, the server copy and the stored record are the same.
/// </summary>
[Collection("Engine")]
public sealed class BaseFromTheWindowTests
{
    [Fact]
    public void A_player_builds_finishes_upgrades_and_clears_from_the_screens_and_the_three_copies_agree()
    {
        using var live = new LiveBase();
        live.PastTheTutorial();
        var ui = live.Game.Driver;
        var playerBase = RunServices.Find().Base!;

        // Debris first, while the fuel lasts: its panel, then the clearing popup, which starts the clearing.
        LiveBase.TapOn(ui, playerBase.AllBaseObjects.OfType<ClearableBaseObject>().First());
        ui.WaitFor(WidgetQuery.Showing("CLEAR"));
        ui.Tap(WidgetQuery.Showing("CLEAR"));
        ui.WaitFor("Clear");
        ui.Tap("Clear");
        live.Settle("the clearing");
        Assert.Equal(PlayerDataBase.BaseData.CleaningType.SLOT, PlayerProfileV2.client.baseData.cleaningType);
        LiveBase.BackToTheBase(ui);

        // A free site opens the catalogue; the mine's card opens the inspector's build view, which buys it.
        LiveBase.BuildAMine(ui, playerBase);
        live.Settle("the mine's purchase");
        var mine = PlayerProfileV2.client.buildings.Single(static b => b.id == "sc_mine");
        Assert.True(mine.IsUpgrading);

        // While the builder works on the mine, the headquarters' upgrade asks for the builder: the builders' popup
        // finishes the mine at once for gold.
        LiveBase.UpgradeFromItsPanel(ui, playerBase.headQuaters!);
        ui.WaitFor(WidgetQuery.Showing("FINISH NOW"));
        ui.Tap(WidgetQuery.Showing("FINISH NOW"));
        live.Settle("the mine finished with gold");
        LiveBase.BackToTheBase(ui);
        Assert.False(PlayerProfileV2.client.buildings.Single(static b => b.id == "sc_mine").IsUpgrading);

        // The mine's own upgrade, then the headquarters' upgrade finishes it through the builders' popup again.
        LiveBase.UpgradeFromItsPanel(ui, playerBase.AllBaseObjects.OfType<UpgradableBaseObject>().Single(static o => o.buildingData.id == "sc_mine"));
        live.Settle("the mine's upgrade");
        Assert.True(PlayerProfileV2.client.buildings.Single(static b => b.id == "sc_mine").IsUpgrading, "the mine's upgrade was refused; HC " + PlayerProfileV2.client.HC + " FL " + PlayerProfileV2.client.FL);
        LiveBase.BackToTheBase(ui);
        LiveBase.UpgradeFromItsPanel(ui, playerBase.headQuaters!);
        ui.WaitFor(WidgetQuery.Showing("FINISH NOW"));
        ui.Tap(WidgetQuery.Showing("FINISH NOW"));
        live.Settle("the mine's upgrade finished with gold");
        LiveBase.BackToTheBase(ui);
        Assert.Equal(1, PlayerProfileV2.client.buildings.Single(static b => b.id == "sc_mine").level);

        live.AssertTheThreeCopiesAlike();
    }

}
