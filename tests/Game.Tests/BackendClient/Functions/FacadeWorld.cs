using System.Text.Json.Nodes;
using Korvane.Backend;
using Korvane.GameData;
using Korvane.PlayerData;
using Korvane.Progression;
using Skyraid.Platform.Serialization;
using Skyraid.Platform.Storage;
using Skyraid.Tests.Game.Rules.Helicopters;
using Skyraid.Tests.Game.Rules.Missions;

namespace Skyraid.Tests.Game.BackendClient.Functions;

/// <summary>
/// The game with its interface, the helicopter rules' small game with the two-slot mission board, and a record
/// installed as after a login, made quiet so the periodic checks send nothing (a mission running in the first
/// slot unless the record has missions of its own). Made inside the test method, so the engine's main thread is
/// the test's own. Disposing it also ends the tutorial and forgets the opponents it may have set.
/// </summary>
internal sealed class FacadeWorld : IDisposable
{
    private static readonly long FarAway = HangarFixture.Now + (365 * 24 * HangarFixture.Hour);

    public FacadeWorld(PlayerDataClient record)
    {
        Skyraid.Platform.Engine.Reset();
        TutorialAdvance.Observe();
        World = new BackendWorld();

        // Read only, never saved: the folder is not made.
        Settings.Use(new StoredSettings(Path.Combine(Path.GetTempPath(), "skyraid-facade-" + Guid.NewGuid().ToString("N"))));
        TitleData.SetTitleData(HangarFixture.Tables with { missionsData = MissionBoard.Tables().missionsData });
        Catalog.SetCatalog(HangarFixture.Kinds);
        World.ShowInterface();
        if (record.missionsData.current.Count == 0)
        {
            record.missionsData.current.Add(MissionBoard.Active());
        }

        record.time = HangarFixture.Now;
        record.fakeAttackData.lastAttackTime = FarAway;
        record.offersData.dailyResetTime = record.offersData.weeklyResetTime = FarAway;
        PlayerProfileV2.SetData(record.Clone<PlayerDataServer>(), reloading: false);
    }

    public BackendWorld World { get; }

    public FakeBackend Backend => World.Backend;

    /// <summary>The server functions called since the login, in order.</summary>
    public IEnumerable<string?> Sent => Backend.Functions.Skip(1);

    /// <summary>
    /// Expects the functions in order, each answered with the client copy's own parts as they are when it is
    /// answered: the backend agrees with every optimistic change.
    /// </summary>
    public void Agree(params string[] functions)
    {
        foreach (var function in functions)
        {
            Backend.ExpectFunction(function, _ => FakeBackend.FunctionResult(function, Mirror(PlayerProfileV2.client)));
        }
    }

    /// <summary>Runs frames until every queued call has gone out and the copies were brought in line.</summary>
    public void Drain()
    {
        World.RunUntil(static () => PlayerProfileV2.server.QueuedCalls == 0);
        World.RunSeconds(0.1);
    }

    public void Dispose()
    {
        FTUEManager.CurrentStep = null;
        PlayerProfileV2.currentEnemies = null;
        World.Dispose();
    }

    private static string Mirror(PlayerDataBase record) => new JsonObject
    {
        ["virtualCurrency"] = new JsonObject { ["HC"] = record.HC, ["SC"] = record.SC, ["FL"] = record.FL, ["BP"] = record.BP },
        ["helicopters"] = new JsonArray([.. record.helicopters.Select(Node)]),
        ["blueprintsData"] = Node(record.blueprintsData),
        ["heliSlots"] = Node(record.heliSlots),
        ["consumables"] = Node(record.consumables),
        ["questRewards"] = new JsonArray([.. record.questRewards.Select(static q => JsonValue.Create(q))]),
        ["matchData"] = Node(record.matchData),
        ["missionsData"] = Node(record.missionsData),
        ["baseData"] = Node(record.baseData),
        ["forgeData"] = Node(record.forgeData),
        ["dailyRewards"] = Node(record.dailyRewards),
        ["cratesData"] = Node(record.cratesData),
        ["offersData"] = Node(record.offersData),
        ["vipTime"] = record.vipTime,
        ["ftueStep"] = (int)record.ftueStep,
        ["fakeAttackData"] = Node(record.fakeAttackData),
    }.ToJsonString();

    private static JsonNode Node(object part) => JsonNode.Parse(JsonUtility.ToJson(part))!;
}
