using Korvane.GameData;
using Korvane.PlayerData;
using Skyraid.Backend.Storage;
using Skyraid.Platform.Serialization;

namespace Skyraid.Backend.GameData;

/// <summary>
/// The record a new player starts with, as the shipped data is balanced for. In the file, instance ids are only
/// names that the squad and the base slots refer to; every new record gets fresh backend ids for them, fresh seeds
/// for every seeded feature and the creation time for the times that count from it.
/// </summary>
public sealed class NewPlayerTemplate
{
    public const string FileName = "newPlayer.json";

    private readonly string json;

    private NewPlayerTemplate(string json)
    {
        this.json = json;
    }

    public static NewPlayerTemplate Read(string json)
    {
        // Read once now, so a broken file stops the start rather than the first new player.
        JsonUtility.FromJson<PlayerDataClient>(json);
        return new NewPlayerTemplate(json);
    }

    public PlayerDataClient Create(long now, IInstanceIdSource ids)
    {
        var record = JsonUtility.FromJson<PlayerDataClient>(json);
        var renamed = new Dictionary<string, string>();
        foreach (var building in record.buildings)
        {
            building.instanceId = renamed[building.instanceId] = ids.NewInstanceId();
            if (building.type == BUILDING_TYPE.mine)
            {
                building.lastClaimTime = now;
            }
        }

        foreach (var helicopter in record.helicopters)
        {
            helicopter.instanceId = renamed[helicopter.instanceId] = ids.NewInstanceId();
        }

        record.heliSlots.slots = record.heliSlots.slots.Select(id => renamed.GetValueOrDefault(id, id)).ToList();
        foreach (var slot in record.baseData.slots)
        {
            slot.id = string.IsNullOrEmpty(slot.id) ? "" : renamed.GetValueOrDefault(slot.id, "");
        }

        record.blueprintsData.randomSeed = Secrets.Seed();
        record.fakeAttackData.randomSeed = Secrets.Seed();
        record.missionsData.randomSeed = Secrets.Seed();
        record.forgeData.randomSeed = Secrets.Seed();
        record.cratesData.randomSeed = Secrets.Seed();
        record.offersData.randomSeed = Secrets.Seed();
        record.matchData.dropSeed = Secrets.Seed();
        record.time = now;
        return record;
    }

    /// <summary>
    /// Adds to <paramref name="record"/> the entries of the crate kinds of <paramref name="armory"/> it lacks (a kind
    /// added after the record was made), each as a new player starts it: the template's entry of that kind, or,
    /// past the template's, one whose free opening is due now when the kind has free openings. The entries it has
    /// stay as they are. Returns whether any was added.
    /// </summary>
    public bool PadCrates(PlayerDataBase record, TitleData.ArmoryData armory)
    {
        ArgumentNullException.ThrowIfNull(record);
        ArgumentNullException.ThrowIfNull(armory);
        var have = record.cratesData.crates;
        var kinds = armory.crates;
        if (have.Length >= kinds.Length)
        {
            return false;
        }

        var fresh = JsonUtility.FromJson<PlayerDataClient>(json).cratesData.crates;
        var padded = new PlayerDataBase.CrateData.Crate[kinds.Length];
        have.CopyTo(padded, 0);
        for (var i = have.Length; i < padded.Length; i++)
        {
            padded[i] = i < fresh.Length ? fresh[i] : NewCrate(i, kinds[i]);
        }

        record.cratesData.crates = padded;
        return true;
    }

    // The first kind is the daily-limited one, which only a reset time marks; the next day starts it at once.
    private static PlayerDataBase.CrateData.Crate NewCrate(int index, TitleData.ArmoryData.Crate kind) => new()
    {
        freeOpenTime = kind.free_frecuency > 0 ? 1 : 0,
        resetTime = index == 0 ? 1 : 0,
    };
}
