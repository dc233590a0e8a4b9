using Korvane.GameData;
using Korvane.Json;
using Korvane.Progression;
using Korvane.Raid;

namespace Korvane.PlayerData;

public partial class PlayerDataClient
{
    // Every flight starts a third of the repair; the settlement sets the whole of it by the health brought back.
    private const double RepairShareAtEntry = 0.333;

    // Even a helicopter that came back untouched repairs for a third of its cooldown.
    private const double HealthCreditedAtMost = 0.66;

    private const float ExperienceThreshold = 0.5f;
    private const float LootThreshold = 0.7f;

    /// <summary>
    /// Sends a helicopter against an opponent. <paramref name="first"/> starts a new raid against
    /// <paramref name="enemyId"/>; the second and third flights join the raid already started, whose opponent
    /// stays. <paramref name="boosts"/> receives the stat boosts the flight used up, in ascending order.
    /// </summary>
    public void EnterMatch(string enemyId, string helicopterId, bool first, out List<BoostType> boosts)
    {
        var opponent = OfferedOpponent(enemyId);
        if (IsLocalId(helicopterId))
        {
            throw new DataException(DataException.Code.IsDummyHelicopter);
        }

        var helicopter = FindHelicopter(helicopterId) ?? throw new DataException(DataException.Code.InvalidIds);

        // A kind the catalog does not know has no fuel price or cooldown to fly by.
        _ = HelicopterKind(helicopter.id);
        var now = Rules.Now;
        if (helicopter.recoveryTime > now)
        {
            throw new DataException(DataException.Code.HelicopterIsRepairing);
        }

        // A refused first flight leaves the raid record it would have replaced.
        var match = first ? new MatchData(enemyId, matchData.dropSeed, now) : matchData;
        if (match.usedHelis.Contains(helicopterId))
        {
            throw new DataException(DataException.Code.HelicopterAlreadyUsed);
        }

        if (match.usedHelis.Count >= HelicoptersPerRaid)
        {
            throw new DataException(DataException.Code.MaxHelicopterCountReached);
        }

        var price = helicopter.FuelBattleCost;
        if (FL < price)
        {
            throw new DataException(DataException.Code.InsufficientFL, price);
        }

        boosts = UseEquippedBoosts(helicopter);
        match.usedHelis.Add(helicopterId);
        helicopter.recoveryTime = IsTutorialOpponent(opponent)
            ? 0
            : now + WholeMilliseconds(helicopter.CoolDownTime * RepairShareAtEntry * Milliseconds.PerSecond);
        matchData = match;
        FL -= price;
        Rules.Sink.Publish(PlayerDataEvent.MATCHDATA | PlayerDataEvent.HELICOPTER | PlayerDataEvent.FL);
    }

    /// <summary>
    /// Settles the raid of <see cref="PlayerDataBase.matchData"/> from the raid's own account
    /// <paramref name="data"/>: repair times, the helicopters' experience, the loot, mission progress and the
    /// decor loot; <paramref name="result"/> is what the outcome screen shows. The opponent's record is only read.
    /// </summary>
    public void MatchOver(GameProgressData data, out MatchResult? result)
    {
        var opponent = OfferedOpponent(matchData.enemyId);

        // A raid with no account of its own settles as one in which nothing fell.
        var raid = data ?? new GameProgressData();
        var rules = Rules;
        var now = rules.Now;
        var tutorialOpponent = IsTutorialOpponent(opponent);
        var missionsCount = opponent.Level + rules.TitleData.missionsData.max_delta_level >= Level && ftueStep > FTUE_STEP.FourthAttack;
        var destroyed = raid.destroyedBuildings ?? [];
        var tally = RaidTally.Of(opponent, b => destroyed.Contains(b.instanceId));
        var flights = raid.usedHelis ?? [];
        var used = matchData.usedHelis;
        var flown = used.Select(FindHelicopter).Where(h => h is not null && rules.Catalog.helicopters.ContainsKey(h.id)).Select(static h => h!).ToList();
        var earnsExperience = tally.DestroyedShare >= ExperienceThreshold || tutorialOpponent;
        var experienceShare = earnsExperience ? RaidExperience(opponent, tally) / Math.Max(used.Count, 1) : 0;
        var lootEarned = tally.DestroyedShare >= LootThreshold;
        var fuelCredit = lootEarned ? Math.Min(tally.FuelLoot, Math.Max(MaxFL - FL, 0)) : 0;
        var cashCredit = lootEarned ? Math.Min(tally.CashLoot, Math.Max(MaxSC - SC, 0)) : 0;

        var outcome = new MatchResult { destroyedPercent = tally.DestroyedShare };
        foreach (var id in used)
        {
            outcome.helicopterXpGained[id] = 0;
        }

        foreach (var helicopter in flown)
        {
            var flight = flights.GetValueOrDefault(helicopter.instanceId);
            helicopter.recoveryTime = tutorialOpponent ? 0 : now + RepairTimeAfterRaid(helicopter, flight);
            if (earnsExperience)
            {
                outcome.helicopterXpGained[helicopter.instanceId] = experienceShare;
                helicopter.xp = (int)Math.Min((long)helicopter.xp + experienceShare, int.MaxValue);
            }
        }

        if (lootEarned)
        {
            SC += cashCredit;
            FL += fuelCredit;
            outcome.SC = cashCredit;
            outcome.FL = fuelCredit;
        }

        if (missionsCount)
        {
            foreach (var (type, target, amount) in RaidMissionSteps(tally, flown, raid, lootEarned ? (cashCredit, fuelCredit) : null))
            {
                missionsData.AddMissionProgress(type, target, amount);
            }
        }

        AddSecondaryRewards(raid.secondaryDestroyed);
        matchData = new MatchData("", matchData.dropSeed, now);
        result = outcome;
        Rules.Sink.Publish(PlayerDataEvent.CONSUMABLES | PlayerDataEvent.MISSIONS | PlayerDataEvent.MATCHDATA
            | PlayerDataEvent.HELICOPTER | PlayerDataEvent.FL | PlayerDataEvent.SC);
    }

    /// <summary>
    /// Grants the loot of the decor the raid destroyed, one roll each up to the table's most, drawn from the
    /// match's drop seed; the generator's state becomes the seed of the next raid.
    /// </summary>
    private void AddSecondaryRewards(int destroyedCount)
    {
        var table = Rules.TitleData.dropChances;
        var generator = new Utils.RandomNumberGenerator(matchData.dropSeed);
        var abilities = GetUnlockedAbilities().Select(static a => (int)a).Order().ToArray();
        var rolls = DecorLoot.CanRoll(table) ? Math.Clamp(destroyedCount, 0, Math.Max(table.max_count, 0)) : 0;
        for (var i = 0; i < rolls; i++)
        {
            var drop = DecorLoot.Roll(generator, table, abilities);
            switch (drop?.type)
            {
                case RewardType.HP:
                    consumables.repairKit++;
                    break;
                case RewardType.TB:
                    CountLists.Add(consumables.timeBoost, drop.id, 1);
                    break;
                case RewardType.SB:
                    CountLists.Add(consumables.statBoost, drop.id, 1);
                    break;
                case RewardType.AB:
                    CountLists.Add(consumables.abilities, drop.id, 1);
                    break;
            }
        }

        matchData.dropSeed = generator.state;
    }

    /// <summary>
    /// What the raid counts toward the missions, in order: each destroyed defence and mine, the loot credited and
    /// the victory when the raid took the loot (<paramref name="loot"/>), each flown helicopter's victory and
    /// damage, and each ability fired.
    /// </summary>
    private static List<(string type, string target, float amount)> RaidMissionSteps(
        RaidTally tally, List<HelicopterData> flown, GameProgressData raid, (long cash, long fuel)? loot)
    {
        var steps = new List<(string type, string target, float amount)>();
        foreach (var target in tally.DestroyedTargets)
        {
            steps.Add((MISSION_TYPE.DESTROY, MISSION_TARGET_TYPE.ANY, 1));
            steps.Add((MISSION_TYPE.DESTROY, target, 1));
        }

        if (loot is var (cash, fuel))
        {
            steps.Add((MISSION_TYPE.LOOT, RewardType.SC, cash));
            steps.Add((MISSION_TYPE.LOOT, RewardType.FL, fuel));
            steps.Add((MISSION_TYPE.DEFEAT, MISSION_TARGET_TYPE.ANY, 1));
        }

        var flights = raid.usedHelis ?? [];
        foreach (var helicopter in flown)
        {
            if (loot is not null)
            {
                steps.Add((MISSION_TYPE.DEFEAT, helicopter.id, 1));
            }

            if (flights.TryGetValue(helicopter.instanceId, out var flight))
            {
                steps.Add((MISSION_TYPE.DAMAGE, helicopter.id, CountableDamage(flight.damage)));
            }
        }

        foreach (var ability in raid.usedAbilities ?? [])
        {
            steps.Add((MISSION_TYPE.CAST, ability.ToString(), 1));
        }

        return steps;
    }

    /// <summary>The opponent of a raid: one of those offered to the player.</summary>
    private PlayerDataBase OfferedOpponent(string? enemyId) =>
        !string.IsNullOrEmpty(enemyId) && Rules.Opponents.TryGetValue(enemyId, out var opponent)
            ? opponent
            : throw new DataException(DataException.Code.InvalidEnemyId);

    // The tutorial's scripted opponents pay a fixed experience and cost no repair.
    private static bool IsTutorialOpponent(PlayerDataBase opponent) => opponent is EnemyData { ftue_xp: >= 1 };

    /// <summary>The equipped stat boosts that are in stock, each used up once, in ascending order; one out of stock is skipped.</summary>
    private List<BoostType> UseEquippedBoosts(HelicopterData helicopter)
    {
        var used = new List<BoostType>();
        var equipped = helicopter.equippedItems.boosts;
        var stock = consumables.statBoost;
        for (var i = 0; i < equipped.Count && i < stock.Count; i++)
        {
            if (equipped[i] && stock[i] > 0)
            {
                stock[i]--;
                used.Add((BoostType)i);
            }
        }

        return used;
    }

    /// <summary>
    /// The experience each flown helicopter shares: the tutorial opponent's fixed amount, or the destroyed
    /// buildings' experience scaled by the two sides' strength, capped for the player's level and raised by VIP.
    /// </summary>
    private int RaidExperience(PlayerDataBase opponent, RaidTally tally)
    {
        if (opponent is EnemyData { ftue_xp: >= 1 } tutorial)
        {
            return tutorial.ftue_xp;
        }

        Rules.TitleData.levelData.GetLevel(xp, out var levelRow);
        var capped = tally.ExperienceAgainst(opponent.GetDefensePower(), GetAttackPower(), levelRow.xp_max_battle);
        return (int)Math.Min(MathF.Ceiling(GetVipBenefits().heli_xp * capped), int.MaxValue);
    }

    // The health brought back, at most 0.66, shortens the repair; one shot down (or with no account) repairs
    // for the whole cooldown. Health that is no number counts as none.
    private static long RepairTimeAfterRaid(HelicopterData helicopter, GameProgressData.HelicopterGameData? flight)
    {
        var health = flight is { hp: var hp } && double.IsFinite(hp) ? hp : 0;
        var credited = Math.Min(Math.Max(health, 0), HealthCreditedAtMost);
        return WholeMilliseconds((1 - credited) * helicopter.CoolDownTime * Milliseconds.PerSecond);
    }

    // Damage progress counts what was dealt; a raid account cannot take progress back or add what is no number.
    private static float CountableDamage(float damage) => float.IsFinite(damage) && damage > 0 ? damage : 0;

    // Repair spans are whole milliseconds in 32 bits, as the backend computes them.
    private static long WholeMilliseconds(double ms) => (long)Math.Clamp(Math.Floor(ms), int.MinValue, int.MaxValue);
}
