using System.Text.Json.Nodes;
using Korvane.Backend;
using Korvane.GameData;
using Korvane.PlayerData;
using Korvane.Progression;
using Skyraid.Backend.GameData;
using Skyraid.Platform.Storage;

namespace Skyraid.Tests.EndToEnd.BackendClient;

/// <summary>
/// A long random game through the facade and its queue against the real backend process: at every drain of the
/// queue the client copy, the server copy and the stored record must already agree, before the client copy is
/// brought in line, so any rule the two sides judge apart shows as the action that made it.
/// </summary>
[Collection("Engine")]
public sealed class RandomGameTests
{
    private static readonly TutorialSteps Steps =
        TutorialSteps.Read(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "backend", "content", TutorialSteps.FileName)));

    [Theory]
    [InlineData(20_261_229)]
    public void A_random_game_leaves_the_three_copies_alike_at_every_drain(int seed)
    {
        Skyraid.Platform.Engine.Reset();
        using var settings = new TemporaryDirectory();
        Settings.Use(new StoredSettings(settings.Path));
        using var world = RealBackendWorld.Start();
        var random = new Random(seed);
        var server = PlayerProfileV2.server;
        var differences = new List<string>();
        var taken = new List<string>();
        server.OnQueueEnded -= PlayerProfileV2.OverrideClientData;
        server.OnQueueEnded += added =>
        {
            if (!PlayerProfileV2.client.SameData(server))
            {
                differences.Add("after " + string.Join(", ", taken) + ": " + FirstDifference(server.ToJson(), PlayerProfileV2.client.ToJson()));
            }

            taken.Clear();
            PlayerProfileV2.OverrideClientData(added);
        };
        try
        {
            for (var i = 0; i < 400 && differences.Count == 0; i++)
            {
                Follow(PlayerProfileV2.client.ftueStep);
                var (name, action) = Draw(random, PlayerProfileV2.client);
                try
                {
                    action();
                    taken.Add(name);
                }
                catch (DataException)
                {
                    // Refused by the game's own rule: nothing changed and nothing was queued.
                }

                if (random.Next(8) == 0)
                {
                    world.Run(PlayerProfileV2.WaitForQueue());
                    world.RunSeconds(random.Next(3) * 0.05);
                }
            }

            world.Run(PlayerProfileV2.WaitForQueue());
            world.RunSeconds(0.1);
        }
        finally
        {
            FTUEManager.CurrentStep = null;
        }

        Assert.Empty(differences);
        Assert.Same(server, PlayerProfileV2.server);
        Assert.Equal(server.ToJson(), PlayerProfileV2.client.ToJson());
        Assert.Equal(WithoutTime(world.StoredRecord()), WithoutTime(PlayerProfileV2.client.ToJson()));
    }

    /// <summary>One of the player's actions with arguments drawn from the record, mostly ones the rules accept.</summary>
    private static (string name, Action action) Draw(Random random, PlayerDataClient record)
    {
        var building = Pick(random, record.buildings)?.instanceId ?? "";
        var helicopter = Pick(random, record.helicopters)?.instanceId ?? "";
        var kind = Pick(random, [.. Catalog.buildings.Keys]) ?? "";
        var slot = random.Next(record.baseData.slots.Length);
        var force = random.Next(2) == 0;
        return random.Next(16) switch
        {
            0 => ("buy " + kind, () => PlayerProfileV2.BuyBuilding(kind, slot)),
            1 => ("upgrade " + building, () => PlayerProfileV2.StartBuildingUpgrade(building)),
            2 => ("deliver " + building, () => PlayerProfileV2.DeliverBuildingUpgrade(building, force)),
            3 => ("collect " + building, () => PlayerProfileV2.CollectMineCurrency(building)),
            4 => ("clear slot " + slot, () => PlayerProfileV2.StartClearSlot(slot)),
            5 => ("deliver slot " + slot, () => PlayerProfileV2.DeliverClearSlot(slot, force)),
            6 => ("clear fog", PlayerProfileV2.StartClearFog),
            7 => ("deliver fog", () => PlayerProfileV2.DeliverClearFog(force)),
            8 => ("place " + building + " " + slot, () => PlayerProfileV2.PlaceBuilding(random.Next(4) == 0 ? "" : building, slot)),
            9 => ("convert", () => PlayerProfileV2.ConvertCurrency(random.Next(2) == 0 ? "SC" : "FL", random.Next(1, 300))),
            10 => ("upgrade helicopter " + helicopter, () => PlayerProfileV2.UpgradeHelicopter(helicopter, out _)),
            11 => ("repair helicopter " + helicopter, () => PlayerProfileV2.RepairHelicopter(helicopter)),
            12 => ("daily reward", PlayerProfileV2.CollectDailyReward),
            13 => ("forge", () => PlayerProfileV2.StartForgeItem(random.Next(3), random.Next(2) == 0 ? "AB" : "SB")),
            14 => ("crate", () => PlayerProfileV2.BuyArmoryCrate(random.Next(2), random.Next(2) == 0 ? "single" : "free_time")),
            _ => ("next step", PlayerProfileV2.NextFtueStep),
        };
    }

    private static T? Pick<T>(Random random, IReadOnlyList<T> items) => items.Count == 0 ? default : items[random.Next(items.Count)];

    /// <summary>The tutorial at the record's step, as the backend reads the same steps.</summary>
    private static void Follow(FTUE_STEP step) => FTUEManager.CurrentStep = Steps.ViewFor(step).CurrentStep;

    private static string FirstDifference(string expected, string actual)
    {
        var length = Math.Min(expected.Length, actual.Length);
        var at = Enumerable.Range(0, length).FirstOrDefault(i => expected[i] != actual[i], length);
        var from = Math.Max(0, at - 80);
        return "backend …" + expected[from..Math.Min(expected.Length, at + 80)] + "… game …" + actual[from..Math.Min(actual.Length, at + 80)] + "…";
    }

    // The record's "time" is the stamp of the load that sent it, not a part of what the backend stores.
    private static string WithoutTime(string record)
    {
        var json = JsonNode.Parse(record)!.AsObject();
        json.Remove("time");
        return json.ToJsonString();
    }
}
