using System.Text.Json.Nodes;
using Korvane.GameData;
using Korvane.PlayerData;
using Korvane.Progression;

namespace Skyraid.Tests.Backend.Service;

/// <summary>
/// A seeded player: each draw is one of the actions a player repeats, aimed at what the record holds (its mines,
/// its upgrading buildings, the next slot to clear), sometimes at what the rules refuse. The clock moves between
/// actions by seconds to days.
/// </summary>
public sealed class RandomMoves(int seed)
{
    // Fuel mines weigh double: the fuel they produce over time is what the two sides must credit alike.
    private static readonly string[] Kinds = ["fl_mine", "sc_mine", "fl_mine", "turret000"];
    private static readonly string[] Currencies = [RewardType.FL, RewardType.SC, RewardType.BP];
    private static readonly int[] Amounts = [50, 250, 1000];

    private readonly Random random = new(seed);

    /// <summary>How far the clock moves before the next action.</summary>
    public TimeSpan Pause() => random.Next(10) switch
    {
        < 5 => TimeSpan.FromSeconds(random.Next(1, 60)),
        < 8 => TimeSpan.FromMinutes(random.Next(1, 60)),
        < 9 => TimeSpan.FromHours(random.Next(1, 12)),
        _ => TimeSpan.FromDays(random.Next(1, 3)),
    };

    /// <summary>How far behind the clock the stamp lies, as a queue sends a little after the action.</summary>
    public long Lag() => random.Next(4) == 0 ? random.Next(0, 5_000) : 0;

    /// <summary>The next action on <paramref name="record"/> at <paramref name="stamp"/>; null when the drawn one is an upload the game would not make.</summary>
    public PlayerMove? Next(JsonObject record, long stamp)
    {
        var player = LocalRules.Record(record);
        var placed = player.buildings.Where(static b => b.type != BUILDING_TYPE.main).ToList();
        var mines = placed.Where(static b => b.type == BUILDING_TYPE.mine).ToList();
        var upgrading = player.buildings.Where(static b => b.IsUpgrading).ToList();
        return random.Next(100) switch
        {
            < 20 => GameMoves.Collect(Pick(mines.Count > 0 ? mines : player.buildings).instanceId),
            < 28 => GameMoves.Buy(Pick(Kinds), FreeSlot(player)),
            < 36 => GameMoves.StartUpgrade(Pick(player.buildings).instanceId),
            < 46 => GameMoves.Deliver(Pick(upgrading.Count > 0 ? upgrading : player.buildings).instanceId, random.Next(3) == 0),
            < 49 => GameMoves.StartClear(player.baseData.GetNextToClear()),
            < 52 => GameMoves.DeliverClear(player.baseData.cleaningId, random.Next(3) == 0),
            < 53 => GameMoves.StartClearFog(),
            < 54 => GameMoves.DeliverClearFog(random.Next(3) == 0),
            < 60 => GameMoves.Convert(Pick(Currencies), Pick(Amounts)),
            < 72 => GameMoves.FakeAttack(),
            < 80 => GameMoves.Repair(record, stamp),
            < 90 => GameMoves.Place(record, stamp, placed.Count > 0 && random.Next(4) > 0 ? Pick(placed).instanceId : "", CleanedSlot(player)),
            _ => player.ftueStep < FTUE_STEP.End || random.Next(5) == 0 ? GameMoves.NextStep() : GameMoves.FakeAttack(),
        };
    }

    private T Pick<T>(IReadOnlyList<T> items) => items[random.Next(items.Count)];

    private int FreeSlot(PlayerDataBase player)
    {
        var free = Enumerable.Range(0, player.baseData.slots.Length)
            .Where(i => player.baseData.slots[i].cleaned && string.IsNullOrEmpty(player.baseData.slots[i].id)).ToList();
        return free.Count > 0 ? Pick(free) : random.Next(player.baseData.slots.Length);
    }

    // Mostly a cleared slot, as the base offers; sometimes any, which the rules refuse.
    private int CleanedSlot(PlayerDataBase player) => random.Next(4) == 0
        ? random.Next(player.baseData.slots.Length)
        : Pick(Enumerable.Range(0, player.baseData.slots.Length).Where(i => player.baseData.slots[i].cleaned).ToList());
}
