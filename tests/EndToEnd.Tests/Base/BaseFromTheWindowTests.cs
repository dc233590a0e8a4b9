using System.Numerics;
using System.Text.Json.Nodes;
using Korvane.Backend;
using Korvane.Base;
using Korvane.Core;
using Korvane.Core.UI.Screens;
using Korvane.GameData;
using Korvane.PlayerData;
using Korvane.Progression;
using Skyraid.Backend.Storage;
using Skyraid.Desktop;
using Skyraid.Platform.Driving;
using Skyraid.Platform.Input;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Storage;
using Skyraid.Tests.EndToEnd.StartUp;

namespace Skyraid.Tests.EndToEnd.Base;

/// <summary>
/// A player past the tutorial builds on the base through the game's own screens only, tapped where a mouse would
/// tap them, against the real backend process: a debris slot set clearing, a mine bought from the catalogue,
/// finished and upgraded, each finished with gold through the builders' popup. Afterwards the
/// client copy, the server copy and the stored record are the same.
/// </summary>
[Collection("Engine")]
public sealed class BaseFromTheWindowTests : IDisposable
{
    private readonly TemporaryDirectory data = new();
    private readonly LocalBackendProcess backend;

    public BaseFromTheWindowTests()
    {
        backend = LocalBackendProcess.StartAsync(Path.Combine(data.Path, "backend"), LocalBackendProcess.DefaultStartTimeout).GetAwaiter().GetResult();
    }

    [Fact]
    public void A_player_builds_finishes_upgrades_and_clears_from_the_screens_and_the_three_copies_agree()
    {
        Skyraid.Platform.Engine.Reset();
        using var game = new HeadlessGame(Path.Combine(data.Path, "game"), backend.BaseAddress);

        // A player who signed out of the platform's sign-in is not asked again; the base is the player's own.
        Settings.SetInt(GameServicesMgr.KeySG, 0);
        game.RunUntil(static () => HeadlessGame.InBase, "the base scene");
        PastTheTutorial(game);
        var ui = game.Driver;
        var playerBase = RunServices.Find().Base!;

        // Debris first, while the fuel lasts: its panel, then the clearing popup, which starts the clearing.
        TapOn(ui, playerBase.AllBaseObjects.OfType<ClearableBaseObject>().First());
        ui.WaitFor(WidgetQuery.Showing("CLEAR"));
        ui.Tap(WidgetQuery.Showing("CLEAR"));
        ui.WaitFor("Clear");
        ui.Tap("Clear");
        Settle(game, "the clearing");
        Assert.Equal(PlayerDataBase.BaseData.CleaningType.SLOT, PlayerProfileV2.client.baseData.cleaningType);
        BackToTheBase(ui);

        // A free site opens the catalogue; the mine's card opens the inspector's build view, which buys it.
        TapOn(ui, FreeSite(playerBase));
        ui.WaitFor(WidgetQuery.Showing("MINES"));
        ui.Tap(WidgetQuery.Showing("MINES"));
        ui.Tap(WidgetQuery.Showing(Catalog.GetBuildingData("sc_mine").name.ToUpperInvariant()));
        ui.WaitFor("Build");
        ui.Tap("Build");
        Settle(game, "the mine's purchase");
        var mine = PlayerProfileV2.client.buildings.Single(static b => b.id == "sc_mine");
        Assert.True(mine.IsUpgrading);

        // While the builder works on the mine, the headquarters' upgrade asks for the builder: the builders' popup
        // finishes the mine at once for gold.
        UpgradeFromItsPanel(ui, playerBase.headQuaters!);
        ui.WaitFor(WidgetQuery.Showing("FINISH NOW"));
        ui.Tap(WidgetQuery.Showing("FINISH NOW"));
        Settle(game, "the mine finished with gold");
        BackToTheBase(ui);
        Assert.False(PlayerProfileV2.client.buildings.Single(static b => b.id == "sc_mine").IsUpgrading);

        // The mine's own upgrade, then the headquarters' upgrade finishes it through the builders' popup again.
        UpgradeFromItsPanel(ui, playerBase.AllBaseObjects.OfType<UpgradableBaseObject>().Single(static o => o.buildingData.id == "sc_mine"));
        Settle(game, "the mine's upgrade");
        Assert.True(PlayerProfileV2.client.buildings.Single(static b => b.id == "sc_mine").IsUpgrading, "the mine's upgrade was refused; HC " + PlayerProfileV2.client.HC + " FL " + PlayerProfileV2.client.FL);
        BackToTheBase(ui);
        UpgradeFromItsPanel(ui, playerBase.headQuaters!);
        ui.WaitFor(WidgetQuery.Showing("FINISH NOW"));
        ui.Tap(WidgetQuery.Showing("FINISH NOW"));
        Settle(game, "the mine's upgrade finished with gold");
        BackToTheBase(ui);
        Assert.Equal(1, PlayerProfileV2.client.buildings.Single(static b => b.id == "sc_mine").level);

        Assert.Equal(PlayerProfileV2.server.ToJson(), PlayerProfileV2.client.ToJson());
        Assert.Equal(WithoutTime(StoredRecord()), WithoutTime(PlayerProfileV2.client.ToJson()));
    }

    public void Dispose()
    {
        FTUEManager.CurrentStep = null;
        backend.Dispose();
        data.Dispose();
    }

    /// <summary>Moves the record past the tutorial through the facade, so every part of the base answers taps, and stocks up on fuel.</summary>
    private static void PastTheTutorial(HeadlessGame game)
    {
        while (PlayerProfileV2.client.ftueStep != FTUE_STEP.End)
        {
            PlayerProfileV2.NextFtueStep();
        }

        // Fuel for the clearing and the mine's two steps; the exchange screen comes with the store.
        PlayerProfileV2.ConvertCurrency("FL", 200);
        Settle(game, "the tutorial's end");
        game.RunUntil(static () => HeadlessGame.InBase && !RunServices.Find().Base!.IsLoadingBase, "the base after the tutorial");
        game.RunFrames(10);
    }

    private static void UpgradeFromItsPanel(UIDriver ui, PlayerBaseObject building)
    {
        TapOn(ui, building);
        ui.WaitFor("Upgrade");
        ui.Tap("Upgrade");
        ui.WaitFor(WidgetQuery.Showing("UPGRADE"));
        ui.Tap(WidgetQuery.Showing("UPGRADE"));
    }

    /// <summary>The back key until only the base screen is up, as a player closes what is left open.</summary>
    private static void BackToTheBase(UIDriver ui)
    {
        for (var i = 0; i < 4 && !OnlyTheBaseScreen(); i++)
        {
            ui.Back();
            ui.RunFrames(5);
        }

        Assert.True(OnlyTheBaseScreen(), "a screen stayed open over the base");
    }

    private static bool OnlyTheBaseScreen() =>
        RunServices.Find().Screens!.screensList.Where(static s => s.GameObject.ActiveSelf).Select(static s => s.screenType).SequenceEqual([ScreenType.Base]);

    /// <summary>Taps a base object where it shows through the camera in use, as a mouse click on it would.</summary>
    private static void TapOn(UIDriver ui, PlayerBaseObject target)
    {
        var at = CameraManager.Current!.WorldToScreenPoint(target.Transform.Position);
        ui.TapAt(new Vector2(at.X, at.Y));
        ui.RunFrames(5);
    }

    private static PlayerBaseObject FreeSite(PlayerBase playerBase) => playerBase.AllBaseObjects.OfType<SelectableBaseObject>().First();

    /// <summary>Runs frames until every queued call has gone out and the copies were brought in line.</summary>
    private static void Settle(HeadlessGame game, string what)
    {
        game.RunUntil(static () => PlayerProfileV2.server.QueuedCalls == 0, what);
        game.RunFrames(10);
    }

    private string StoredRecord()
    {
        using var connection = BackendDatabase.Open(Path.Combine(data.Path, "backend")).OpenConnection();
        return PlayerStore.Load(connection, null, PlayerProfileV2.id)?.Record ?? throw new InvalidOperationException("the backend stores no record for the player");
    }

    // The record's "time" is the stamp of the load that sent it, not a part of what the backend stores.
    private static string WithoutTime(string record)
    {
        var json = JsonNode.Parse(record)!.AsObject();
        json.Remove("time");
        return json.ToJsonString();
    }
}
