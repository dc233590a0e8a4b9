using System.Text.Json;
using System.Text.Json.Nodes;
using Korvane.GameData;
using Korvane.PlayerData;
using Korvane.Progression;
using Korvane.Raid;
using Skyraid.Backend.Api;

namespace Skyraid.Backend.Functions.Duties;

/// <summary>
/// The raid's own account that "matchOver" uploads, read and checked against the opponent as it was offered when
/// the raid was entered and against the raid's length on the backend's own clock. Every destroyed building must
/// stand in that base, once; only helicopters flown in this raid may report, with a health share from 0 to 1 and
/// damage no larger than the whole base, and together their damage must cover the health of what they claim
/// destroyed; the raid must have lasted at least a second for each building it claims; and the decor it claims
/// broken must fit what the islands hold and the raid's length. The totals the upload carries (the base's health,
/// the damage done, the destroyed share) are not read: the raid rule counts the destroyed share itself from the
/// opponent's buildings.
/// </summary>
public static class RaidReport
{
    /// <summary>No building falls in less than this.</summary>
    public const long ShortestFall = 1_000;

    /// <summary>Abilities one helicopter can fire in a raid at most.</summary>
    public const int MostAbilitiesPerFlight = 30;

    /// <summary>Decor breaks under the helicopter's fire, a few pieces a second at the most.</summary>
    public const int MostDecorPerSecond = 2;

    /// <summary>One blast or chain of lightning breaks the pieces round what it strikes at once, however early in the raid.</summary>
    public const int DecorBurst = 4;

    // The game adds each building's health to its flight's damage in single precision.
    private const double DamageRounding = 1e-5;

    public static GameProgressData Read(JsonObject upload)
    {
        var report = new GameProgressData { secondaryDestroyed = Int(upload, "secondaryDestroyed") };
        foreach (var name in Texts(upload, "usedAbilities"))
        {
            report.usedAbilities.Add(Enum.TryParse<HeliAbility>(name, ignoreCase: false, out var ability) && Enum.IsDefined(ability) && !int.TryParse(name, out _)
                ? ability
                : throw new DataException(DataException.Code.InvalidType));
        }

        foreach (var id in Texts(upload, "destroyedBuildings"))
        {
            if (!report.destroyedBuildings.Add(id))
            {
                throw new DataException(DataException.Code.InvalidIds);
            }
        }

        var flights = upload["usedHelis"] as JsonObject ?? throw RequestFields.Invalid("data.usedHelis", "an object");
        foreach (var (id, flight) in flights)
        {
            if (flight is not JsonObject values)
            {
                throw RequestFields.Invalid("data.usedHelis", "an object of flights");
            }

            report.usedHelis[id] = new GameProgressData.HelicopterGameData { hp = Number(values, "hp"), damage = (float)Number(values, "damage") };
        }

        return report;
    }

    /// <summary>
    /// Refuses a report that the raid entered could not have produced in <paramref name="length"/> ms, the time
    /// from its first flight to the report on the backend's clock. Runs inside the rules, whose title data it reads.
    /// </summary>
    public static void Check(GameProgressData report, PlayerDataBase player, PlayerDataBase opponent, long length)
    {
        CheckBuildings(report, opponent);
        var tally = RaidTally.Of(opponent, b => report.destroyedBuildings.Contains(b.instanceId));
        CheckFlights(report, player, tally);
        if (report.usedAbilities.Count > MostAbilitiesPerFlight * Math.Max(player.matchData.usedHelis.Count, 1)
            || length < report.destroyedBuildings.Count * ShortestFall
            || report.secondaryDestroyed < 0 || report.secondaryDestroyed > MostDecor(player, length))
        {
            throw new DataException(DataException.Code.InvalidIds);
        }
    }

    private static void CheckBuildings(GameProgressData report, PlayerDataBase opponent)
    {
        var standing = opponent.buildings
            .Where(b => b.type == BUILDING_TYPE.main || Array.Exists(opponent.baseData.slots, s => s.id == b.instanceId))
            .Select(static b => b.instanceId)
            .ToHashSet(StringComparer.Ordinal);
        if (!report.destroyedBuildings.IsSubsetOf(standing))
        {
            throw new DataException(DataException.Code.InvalidIds);
        }
    }

    // Only this raid's helicopters report, and a building falls only to the damage of one of them.
    private static void CheckFlights(GameProgressData report, PlayerDataBase player, RaidTally tally)
    {
        var flown = player.matchData.usedHelis;
        var dealt = 0.0;
        foreach (var (id, flight) in report.usedHelis)
        {
            if (!flown.Contains(id) || !double.IsFinite(flight.hp) || flight.hp is < 0 or > 1
                || !float.IsFinite(flight.damage) || flight.damage < 0 || flight.damage > tally.TotalHealth)
            {
                throw new DataException(DataException.Code.InvalidIds);
            }

            dealt += flight.damage;
        }

        var claimed = (double)tally.DestroyedHealth;
        if ((report.destroyedBuildings.Count > 0 && report.usedHelis.Count == 0) || dealt < claimed * (1 - DamageRounding))
        {
            throw new DataException(DataException.Code.InvalidIds);
        }
    }

    /// <summary>
    /// The most decor the raid can have broken: none while the tutorial counts none, never more than the islands
    /// hold, and a burst and then a few a second. The raid counts every piece it breaks, beyond the loot table's
    /// most too; the settlement rolls for no more than the table's most.
    /// </summary>
    private static long MostDecor(PlayerDataBase player, long length) =>
        player.ftueStep <= FTUE_STEP.FourthAttack
            ? 0
            : Math.Min(DecorSpots.All.Count, DecorBurst + (length / 1_000 * MostDecorPerSecond));

    private static int Int(JsonObject upload, string name) =>
        upload[name] is null ? 0
        : upload[name]!.GetValueKind() == JsonValueKind.Number && upload[name]!.AsValue().TryGetValue<int>(out var value) ? value
        : throw RequestFields.Invalid("data." + name, "a whole number");

    private static double Number(JsonObject values, string name) =>
        values[name] is { } node && node.GetValueKind() == JsonValueKind.Number ? node.GetValue<double>() : throw RequestFields.Invalid(name, "a number");

    private static IEnumerable<string> Texts(JsonObject upload, string name)
    {
        var array = upload[name] as JsonArray ?? throw RequestFields.Invalid("data." + name, "a list");
        if (array.Count > 1_000)
        {
            throw RequestFields.Invalid("data." + name, "a list of at most 1000");
        }

        return array.Select(item => item is not null && item.GetValueKind() == JsonValueKind.String
            ? item.GetValue<string>()
            : throw RequestFields.Invalid("data." + name, "a list of texts")).ToList();
    }
}
