using Korvane.Functions;
using System.Text.Json;
using System.Text.Json.Nodes;
using Korvane.GameData;
using Korvane.PlayerData;
using Skyraid.Backend.Api;

namespace Skyraid.Backend.Functions.Duties;

/// <summary>
/// <see cref="ServerFunctions.UpdateBaseData"/>: the game uploads its whole base record after moving buildings or repairing them, but only
/// the layout is taken from it. The repairs are the game's own rule run on the stored record; the upload may only
/// put the player's own mines and defences, each once, into slots that are cleared. Cleaning, fog, timers and
/// damage marks in the upload are ignored. A slot the upload shows holding a building the backend does not know
/// yet (bought while the upload waited in the queue) keeps what the backend holds there.
/// </summary>
public static class BaseLayout
{
    /// <summary>The upload's layout: a base record holding only its slots' building ids.</summary>
    public static PlayerDataBase.BaseData Read(JsonObject upload) => new()
    {
        slots = [.. ReadSlots(upload).Select(static id => new PlayerDataBase.BaseData.Slot { id = id })],
    };

    public static void Apply(PlayerDataClient player, PlayerDataBase.BaseData upload)
    {
        var uploaded = upload.slots.Select(static s => s.id).ToList();
        player.RepairBuildings(out _, out _);
        var slots = player.baseData.slots;
        if (uploaded.Count != slots.Length)
        {
            throw new DataException(DataException.Code.InvalidSlot);
        }

        var layout = new string[slots.Length];
        var placed = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < slots.Length; i++)
        {
            var id = PlayerDataBase.IsLocalId(uploaded[i]) ? slots[i].id : uploaded[i];
            if (string.IsNullOrEmpty(id))
            {
                layout[i] = "";
                continue;
            }

            var building = player.buildings.Find(b => b.instanceId == id);
            if (building is null || building.type == BUILDING_TYPE.main || !placed.Add(id))
            {
                throw new DataException(DataException.Code.InvalidBuilding);
            }

            layout[i] = slots[i].cleaned ? id : throw new DataException(DataException.Code.InvalidSlot);
        }

        for (var i = 0; i < slots.Length; i++)
        {
            slots[i].id = layout[i];
        }
    }

    private static List<string> ReadSlots(JsonObject upload)
    {
        if (upload["slots"] is not JsonArray slots || slots.Count > 1_000)
        {
            throw RequestFields.Invalid("baseData.slots", "a list of slots");
        }

        return slots.Select(static slot => slot is JsonObject { } entry && entry["id"] is var id && (id is null || id.GetValueKind() == JsonValueKind.String)
            ? id?.GetValue<string>() ?? ""
            : throw RequestFields.Invalid("baseData.slots", "a list of slots with an \"id\" text")).ToList();
    }
}
