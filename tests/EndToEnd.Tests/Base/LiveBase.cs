using System.Numerics;
using System.Text.Json.Nodes;
using Korvane.Backend;
using Korvane.Base;
using Korvane.Core;
using Korvane.Core.UI.Screens;
using Korvane.GameData;
using Korvane.Progression;
using Korvane.Workshop.Hangar;
using Skyraid.Backend.Storage;
using Skyraid.Desktop;
using Skyraid.Desktop.Play;
using Skyraid.Platform.Driving;
using Skyraid.Platform.Storage;
using Skyraid.Tests.EndToEnd.StartUp;

namespace Skyraid.Tests.EndToEnd.Base;

/// <summary>
/// The real backend process on a fresh data folder and the whole game headless in this process, opened on a new
/// player's base; the player signed out of the platform's sign-in, so no sign-in question covers the base.
/// </summary>
internal sealed class LiveBase : IDisposable
{
    private readonly TemporaryDirectory data = new();
    private readonly LocalBackendProcess backend;

    /// <param name="contentFolder">The static data the backend serves and judges by; the shipped data unless given.</param>
    public LiveBase(string? contentFolder = null)
    {
        backend = StartBackend(contentFolder is null ? [] : ["--content", contentFolder]);
        Game = StartGame("the base scene");
    }

    /// <summary>
    /// As on the shipped static data, but on a copy of it that <paramref name="editContent"/> edits (it is given the
    /// copy's folder) before the backend starts on it.
    /// </summary>
    public LiveBase(Action<string> editContent)
    {
        var content = Path.Combine(data.Path, "content");
        CopyShippedContent(content);
        editContent(content);
        backend = StartBackend(["--content", content]);
        Game = StartGame("the base scene");
    }

    public HeadlessGame Game { get; private set; }

    /// <summary>The game's data folder: its settings, its device id, the store's pending purchases.</summary>
    public string GameFolder => Path.Combine(data.Path, "game");

    /// <summary>Stops the game and starts it again on the same data folder and backend, as a player quitting and coming back would.</summary>
    public void Restart()
    {
        Game.Dispose();
        Game = StartGame("the base scene after the restart");
    }

    /// <summary>A live base whose new players start from the shipped record as <paramref name="edit"/> changes it.</summary>
    public static LiveBase ForNewPlayer(Action<JsonObject> edit) => new(content => EditNewPlayer(content, edit));

    /// <summary>A copy of the shipped static data in <paramref name="target"/>, for a test to edit before the backend starts on it.</summary>
    public static void CopyShippedContent(string target)
    {
        var shipped = Path.Combine(Path.GetDirectoryName(LocalBackendProcess.DefaultBackendAssembly)!, "content");
        foreach (var file in Directory.GetFiles(shipped, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(target, Path.GetRelativePath(shipped, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }

    /// <summary>Sets the production of a mine's first level, an amount an hour, in the catalog copied to <paramref name="content"/>.</summary>
    public static void SetFirstLevelRate(string content, string mineId, int perHour) =>
        EditCatalogItem(content, mineId, mine =>
        {
            // Each row reads "hp", "level_requirement", "builder_requirement", "sc_upgrade_cost", "upgrade_time", "xp_reward", "production_rate", "capacity": the first row's seventh entry is its rate.
            mine["CustomData"]!["upgrades"]![6] = perHour.ToString(System.Globalization.CultureInfo.InvariantCulture);
        });

    /// <summary>Edits the item <paramref name="itemId"/> of the catalog copied to <paramref name="content"/>.</summary>
    public static void EditCatalogItem(string content, string itemId, Action<JsonNode> edit)
    {
        var catalog = Path.Combine(content, "catalog", "All_" + Const.backendVersion.ToString(System.Globalization.CultureInfo.InvariantCulture) + ".json");
        var items = JsonNode.Parse(File.ReadAllText(catalog))!.AsArray();
        edit(items.Single(i => (string?)i!["ItemId"] == itemId)!);
        File.WriteAllText(catalog, items.ToJsonString());
    }

    /// <summary>Edits the record a new player starts with in the static data copied to <paramref name="content"/>.</summary>
    public static void EditNewPlayer(string content, Action<JsonObject> edit)
    {
        var path = Path.Combine(content, "newPlayer.json");
        var record = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        edit(record);
        File.WriteAllText(path, record.ToJsonString());
    }

    /// <summary>
    /// Moves the record past the tutorial through the facade, so every part of the base answers taps, and stocks
    /// up on fuel for a few clearings and mines (the exchange screen comes with the store).
    /// </summary>
    public void PastTheTutorial()
    {
        while (PlayerProfileV2.client.ftueStep != FTUE_STEP.End)
        {
            PlayerProfileV2.NextFtueStep();
        }

        PlayerProfileV2.ConvertCurrency("FL", 200);
        Settle("the tutorial's end");
        Game.RunUntil(static () => HeadlessGame.InBase && !RunServices.Find().Base!.IsLoadingBase, "the base after the tutorial");
        Game.RunFrames(10);
    }

    /// <summary>Taps a base object where it shows through the camera in use, as a mouse click on it would.</summary>
    public static void TapOn(UIDriver ui, PlayerBaseObject target) => TutorialFollower.TapOn(ui, target);

    /// <summary>Opens the hangar as a player does, from the headquarters' panel, and waits for its roster.</summary>
    public UIScreenHangar OpenHangar()
    {
        var ui = Game.Driver;
        var run = RunServices.Find();
        TapOn(ui, run.Base!.headQuaters!);
        ui.WaitFor(WidgetQuery.Showing("HANGAR"));
        ui.Tap(WidgetQuery.Showing("HANGAR"));
        ui.WaitFor(WidgetQuery.Showing("ROSTER"));
        return run.Screens!.GetScreen<UIScreenHangar>(ScreenType.Hangar)!;
    }

    /// <summary>A free site opens the catalogue; the mine's card opens the inspector's build view, which buys it.</summary>
    public static void BuildAMine(UIDriver ui, PlayerBase playerBase)
    {
        TapOn(ui, playerBase.AllBaseObjects.OfType<SelectableBaseObject>().First());
        ui.WaitFor(WidgetQuery.Showing("MINES"));
        ui.Tap(WidgetQuery.Showing("MINES"));
        ui.Tap(WidgetQuery.Showing(Catalog.GetBuildingData("sc_mine").name.ToUpperInvariant()));
        ui.WaitFor("Build");
        ui.Tap("Build");
    }

    /// <summary>The building's panel, its upgrade button, and the inspector's upgrade.</summary>
    public static void UpgradeFromItsPanel(UIDriver ui, PlayerBaseObject building)
    {
        TapOn(ui, building);
        ui.WaitFor("Upgrade");
        ui.Tap("Upgrade");
        ui.WaitFor(WidgetQuery.Showing("UPGRADE"));
        ui.Tap(WidgetQuery.Showing("UPGRADE"));
    }

    /// <summary>The back key until only the base screen is up, as a player closes what is left open.</summary>
    public static void BackToTheBase(UIDriver ui)
    {
        for (var i = 0; i < 4 && !OnlyTheBaseScreen(); i++)
        {
            ui.Back();
            ui.RunFrames(5);
        }

        Assert.True(OnlyTheBaseScreen(), "a screen stayed open over the base");
    }

    /// <summary>Runs frames until every queued call has gone out and the copies were brought in line.</summary>
    public void Settle(string what)
    {
        Game.RunUntil(static () => PlayerProfileV2.server.QueuedCalls == 0, what);
        Game.RunFrames(10);
    }

    /// <summary>The client copy, the server copy and the stored record are the same (the load's time stamp aside).</summary>
    public void AssertTheThreeCopiesAlike()
    {
        Assert.Equal(PlayerProfileV2.server.ToJson(), PlayerProfileV2.client.ToJson());
        Assert.Equal(WithoutTime(StoredRecord()), WithoutTime(PlayerProfileV2.client.ToJson()));
    }

    public void Dispose()
    {
        FTUEManager.CurrentStep = null;
        Game.Dispose();
        backend.Dispose();
        data.Dispose();
    }

    private LocalBackendProcess StartBackend(string[] arguments) =>
        LocalBackendProcess.StartAsync(Path.Combine(data.Path, "backend"), arguments, LocalBackendProcess.DefaultStartTimeout).GetAwaiter().GetResult();

    // The game headless on the data folder and the backend, opened on the base with the platform's sign-in declined.
    private HeadlessGame StartGame(string what)
    {
        Skyraid.Platform.Engine.Reset();
        var game = new HeadlessGame(GameFolder, backend.BaseAddress);
        Settings.SetInt(GameServicesMgr.KeySG, 0);
        game.RunUntil(static () => HeadlessGame.InBase, what);
        return game;
    }

    private static bool OnlyTheBaseScreen() =>
        RunServices.Find().Screens!.screensList.Where(static s => s.GameObject.ActiveSelf).Select(static s => s.screenType).SequenceEqual([ScreenType.Base]);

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
