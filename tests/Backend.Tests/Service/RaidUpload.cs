using System.Text.Json.Nodes;
using Korvane.Progression;

namespace Skyraid.Tests.Backend.Service;

/// <summary>
/// Raids as the game plays them against the backend: the tutorial played through, the buildings that stand in an
/// opponent's base with their health, and the "matchOver" upload in the game's own key order.
/// </summary>
public static class RaidUpload
{
    /// <summary>The "data" of "matchOver": the flights by helicopter instance id, each with its health share and damage.</summary>
    public static JsonObject Report(IEnumerable<string> destroyed, IReadOnlyDictionary<string, double> damageByHelicopter, int decor = 0)
    {
        var flights = new JsonObject();
        foreach (var (helicopter, damage) in damageByHelicopter)
        {
            flights[helicopter] = new JsonObject { ["hp"] = 0.5, ["damage"] = damage };
        }

        return new JsonObject
        {
            ["data"] = new JsonObject
            {
                ["DamagePercent"] = 1.0,
                ["TimeoutRemainingTime"] = 0,
                ["usedAbilities"] = new JsonArray(),
                ["usedHelis"] = flights,
                ["destroyedBuildings"] = new JsonArray([.. destroyed.Select(static id => JsonValue.Create(id))]),
                ["totalBaseHealth"] = 1,
                ["damageDone"] = 1,
                ["selectHelicopterTimeout"] = 0,
                ["secondaryDestroyed"] = decor,
            },
        };
    }

    /// <summary>A raid in which one helicopter destroyed <paramref name="destroyed"/> of <paramref name="opponent"/>'s base, as the game reports it.</summary>
    public static JsonObject Destroying(JsonNode opponent, IReadOnlyCollection<string> destroyed, string helicopter, int decor = 0) =>
        Report(destroyed, new Dictionary<string, double> { [helicopter] = Health(opponent, destroyed) }, decor);

    /// <summary>The instance ids of the buildings that stand in a base: its main buildings and those in its slots.</summary>
    public static List<string> Standing(JsonNode opponent)
    {
        var slotted = opponent["baseData"]!["slots"]!.AsArray().Select(static s => s!["id"]!.GetValue<string>()).ToHashSet();
        return opponent["buildings"]!.AsArray()
            .Where(b => b!["type"]!.GetValue<string>() == "main" || slotted.Contains(b["instanceId"]!.GetValue<string>()))
            .Select(static b => b!["instanceId"]!.GetValue<string>())
            .ToList();
    }

    /// <summary>The summed maximum health of those of the base's buildings, from the shipped catalog.</summary>
    public static double Health(JsonNode opponent, IEnumerable<string> buildings)
    {
        var wanted = buildings.ToHashSet();
        return opponent["buildings"]!.AsArray()
            .Where(b => wanted.Contains(b!["instanceId"]!.GetValue<string>()))
            .Sum(static b => (double)LocalRules.Data.Catalog.buildings[b!["id"]!.GetValue<string>()].GetUpgrade(b["level"]!.GetValue<int>()).hp);
    }

    public static async Task FinishTutorialAsync(ApiClient api, string ticket, long now)
    {
        for (var step = 0; step < (int)FTUE_STEP.End; step++)
        {
            await api.ResultAsync(ticket, "nextFtueStep", null, now);
        }
    }
}
