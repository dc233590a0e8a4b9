using System.Globalization;
using Korvane;
using Korvane.GameData;
using Korvane.Json;
using Korvane.PlayerData;
using Korvane.Progression;
using Skyraid.Backend.GameData;

namespace Skyraid.Backend.Opponents;

/// <summary>
/// Makes an opponent's base from the shipped data when there are too few real players: one seed gives one base,
/// always the same. Its buildings stand at levels a player of its level may have built, its mines hold a few
/// hours' production and its vault some of its capacity, so raiding it pays like raiding a player.
/// </summary>
public sealed class OpponentGenerator(ShippedData data)
{
    public const string IdPrefix = "bot";

    private const long MsPerHour = 3_600_000;
    private const int SlotsPerRegion = 5;
    private const int Regions = 5;

    /// <summary>The base of a made-up opponent of about <paramref name="level"/>, as it stands at <paramref name="now"/>.</summary>
    public EnemyData Make(long seed, int level, long now)
    {
        var random = new Utils.RandomNumberGenerator(seed);
        var levels = data.TitleData.levelData.levelTable;
        level = Math.Clamp(level, 1, Math.Max(levels.Length, 1));
        var row = levels.Length == 0 ? new TitleData.LevelData.Upgrade() : levels[level - 1];
        var nextXp = level < levels.Length ? levels[level].xp_requirement : row.xp_requirement + 1;
        var names = data.Opponents.names;
        var opponent = new EnemyData
        {
            id = IdPrefix + seed.ToString("x8", CultureInfo.InvariantCulture),
            name = names.Count == 0 ? "Raider" : names[(int)random.NextRange(0, names.Count - 1)],
            xp = random.NextRange(row.xp_requirement, Math.Max(row.xp_requirement, nextXp - 1)),
            ftueStep = FTUE_STEP.End,
        };

        var mainLevels = new Dictionary<string, int>();
        foreach (var kind in data.Catalog.buildings.Values.Where(static b => b.type == BUILDING_TYPE.main))
        {
            if (Highest(kind, level, int.MaxValue) is { } highest)
            {
                var built = (int)random.NextRange(Math.Max(highest - 1, 0), highest);
                mainLevels[kind.id] = built;
                opponent.buildings.Add(Building(kind, built, NewId(random), now));
            }
        }

        var fogUnlocked = Math.Min(Regions - 1, (level - 1) / 3);
        var open = (fogUnlocked + 1) * SlotsPerRegion;
        opponent.baseData = new PlayerDataBase.BaseData
        {
            fogUnlocked = fogUnlocked,
            slots = Enumerable.Range(0, Regions * SlotsPerRegion)
                .Select(i => new PlayerDataBase.BaseData.Slot { cleaned = i < open && (i < 3 || random.NextRange(0, 9) < 8) })
                .ToArray(),
        };

        var builder = mainLevels.GetValueOrDefault("builder", -1) + 1;
        var placed = new List<PlayerDataBase.BuildingData>();
        foreach (var kind in data.Catalog.buildings.Values.Where(static b => b.type != BUILDING_TYPE.main))
        {
            var most = kind is Catalog.TurretData turret ? Math.Min(turret.max_count, 1 + (level / 3)) : row.max_farming;
            var count = kind is Catalog.TurretData ? (int)random.NextRange(0, Math.Max(most, 0)) : most;
            for (var i = 0; i < count && Highest(kind, level, builder) is { } highest; i++)
            {
                var building = Building(kind, (int)random.NextRange(Math.Max(highest - 1, 0), highest), NewId(random), now);
                if (kind.type == BUILDING_TYPE.mine)
                {
                    building.lastClaimTime = now - random.NextRange(1, 8) * MsPerHour;
                }

                placed.Add(building);
            }
        }

        var free = Enumerable.Range(0, opponent.baseData.slots.Length).Where(i => opponent.baseData.slots[i].cleaned).ToList();
        foreach (var building in placed)
        {
            if (free.Count == 0)
            {
                break;
            }

            var pick = (int)random.NextRange(0, free.Count - 1);
            opponent.baseData.slots[free[pick]].id = building.instanceId;
            free.RemoveAt(pick);
            opponent.buildings.Add(building);
        }

        Stock(opponent, random, mainLevels);
        Squad(opponent, random, level, mainLevels.GetValueOrDefault("factory", -1) + 1, now);
        return opponent;
    }

    /// <summary>
    /// The tutorial's opponent: a base of the first level whose mines are empty and whose vault holds a tenth of its
    /// capacity above what it keeps safe, so the tutorial's raids pay a little and leave room in a new player's vault
    /// for the fuel pump the tutorial then has the player collect.
    /// </summary>
    public EnemyData MakeTrainingCamp(long seed, long now)
    {
        var camp = Make(seed, 1, now);
        foreach (var mine in camp.buildings.Where(static b => b.type == BUILDING_TYPE.mine))
        {
            mine.lastClaimTime = now;
        }

        if (data.Catalog.buildings.GetValueOrDefault("vault") is Catalog.VaultData vault
            && camp.buildings.Find(static b => b.id == "vault") is { } built)
        {
            var row = vault.GetUpgrade<Catalog.VaultData.VaultUpgrade>(built.level);
            camp.SC = Math.Min(camp.SC, row.sc_protected + (row.sc_capacity / 10));
            camp.FL = Math.Min(camp.FL, row.fl_protected + (row.fl_capacity / 10));
        }

        return camp;
    }

    /// <summary>The highest level index of a kind that a player of that level with that builder's hut may have, or none.</summary>
    private static int? Highest(Catalog.BuildingData kind, int playerLevel, int builderLevel)
    {
        int? highest = null;
        for (var i = 0; i < kind.upgrades.Length; i++)
        {
            var upgrade = kind.upgrades[i];
            if (upgrade.level_requirement > playerLevel || upgrade.builder_requirement > builderLevel)
            {
                break;
            }

            highest = i;
        }

        return highest;
    }

    private static PlayerDataBase.BuildingData Building(Catalog.BuildingData kind, int level, string instanceId, long now) => new()
    {
        id = kind.id,
        type = kind.type,
        instanceId = instanceId,
        level = level,
        lastClaimTime = kind.type == BUILDING_TYPE.mine ? now : 0,
    };

    // Currencies: between a third and most of what its vault holds.
    private void Stock(EnemyData opponent, Utils.RandomNumberGenerator random, Dictionary<string, int> mainLevels)
    {
        if (data.Catalog.buildings.GetValueOrDefault("vault") is not Catalog.VaultData vault || !mainLevels.TryGetValue("vault", out var level))
        {
            return;
        }

        var row = vault.GetUpgrade<Catalog.VaultData.VaultUpgrade>(level);
        opponent.SC = row.sc_capacity * random.NextRange(30, 90) / 100;
        opponent.FL = row.fl_capacity * random.NextRange(30, 90) / 100;
    }

    // Up to three helicopters its assembly plant could have made, at levels near its own.
    private void Squad(EnemyData opponent, Utils.RandomNumberGenerator random, int level, int factory, long now)
    {
        var kinds = data.Catalog.helicopters.Values.Where(h => h.factory_requirement <= factory).ToList();
        var wanted = Math.Min(3, kinds.Count);
        for (var i = 0; i < wanted; i++)
        {
            var kind = kinds[(int)random.NextRange(0, kinds.Count - 1)];
            kinds.Remove(kind);
            var helicopter = new PlayerDataBase.HelicopterData
            {
                id = kind.id,
                instanceId = NewId(random),
                level = (int)Math.Min(random.NextRange(0, Math.Max(level - 1, 0)), Math.Max(kind.upgrades.Length - 1, 0)),
                recoveryTime = now,
            };
            opponent.helicopters.Add(helicopter);
            opponent.heliSlots.slots.Add(helicopter.instanceId);
        }

        opponent.heliSlots.max = 3;
    }

    // Sixteen hexadecimal digits like the backend's own ids: repair times read them as a number.
    private static string NewId(Utils.RandomNumberGenerator random) =>
        ((random.NextInt() << 31) | random.NextInt()).ToString("X16", CultureInfo.InvariantCulture);
}
