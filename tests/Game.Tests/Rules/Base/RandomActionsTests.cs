/*
 * Runs a long random sequence of player actions against one base and checks the record after each
 * refusal. World provides tables for every system the actions touch, Actions pairs each name with
 * a call that draws its own arguments, and Supply adds resources between steps. The loop snapshots
 * the player, applies one action through a rules context, and compares the snapshot if a
 * DataException comes back. At the end each action must have succeeded at least once.
 */
using System.Globalization;
using Korvane.GameData;
using Korvane.PlayerData;
using static Skyraid.Tests.Game.Rules.Base.BaseWorld;
using static Skyraid.Tests.Game.Rules.RulesFixture;

namespace Skyraid.Tests.Game.Rules.Base;

/// <summary>
/// The backend runs these rules on requests anyone could forge: whatever the arguments, an action is either
/// applied or refused, and a refusal leaves the record exactly as it was.
/// </summary>
public sealed class RandomActionsTests
{
    /// <summary>
    /// Mixes real building ids with unusable ones such as "castle". The name hides the fixture's
    /// catalogue of the same name, which is why the test below writes RulesFixture.Kinds in full.
    /// </summary>
    private static readonly string[] Kinds = ["vault", "headquarter", "builder", "shop", "factory", "sc_mine", "fl_mine", "turret000", "turret001", "castle", "", "dummy"];

    /// <summary>
    /// Row 0 of the slot and fog tables costs nothing and takes no time, so zero values are
    /// exercised too. The missions repeat four templates for tiers 1 to 5, twenty in all, and
    /// destruction reaches 150 percent to go past a full base.
    /// </summary>
    private static readonly TitleDataSet World = OneGoldPerHour with
    {
        areaData = new TitleData.AreaData
        {
            slots = Enumerable.Range(0, 16).Select(i => new TitleData.AreaData.Upgrade { clean_time = 60 * i, fl_cost = 100 * i }).ToArray(),
            fog = Enumerable.Range(0, 4).Select(i => new TitleData.AreaData.Upgrade { clean_time = 600 * i, fl_cost = 500 * i }).ToArray(),
        },
        missionsData = new TitleData.Missions
        {
            tier_multiplier = 0.5f,
            ftue_times = [0.1, 0.5],
            slots =
            [
                new() { slot = 0, bp = 10, cooldown = 4, speedup_cost = 40, unlock_count = 0 },
                new() { slot = 1, bp = 15, cooldown = 8, speedup_cost = 80, unlock_count = 2 },
            ],
            missions =
            [
                .. Enumerable.Range(1, 5).SelectMany(tier => new TitleData.Missions.MissionData[]
                {
                    new() { slot = 0, tier = tier, type = MISSION_TYPE.DEFEAT, target_type = MISSION_TARGET_TYPE.RANDOM_HELI, target_min = 1, target_max = 5 },
                    new() { slot = 0, tier = tier, type = MISSION_TYPE.CAST, target_type = MISSION_TARGET_TYPE.RANDOM_ABILITY, target_min = 1, target_max = 2 },
                    new() { slot = 1, tier = tier, type = MISSION_TYPE.DESTROY, target_type = MISSION_TARGET_TYPE.RANDOM_TURRET, target_min = 2, target_max = 9 },
                    new() { slot = 1, tier = tier, type = MISSION_TYPE.LOOT, target_type = MISSION_TARGET_TYPE.RANDOM_CURRENCY, target_min = 100, target_max = 900 },
                }),
            ],
        },
        questsData = new TitleData.Quests
        {
            quests =
            [
                new() { type = QUEST_TYPE.LEVEL, target_type = MISSION_TARGET_TYPE.ANY, target_amount = 2, reward_type = RewardType.TB, reward_id = 2, reward_amount = 1 },
                new() { type = QUEST_TYPE.UPGRADE, target_type = "sc_mine", target_amount = 1, target_level = 1, reward_type = RewardType.SC, reward_amount = 500 },
                new() { type = QUEST_TYPE.UPGRADE, target_type = BUILDING_TYPE.defensive, target_amount = 1, target_level = 1, reward_type = RewardType.HC, reward_amount = 5 },
                new() { type = QUEST_TYPE.CLEAR, target_type = "slot", target_amount = 6, reward_type = RewardType.BP, reward_amount = 9 },
                new() { type = QUEST_TYPE.CLEAR, target_type = "fog", target_amount = 1, reward_type = RewardType.SB, reward_id = 1, reward_amount = 2 },
            ],
        },
        fakeAttackData = new TitleData.FakeAttackData { time = [1, 3], destruction = [10, 150], baseChance = 30, lastUpgradeHours = 24 },
    };

    /// <summary>
    /// Takes the player as well as the random source, so arguments can be drawn from the record as
    /// it stands at that step.
    /// </summary>
    private delegate void RandomAction(PlayerDataClient player, Random random);

    /// <summary>
    /// Arguments are weighted so that both outcomes occur: a slot delivery names the running slot
    /// in two of three calls and a random one otherwise. The quest action falls back to a fixed id
    /// when there are no rewards, because Pick would fail on an empty array.
    /// </summary>
    private static readonly (string name, RandomAction act)[] Actions =
    [
        ("BuyBuilding", (p, r) => p.BuyBuilding(Pick(r, Kinds), Slot(r))),
        ("StartBuildingUpgrade", (p, r) => p.StartBuildingUpgrade(BuildingId(p, r))),
        ("DeliverBuildingUpgrade", (p, r) => p.DeliverBuildingUpgrade(BuildingId(p, r), r.Next(2) == 0)),
        ("CollectMineCurrency", (p, r) => p.CollectMineCurrency(BuildingId(p, r))),
        ("StartClearSlot", (p, r) => p.StartClearSlot(Slot(r))),
        ("DeliverClearSlot", (p, r) => p.DeliverClearSlot(r.Next(3) == 0 ? Slot(r) : p.baseData.cleaningId, r.Next(2) == 0)),
        ("StartClearFog", (p, _) => p.StartClearFog()),
        ("DeliverClearFog", (p, r) => p.DeliverClearFog(r.Next(2) == 0)),
        ("CheckForFakeAttack", (p, _) => p.CheckForFakeAttack()),
        ("PlaceBuilding", (p, r) => p.PlaceBuilding(r.Next(5) == 0 ? "" : BuildingId(p, r), Slot(r))),
        ("RepairBuildings", (p, r) => p.RepairBuildings(out _, out _)),
        ("GetNewMissions", (p, r) => p.GetNewMissions(r.Next(-3, 4))),
        ("CollectMissionReward", (p, _) => p.CollectMissionReward()),
        ("RemoveMission", (p, r) => p.RemoveMission(r.Next(-2, 4))),
        ("UpgradeMissions", (p, _) => p.UpgradeMissions()),
        ("CollectQuestReward", (p, r) => p.CollectQuestReward(r.Next(4) == 0 || p.questRewards.Count == 0 ? "level-any-9-0" : Pick(r, [.. p.questRewards]))),
    ];

    [Fact]
    public void Random_actions_with_random_arguments_are_applied_or_refused_and_a_refusal_changes_nothing()
    {
        // The fixed seed makes a failure repeatable. All draws share this one generator, so adding
        // an action or an extra draw changes the rest of the run and can leave some action never
        // applied.
        var random = new Random(20261226);
        var player = FreshBase();
        // Created once outside the loop, so ids stay unique through the whole run.
        var ids = new CountingIds();
        var now = Now;
        var applied = new HashSet<string>();
        for (var step = 0; step < 4000; step++)
        {
            // Time only moves forward: one step in four jumps by up to six hours, the others by
            // less than 90 seconds, so jobs are met both unfinished and overdue.
            now += random.Next(4) == 0 ? random.NextInt64(0, 6 * Hour) : random.Next(0, 90_000);
            Supply(player, random, step);
            var (name, act) = Actions[random.Next(Actions.Length)];
            // Taken after Supply; otherwise the added resources would look like changes made by a
            // refused action.
            var before = player.ToJson();
            var context = new RulesContext { Player = player, Now = now, TitleData = World, Catalog = RulesFixture.Kinds, Ids = ids };
            try
            {
                player.Apply(context, p => act(p, random));
                // Reached only when Apply did not throw, so refused actions are not counted.
                applied.Add(name);
            }
            catch (DataException)
            {
                // Only DataException counts as a refusal. Any other exception, such as an index
                // error inside a rule, escapes the loop and fails the test.
                Assert.Equal(before, player.ToJson());
            }
        }

        // Lists the actions that never succeeded. Without this check the test would also pass if
        // everything were refused.
        Assert.Empty(Actions.Select(a => a.name).Except(applied));
    }

    /// <summary>What raids and purchases would bring between actions, so that the actions are not all refused for want of it.</summary>
    private static void Supply(PlayerDataClient player, Random random, int step)
    {
        // Also true at step 0, so the first action already finds the extra resources.
        if (step % 50 == 0)
        {
            player.SC += 3_000;
            player.FL += 3_000;
            player.HC += 20;
            player.blueprintsData.common[random.Next(player.blueprintsData.common.Count)] += 1;
            // Half the time the last upgrade is moved to the distant past, since an attack soon
            // after an upgrade does little or no damage.
            player.lastUpgrade = random.Next(2) == 0 ? 0 : player.lastUpgrade;
        }

        // A mission with no cooldown time counts as running; the others are left alone.
        var running = player.missionsData.current.Where(m => m.cooldownTime == 0).ToArray();
        if (running.Length > 0 && random.Next(10) == 0)
        {
            var mission = running[random.Next(running.Length)];
            // Completes the mission directly, as no action here plays a raid, so that its reward
            // can be collected.
            mission.current_amount = mission.target_amount;
        }
    }

    private static PlayerDataClient FreshBase()
    {
        // Five clean slots of fifteen let fog clearing start early, and the remaining ten leave
        // slots to clear.
        var player = WithSlots(15, 5);
        player.SC = 5_000;
        player.FL = 5_000;
        player.HC = 50;
        player.xp = 300;
        player.missionsData.ftueMission = 2;
        // Supply picks an index from this list, so it must not be empty.
        player.blueprintsData.common.AddRange([3, 3, 3, 3]);
        player.helicopters.AddRange([Heli("heli1", "1A", level: 2), Heli("heli2", "1B")]);
        player.fakeAttackData.randomSeed = 12345;
        player.missionsData.randomSeed = 54321;
        return player;
    }

    /// <summary>
    /// One call in six gives an unknown id, one in six a local-looking id, and the other four an
    /// existing building, read at call time so that new purchases are included.
    /// </summary>
    private static string BuildingId(PlayerDataBase player, Random random) => random.Next(6) switch
    {
        0 => "nope",
        1 => "dummy" + random.Next(9).ToString(CultureInfo.InvariantCulture),
        _ => player.buildings[random.Next(player.buildings.Count)].instanceId,
    };

    /// <summary>
    /// Gives -2 to 16, because the upper bound is exclusive. With fifteen slots, 0 to 14 are in
    /// range and two values on each side are not.
    /// </summary>
    private static int Slot(Random random) => random.Next(-2, 17);

    private static string Pick(Random random, string[] values) => values[random.Next(values.Length)];

    /// <summary>Backend-like ids: hexadecimal, so that new buildings can be acted on at once.</summary>
    private sealed class CountingIds : IInstanceIdSource
    {
        private long next = 0x1000;

        /// <summary>
        /// Returns the current number, then advances it; the first id is 0000000000001000.
        /// </summary>
        public string NewInstanceId() => (next++).ToString("X16", CultureInfo.InvariantCulture);
    }
}
