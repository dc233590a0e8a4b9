using System.Text.Json;
using System.Text.Json.Nodes;
using Korvane.GameData;
using Korvane.PlayerData;
using Korvane.Raid;
using Skyraid.Backend.Api;

namespace Skyraid.Backend.Functions.Duties;

/// <summary>
/// The raid's own account that "matchOver" uploads, read and checked against the opponent as it was offered when
/// the raid was entered. Every destroyed building must stand in that base, once; only helicopters flown in this
/// raid may report, with a health share from 0 to 1 and damage no larger than the whole base; and the raid must
/// have lasted at least a second for each building it claims. The totals the upload carries are not read: the
/// raid rule counts the destroyed share itself from the opponent's buildings.
/// </summary>
public static class RaidReport
{
    /// <summary>No building falls in less than this.</summary>
    public const long ShortestFall = 1_000;

    /// <summary>Abilities one helicopter can fire in a raid at most.</summary>
    public const int MostAbilitiesPerFlight = 30;

    public static GameProgressData Read(JsonObject upload)
    {
        var report = new GameProgressData
        {
            totalBaseHealth = Int(upload, "totalBaseHealth"),
            damageDone = Int(upload, "damageDone"),
            secondaryDestroyed = Int(upload, "secondaryDestroyed"),
        };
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

    /// <summary>Refuses a report that the raid entered could not have produced.</summary>
    public static void Check(GameProgressData report, PlayerDataBase player, PlayerDataBase opponent, long now)
    {
        var standing = opponent.buildings
            .Where(b => b.type == BUILDING_TYPE.main || Array.Exists(opponent.baseData.slots, s => s.id == b.instanceId))
            .ToDictionary(static b => b.instanceId, StringComparer.Ordinal);
        if (report.destroyedBuildings.Any(id => !standing.ContainsKey(id)))
        {
            throw new DataException(DataException.Code.InvalidIds);
        }

        var flown = player.matchData.usedHelis;
        var wholeBase = standing.Values.Sum(static b => (double)b.MaxHealth);
        foreach (var (id, flight) in report.usedHelis)
        {
            if (!flown.Contains(id) || !double.IsFinite(flight.hp) || flight.hp is < 0 or > 1
                || !float.IsFinite(flight.damage) || flight.damage < 0 || flight.damage > wholeBase)
            {
                throw new DataException(DataException.Code.InvalidIds);
            }
        }

        if (report.secondaryDestroyed < 0 || report.usedAbilities.Count > MostAbilitiesPerFlight * Math.Max(flown.Count, 1)
            || now - player.matchData.time < report.destroyedBuildings.Count * ShortestFall)
        {
            throw new DataException(DataException.Code.InvalidIds);
        }
    }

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
