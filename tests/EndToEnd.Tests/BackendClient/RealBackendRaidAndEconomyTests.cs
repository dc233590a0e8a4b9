using System.Text.Json.Nodes;
using Korvane.Backend;
using Korvane.Progression;
using Korvane.Raid;
using Skyraid.Backend.GameData;
using Skyraid.Platform.Storage;

namespace Skyraid.Tests.EndToEnd.BackendClient;

/// <summary>The raid, the hangar, the economy and the name against the real local backend, with the tutorial running as it does for a new player.</summary>
[Collection("Engine")]
public sealed class RealBackendRaidAndEconomyTests
{
    private static readonly TutorialSteps Steps =
        TutorialSteps.Read(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "backend", "content", TutorialSteps.FileName)));

    [Fact]
    public void A_new_players_first_raid_upgrade_conversion_and_name_leave_the_client_copy_the_server_copy_and_the_stored_record_alike()
    {
        Skyraid.Platform.Engine.Reset();
        using var settings = new TemporaryDirectory();
        Settings.Use(new StoredSettings(settings.Path));
        using var world = RealBackendWorld.Start();
        var client = PlayerProfileV2.client;
        var helicopter = client.helicopters[0].instanceId;
        try
        {
            // The tutorial's first raid, against the opponent it offers first; ending it completes the step.
            Follow(FTUE_STEP.FirstAttack);
            Assert.True(world.Run(PlayerProfileV2.GetEnemies()));
            PlayerProfileV2.EnterMatch(PlayerProfileV2.currentEnemies![0].id, helicopter, true, out _);
            var raid = new GameProgressData();
            raid.usedHelis[helicopter] = new GameProgressData.HelicopterGameData { hp = 1 };
            PlayerProfileV2.MatchOver(raid, out var result);
            Assert.NotNull(result);
            Assert.Equal(FTUE_STEP.FirstUpgrade, client.ftueStep);

            // The upgrade step waives the experience; completing it moves the tutorial on again.
            Follow(FTUE_STEP.FirstUpgrade);
            PlayerProfileV2.UpgradeHelicopter(helicopter, out _);
            PlayerProfileV2.ConvertCurrency("SC", 100);
            world.Run(PlayerProfileV2.ChangePlayerName("Ace " + Guid.NewGuid().ToString("N")[..8]));
            // The record's periodic checks may queue an action of their own meanwhile (new missions once the
            // tutorial lets them in): the copies are compared once the queue is empty after them too.
            world.RunSeconds(0.2);
            world.Run(PlayerProfileV2.WaitForQueue());
        }
        finally
        {
            FTUEManager.CurrentStep = null;
        }

        // Nothing was refused: no reload replaced the copies, and the backend holds what the player saw.
        Assert.Same(client, PlayerProfileV2.client);
        Assert.Equal((FTUE_STEP.SecondAttack, 1), (client.ftueStep, client.helicopters[0].level));
        Assert.Equal(PlayerProfileV2.server.ToJson(), client.ToJson());
        Assert.Equal(WithoutTime(world.StoredRecord()), WithoutTime(client.ToJson()));
    }

    /// <summary>The tutorial at the record's step, as the backend reads the same steps.</summary>
    private static void Follow(FTUE_STEP step) => FTUEManager.CurrentStep = Steps.ViewFor(step).CurrentStep;

    // The record's "time" is the stamp of the load that sent it, not a part of what the backend stores.
    private static string WithoutTime(string record)
    {
        var json = JsonNode.Parse(record)!.AsObject();
        json.Remove("time");
        return json.ToJsonString();
    }
}
