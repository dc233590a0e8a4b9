using System.Text.Json.Nodes;
using Korvane.Backend;
using Korvane.PlayerData;
using Korvane.Progression;
using Korvane.Raid;
using Skyraid.Platform.Storage;
using Skyraid.Tests.EndToEnd.BackendClient;

namespace Skyraid.Tests.EndToEnd.Progression;

/// <summary>
/// The shipped step records played through the facade against the real backend, from a new player on the shipped
/// data to the missions step: each step's own action on the record the steps before it left (its costs, the
/// blueprint it needs, a free site, its timers), every step moved on by the action the records name, and the steps
/// whose goal the new player has met already skipped as the tutorial skips them. Nothing is refused on the way.
/// </summary>
[Collection("Engine")]
public sealed class TutorialThroughTheFacadeTests
{
    private static readonly TimeSpan TimerPatience = TimeSpan.FromSeconds(90);

    [Fact]
    public void A_new_player_can_do_every_step_up_to_the_missions_in_turn_and_the_copies_agree()
    {
        Skyraid.Platform.Engine.Reset();
        using var settings = new TemporaryDirectory();
        Settings.Use(new StoredSettings(settings.Path));
        using var world = RealBackendWorld.Start();
        var client = PlayerProfileV2.client;
        var steps = TutorialStepTable.Shipped;
        var played = new List<FTUE_STEP>();
        try
        {
            while (client.ftueStep < FTUE_STEP.Missions)
            {
                var at = client.ftueStep;
                var step = steps.For(at) ?? throw new InvalidOperationException("no record for " + at);
                FTUEManager.CurrentStep = step;
                if (TutorialIntegrity.Check(step, client, isStarting: false, out _) == TutorialIntegrity.Repair.Advance)
                {
                    PlayerProfileV2.NextFtueStep();
                }
                else
                {
                    Play(world, step, client);
                    played.Add(at);
                }

                Assert.True(client.ftueStep == at + 1, at + " did not move on to the next step");

                // What the step made is the backend's before the next acts on it (a new building's id).
                world.Run(PlayerProfileV2.WaitForQueue());
            }

            world.RunSeconds(0.2);
            world.Run(PlayerProfileV2.WaitForQueue());
        }
        finally
        {
            FTUEManager.CurrentStep = null;
        }

        Assert.Same(client, PlayerProfileV2.client);
        Assert.Contains(FTUE_STEP.FirstBreed, played);
        Assert.Contains(FTUE_STEP.FarmFuel, played);
        Assert.Equal(PlayerProfileV2.server.ToJson(), client.ToJson());
        Assert.Equal(WithoutTime(world.StoredRecord()), WithoutTime(client.ToJson()));
    }

    /// <summary>The step's action, as its screens would issue it, after any timer it waits for.</summary>
    private static void Play(RealBackendWorld world, FtueStepData step, PlayerDataClient client)
    {
        var building = client.buildings.Find(b => b.id == step.relatedId);
        if (step.isAttack)
        {
            Assert.True(world.Run(PlayerProfileV2.GetEnemies()));
            var helicopter = client.helicopters[0].instanceId;
            PlayerProfileV2.EnterMatch(PlayerProfileV2.currentEnemies![0].id, helicopter, true, out _);
            var raid = new GameProgressData();
            raid.usedHelis[helicopter] = new GameProgressData.HelicopterGameData { hp = 1 };
            PlayerProfileV2.MatchOver(raid, out _);
        }
        else if (step.isUpgrade)
        {
            PlayerProfileV2.UpgradeHelicopter(client.helicopters.Find(h => h.id == step.relatedId)!.instanceId, out _);
        }
        else if (step.isFakeBreed)
        {
            PlayerProfileV2.FtueBreed();
        }
        else if (step.isHatch)
        {
            PlayerProfileV2.BuildHelicopter(step.relatedId);
        }
        else if (step.isHatchClaim)
        {
            WaitFor(world, () => PlayfabTime.Timestamp > client.blueprintsData.buildingTime, "the assembly");
            PlayerProfileV2.DeliverHelicopter(false);
        }
        else if (step.isBuild)
        {
            PlayerProfileV2.BuyBuilding(step.relatedId, Array.FindIndex(client.baseData.slots, s => s.cleaned && s.id.Length == 0));
        }
        else if (step.isClaim)
        {
            WaitFor(world, () => PlayfabTime.Timestamp > building!.upgradeTime, "the construction of " + step.relatedId);
            PlayerProfileV2.DeliverBuildingUpgrade(building!.instanceId, false);
        }
        else if (step.step == FTUE_STEP.FarmFuel)
        {
            PlayerProfileV2.CollectMineCurrency(building!.instanceId);
        }
        else
        {
            // The name step: the popup closed by the player.
            PlayerProfileV2.NextFtueStep();
        }
    }

    private static void WaitFor(RealBackendWorld world, Func<bool> done, string what)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(clock.Elapsed < TimerPatience, what + " took too long");
            world.RunSeconds(0.5);
        }

        // A moment past the end on the backend's clock too.
        world.RunSeconds(1.1);
    }

    private static string WithoutTime(string record)
    {
        var json = JsonNode.Parse(record)!.AsObject();
        json.Remove("time");
        return json.ToJsonString();
    }
}
