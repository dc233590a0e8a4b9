/*
 * Drives the player's rules with a seeded random walk and collects whatever breaks the promise
 * that an action either applies or is refused without a trace. For each seed the test makes one
 * record and one Draw over it, then repeats the same round: move the clock, draw an action, take a
 * JSON snapshot, build a fresh context and apply. Draw reads the live record, so later arguments
 * depend on what earlier actions did. Everything that varies comes from the seed, the fixed start
 * time or counted ids, so a failing seed can be replayed.
 */
using System.Globalization;
using Korvane.GameData;
using Korvane.Json;
using Korvane.PlayerData;
using Korvane.Progression;
using Korvane.Raid;
using Skyraid.Platform.Serialization;
using Skyraid.Tests.Game.GameData;

namespace Skyraid.Tests.Game.Rules;

/// <summary>
/// The backend runs the player's rules on requests anyone could forge, so no argument may make a rule fail in any
/// way but a refusal, and a refusal must leave the record as it was. Thousands of actions, every one of the 40,
/// with arguments drawn from a fixed seed (ids the record holds mixed with nonsense), run one after another on a
/// new player's record while the clock moves on; the faults found are listed with the action that showed them.
/// </summary>
public sealed class RandomActionsPropertyTests
{
    /// <summary>
    /// With 40 actions equally likely, 1500 rounds give each about 37 tries per seed, and four
    /// seeds give 6000 rounds in all.
    /// </summary>
    private const int ActionsPerRun = 1500;
    /// <summary>
    /// Milliseconds. A constant start rather than the system clock keeps time-dependent outcomes
    /// the same from run to run.
    /// </summary>
    private const long Start = 1_700_000_000_000;
    private const string EnemyId = "enemy-1";

    // The small complete game of the game-data tests, with a clearing price for every slot and fog region, and
    // armory crates that can be drawn from beside the one that holds nothing.
    private static readonly TitleDataSet tables = GameDataFixtures.LoadTitleData(GameDataFixtures.TitleDataEntries()
        .With("areaData_3", """{"slots":[""" + Rows(26, 60, 100) + """],"fog":[""" + Rows(5, 600, 1000) + "]}")
        .With("armoryData_3", """
        {"crates":[
          {"single_cost":20,"multi_cost":150,"rarity_weights":[70,25,5,0,0],"name":"Bronze","free_frecuency":240,"daily_count":3,
           "items":["0","TB:0:1", "0","HP:0:1", "1","AB:8:1", "1","SB:1:1", "2","BP:0:40"]},
          {"single_cost":100,"multi_cost":900,"rarity_weights":[0,0,0,0,0],"name":"Empty","free_frecuency":0,"daily_count":0,"items":[]},
          {"single_cost":60,"multi_cost":500,"rarity_weights":[0,50,30,20,0],"name":"Silver","free_frecuency":720,"daily_count":1,
           "items":["1","TB:2:2", "2","AB:17:1", "3","SC:0:500", "3","BP:0:100"]}]}
        """));
    private static readonly CatalogSet catalog = GameDataFixtures.LoadCatalog();
    /// <summary>
    /// The one enemy that EnterMatch can find. RaidAccount draws its destroyed building ids from
    /// this same object, so a drawn account can name buildings that exist in the match.
    /// </summary>
    private static readonly EnemyData opponent = Opponent();

    /// <summary>
    /// Each seed is a separate case with its own record, clock and id counter, so a failure in one
    /// does not depend on the others having run.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Random_actions_either_apply_or_are_refused_leaving_the_record_unchanged(int seed)
    {
        // Draw keeps this very instance. The loop must go on changing it in place, also when
        // restoring it, or ids would be drawn from a record that no longer receives the actions.
        var draw = new Draw(new Random(seed), NewPlayer());
        var ids = new SequentialIds();
        var now = Start;
        // A set merges identical reports, so an action failing twice with the same arguments and
        // message is listed once, and ordinal sorting gives the list a stable order.
        var faults = new SortedSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < ActionsPerRun; i++)
        {
            // Steps are zero or more, so the clock can stand still but never runs backwards.
            now += draw.TimeStep();
            // The order of draws is part of the scenario: step, action, then tutorial. Adding,
            // removing or moving a draw gives every seed a different sequence of actions.
            var (text, action) = draw.Action();
            var player = draw.Player;
            // Taken after the arguments are drawn, which only reads the record, and before the
            // rule runs. The same text serves the comparison after a refusal and the restoring
            // after a fault.
            var before = player.ToJson();
            // The context is new in each round, but the id source is shared, so ids handed out in
            // earlier rounds are not repeated.
            var context = Context(player, now, draw.Tutorial(), ids);
            try
            {
                player.Apply(context, c => action(c));
            }
            catch (DataException refusal)
            {
                // The comparison is of serialised text, so it covers just the state that ToJson
                // writes.
                if (player.ToJson() != before)
                {
                    faults.Add(text + ": refused with " + refusal.code + " but changed the record");
                }
            }
            catch (Exception fault)
            {
                // Reaching this handler means the exception was not a DataException, which is a
                // failure whatever the record looks like afterwards. The type name is kept because
                // messages alone can be ambiguous.
                faults.Add(text + ": " + fault.GetType().Name + " " + fault.Message);

                // Carry on from the record as it was, so one fault does not hide the next.
                JsonUtility.FromJsonOverwrite(before, player);
            }
        }

        // Asserting after the loop reports all the faults of a seed together instead of stopping
        // at the first.
        Assert.True(faults.Count == 0, "actions that failed otherwise than by a refusal:\n" + string.Join("\n", faults));
    }

    /// <summary>
    /// Builds the flat list of number pairs used inside the JSON arrays, each pair growing with its
    /// position. Rows(5, 600, 1000) gives 600,1000, 1200,2000 and so on up to 3000,5000. The
    /// invariant culture keeps the numbers valid JSON under any regional setting.
    /// </summary>
    private static string Rows(int count, int seconds, int fuel) =>
        string.Join(", ", Enumerable.Range(1, count).Select(i => (seconds * i).ToString(CultureInfo.InvariantCulture) + "," + (fuel * i).ToString(CultureInfo.InvariantCulture)));

    /// <summary>
    /// Only EnemyId is in the opponents, so the other enemy ids that Draw offers have no entry
    /// here.
    /// </summary>
    private static RulesContext Context(PlayerDataClient player, long now, TutorialView tutorial, SequentialIds ids) => new()
    {
        Player = player,
        Now = now,
        TitleData = tables,
        Catalog = catalog,
        Tutorial = tutorial,
        Opponents = new Dictionary<string, PlayerDataBase> { [EnemyId] = opponent },
        Ids = ids,
    };

    /// <summary>
    /// A new player as the backend makes one, with a second helicopter and more of every currency, so that more
    /// actions get through.
    /// </summary>
    private static PlayerDataClient NewPlayer()
    {
        // The record's own time equals the start of the simulated clock, so the first action does
        // not see a gap of years.
        var player = new PlayerDataClient { SC = 5000, FL = 5000, HC = 3000, BP = 200, time = Start };
        // The position in the list becomes the last digit, giving the ids ending in A0 for the
        // headquarter up to A5 for the forge.
        foreach (var (id, index) in new[] { "headquarter", "vault", "builder", "shop", "factory", "forge" }.Select((id, i) => (id, i)))
        {
            player.buildings.Add(new() { id = id, type = BUILDING_TYPE.main, instanceId = "00000000000000A" + index.ToString(CultureInfo.InvariantCulture) });
        }

        player.helicopters.Add(new() { id = "heli1", instanceId = "00000000000000B0" });
        player.helicopters.Add(new() { id = "heli2", instanceId = "00000000000000B1" });
        // One helicopter sits in a slot and the other is only owned, with room left under the
        // maximum, so the draws can hit a helicopter in either position.
        player.heliSlots = new PlayerDataBase.HelicopterSlots { max = 3, slots = ["00000000000000B0"] };
        // Only the first three of 25 slots are cleaned. The area table has 26 rows, so each slot
        // index of the record has a price.
        player.baseData.slots = [.. Enumerable.Range(0, 25).Select(i => new PlayerDataBase.BaseData.Slot { cleaned = i < 3 })];
        player.forgeData.slots = 1;
        // One entry for each of the three crates in the armory table, in the same order.
        player.cratesData.crates = [new() { freeOpenTime = 1, resetTime = 1 }, new() { freeOpenTime = 1 }, new() { freeOpenTime = 1 }];
        // The record carries its own random seeds. They are fixed here so that the rules' random
        // results repeat along with the drawn actions.
        player.blueprintsData.randomSeed = 11;
        player.fakeAttackData.randomSeed = 12;
        player.missionsData.randomSeed = 13;
        player.forgeData.randomSeed = 14;
        player.cratesData.randomSeed = 15;
        player.offersData.randomSeed = 16;
        player.matchData.dropSeed = 17;
        return player;
    }

    private static EnemyData Opponent()
    {
        var enemy = new EnemyData { id = EnemyId, SC = 3000, FL = 2000, xp = 150 };
        // The ids E1 to E4 are unlike the player's sixteen-digit ones, so they cannot match a
        // building of the player. The mine was last claimed six hours before the start, which
        // leaves it time to have produced something.
        enemy.buildings.AddRange(
        [
            new() { id = "vault", type = BUILDING_TYPE.main, instanceId = "E1" },
            new() { id = "headquarter", type = BUILDING_TYPE.main, instanceId = "E2" },
            new() { id = "turret000", type = BUILDING_TYPE.defensive, instanceId = "E3" },
            new() { id = "sc_mine", type = BUILDING_TYPE.mine, instanceId = "E4", lastClaimTime = Start - (6 * 3_600_000) },
        ]);
        // The turret and the mine are tied to slots through their instance ids; the third slot is
        // cleaned but empty.
        enemy.baseData.slots = [new() { cleaned = true, id = "E3" }, new() { cleaned = true, id = "E4" }, new() { cleaned = true }];
        return enemy;
    }

    /// <summary>Backend-style hexadecimal ids, the same in every run.</summary>
    private sealed class SequentialIds : IInstanceIdSource
    {
        /// <summary>
        /// Starts above the hand-written ids, which end in A0 to A5, B0 and B1, so a generated id
        /// cannot repeat one of them. The first is 0000000000000100.
        /// </summary>
        private long next = 0x100;

        public string NewInstanceId() => (next++).ToString("X16", CultureInfo.InvariantCulture);
    }

    /// <summary>The seeded source of every action and argument: what the record holds, what the game data names, and nonsense.</summary>
    private sealed class Draw(Random random, PlayerDataClient player)
    {
        /// <summary>
        /// An empty text, an unknown word, an id in the client's dummy style, and an id that exists
        /// on the enemy but not on the player.
        /// </summary>
        private static readonly string[] nonsense = ["", "nonsense", "dummy0000", "E1"];

        public PlayerDataClient Player { get; } = player;

        /// <summary>
        /// The last choice is drawn before Pick selects, so each call uses two random numbers. It
        /// lies below four hours, as the upper bound is exclusive. The average step is about 27
        /// hours, so a run covers roughly 1,700 days and passes many daily and weekly limits.
        /// </summary>
        public long TimeStep() => Pick(0L, 0L, 1_000L, 60_000L, 3_600_000L, 86_400_000L, 8 * 86_400_000L, random.NextInt64(0, 4 * 3_600_000));

        /// <summary>Mostly no tutorial; sometimes the tutorial at the record's step, with drawn flags.</summary>
        public TutorialView Tutorial()
        {
            if (random.Next(4) != 0)
            {
                return TutorialView.None;
            }

            // The step is read from the record at this moment, so the tutorial shown to the rule
            // agrees with how far the player has come. The flags are independent and may form
            // combinations that contradict each other.
            var step = new FtueStepData
            {
                step = Player.ftueStep,
                relatedId = Pick([.. catalog.helicopters.Keys, .. catalog.buildings.Keys, "nonsense"]),
                isUpgrade = Chance(),
                isFakeBreed = Chance(),
                isRealBreed = Chance(),
                isBuild = Chance(),
                isClean = Chance(),
                isAttack = Chance(),
            };
            return new TutorialView(true, step);
        }

        /// <summary>One of the 40 actions with drawn arguments, and its text for the report.</summary>
        public (string text, Action<PlayerDataClient> action) Action()
        {
            // Next(40) gives 0 to 39, and default stands for 39. A new action needs its own case
            // and a higher bound, or it is never drawn. Arguments are drawn once into locals used
            // by both the text and the lambda, so the report shows exactly what ran. The
            // null-forgiving marks only quiet the compiler; null still reaches the rule.
            switch (random.Next(40))
            {
                case 0:
                    {
                        var (itemId, slot) = (BuildingKind(), Slot());
                        return (Call("BuyBuilding", itemId, slot), r => r.BuyBuilding(itemId!, slot));
                    }

                case 1:
                    {
                        var instanceId = BuildingId();
                        return (Call("StartBuildingUpgrade", instanceId), r => r.StartBuildingUpgrade(instanceId!));
                    }

                case 2:
                    {
                        var (instanceId, force) = (BuildingId(), Chance());
                        return (Call("DeliverBuildingUpgrade", instanceId, force), r => r.DeliverBuildingUpgrade(instanceId!, force));
                    }

                case 3:
                    {
                        var instanceId = BuildingId();
                        return (Call("CollectMineCurrency", instanceId), r => r.CollectMineCurrency(instanceId!));
                    }

                case 4:
                    {
                        var slot = Slot();
                        return (Call("StartClearSlot", slot), r => r.StartClearSlot(slot));
                    }

                case 5:
                    {
                        var (slot, force) = (Slot(), Chance());
                        return (Call("DeliverClearSlot", slot, force), r => r.DeliverClearSlot(slot, force));
                    }

                case 6:
                    return (Call("StartClearFog"), r => r.StartClearFog());
                case 7:
                    {
                        var force = Chance();
                        return (Call("DeliverClearFog", force), r => r.DeliverClearFog(force));
                    }

                case 8:
                    {
                        var instanceId = HelicopterId();
                        return (Call("UpgradeHelicopter", instanceId), r => r.UpgradeHelicopter(instanceId!, out _));
                    }

                case 9:
                    {
                        var itemId = HelicopterKind();
                        return (Call("BuildHelicopter", itemId), r => r.BuildHelicopter(itemId!));
                    }

                case 10:
                    {
                        var force = Chance();
                        return (Call("DeliverHelicopter", force), r => r.DeliverHelicopter(force));
                    }

                case 11:
                    {
                        // Half of the draws name the real enemy; the rest split evenly between an
                        // unknown id and null.
                        var (enemyId, helicopterId, first) = (Pick(EnemyId, EnemyId, "nobody", null), HelicopterId(), Chance());
                        return (Call("EnterMatch", enemyId, helicopterId, first), r => r.EnterMatch(enemyId!, helicopterId!, first, out _));
                    }

                case 12:
                    {
                        var (itemIds, force) = (BreedPair(), Chance());
                        // A null list is reported as null and an empty one as [], since the two
                        // can take different paths in a rule.
                        return (Call("BreedHelicopter", itemIds is null ? null : "[" + string.Join(", ", itemIds) + "]", force), r => r.BreedHelicopter(itemIds!, force, out _));
                    }

                case 13:
                    {
                        var data = RaidAccount();
                        return (Call("MatchOver", Describe(data)), r => r.MatchOver(data, out _));
                    }

                case 14:
                    {
                        var (currency, amount) = (Pick("FL", "SC", "BP", "HC", "xx", null), Amount());
                        return (Call("ConvertCurrency", currency, amount), r => r.ConvertCurrency(currency!, amount));
                    }

                case 15:
                    {
                        var instanceId = HelicopterId();
                        return (Call("RepairHelicopter", instanceId), r => r.RepairHelicopter(instanceId!));
                    }

                case 16:
                    {
                        var (currentId, targetId) = (HelicopterId(), HelicopterId());
                        return (Call("SwapHelicopter", currentId, targetId), r => r.SwapHelicopter(currentId!, targetId!));
                    }

                case 17:
                    return (Call("BuyHelicopterSlot"), r => r.BuyHelicopterSlot());
                case 18:
                    {
                        var resetSlot = Pick(-1, -1, 0, 1, 2, 5, int.MaxValue, int.MinValue);
                        return (Call("GetNewMissions", resetSlot), r => r.GetNewMissions(resetSlot));
                    }

                case 19:
                    return (Call("CollectMissionReward"), r => r.CollectMissionReward());
                case 20:
                    {
                        var slot = Pick(-1, 0, 1, 2, 9, int.MinValue);
                        return (Call("RemoveMission", slot), r => r.RemoveMission(slot));
                    }

                case 21:
                    return (Call("UpgradeMissions"), r => r.UpgradeMissions());
                case 22:
                    {
                        var itemId = HelicopterKind();
                        return (Call("BuyHelicopter", itemId), r => r.BuyHelicopter(itemId!));
                    }

                case 23:
                    {
                        // Quest rewards already on the record are mixed with every quest id of the
                        // table, so both earned and unearned ones are asked for.
                        var rewardId = Pick([.. Player.questRewards, .. tables.questsData.quests.Select(q => q.Id), "nonsense", null]);
                        return (Call("CollectQuestReward", rewardId), r => r.CollectQuestReward(rewardId!));
                    }

                case 24:
                    {
                        var (boosts, type, instanceId) = (Boosts(), Pick("clear", "clear", "helicopter", "building", "building", "forge", "xx", null), BuildingId());
                        return (Call("UseTimeBoost", boosts is null ? null : "[" + string.Join(", ", boosts) + "]", type, instanceId), r => r.UseTimeBoost(boosts!, type!, instanceId!, out _));
                    }

                case 25:
                    {
                        var (type, id, boostId) = (Pick("HP", "TB", "TB", "AB", "SB", "xx", null), Pick(-1, 0, 0, 1, 2, 3), Kind());
                        return (Call("BuyConsumable", type, id, boostId), r => r.BuyConsumable(type!, id, boostId));
                    }

                case 26:
                    return (Call("CollectDailyReward"), r => r.CollectDailyReward());
                case 27:
                    {
                        var item = Pick(tables.forgeData.items);
                        // Half the time the id and type come from one table row and so belong
                        // together; otherwise they are drawn apart and usually do not match.
                        var (id, type) = Chance() ? (item.item_id, item.item_type) : (Pick(-1, 0, 1, 2, 8), Pick("TB", "SB", "AB", "HP", "xx", null));
                        return (Call("StartForgeItem", id, type), r => r.StartForgeItem(id, type!));
                    }

                case 28:
                    {
                        var (forceType, index) = (Pick("none", "one", "all", "xx", null), Index());
                        return (Call("DeliverForgeItem", forceType, index), r => r.DeliverForgeItem(forceType!, index));
                    }

                case 29:
                    return (Call("BuyForgeSlot"), r => r.BuyForgeSlot());
                case 30:
                    {
                        var index = Index();
                        return (Call("CancelForgeItem", index), r => r.CancelForgeItem(index));
                    }

                case 31:
                    {
                        var id = Pick(-1, 0, 1, 7);
                        return (Call("BuyForgePack", id), r => r.BuyForgePack(id));
                    }

                case 32:
                    return (Call("CheckForFakeAttack"), r => r.CheckForFakeAttack());
                case 33:
                    {
                        var (id, mode) = (Pick(-1, 0, 0, 1, 2, 2, 3), Pick("single", "single", "multi", "owned", "free_count", "free_time", "free_time", "xx", null));
                        return (Call("BuyArmoryCrate", id, mode), r => r.BuyArmoryCrate(id, mode!));
                    }

                case 34:
                    {
                        var (instanceId, type, id, equip) = (HelicopterId(), Pick("AB", "SB", "xx", null), Kind(), Chance());
                        return (Call("EquipHelicopterItem", instanceId, type, id, equip), r => r.EquipHelicopterItem(instanceId!, type!, id, equip));
                    }

                case 35:
                    {
                        // Prefers a pack the player holds, when there is one and the coin agrees.
                        // An id such as AB:8 splits into the type AB and the number 8; an id with
                        // any other number of parts falls through to the free draw below.
                        var pack = Player.consumables.packs.Count > 0 && Chance() ? Pick([.. Player.consumables.packs]).id.Split(':') : null;
                        var (type, id) = pack is { Length: 2 }
                            ? (pack[0], int.Parse(pack[1], CultureInfo.InvariantCulture))
                            : (Pick("AB", "AB", "SCP", "FLP", "xx", null), Pick(-1, 0, 1, 8, 17, 500, 5000, int.MaxValue));
                        return (Call("ConsumeBoost", type, id), r => r.ConsumeBoost(type!, id));
                    }

                case 36:
                    {
                        var itemId = Pick([.. catalog.purchases.Keys, "nonsense", "", null]);
                        return (Call("ProcessPurchase", itemId), r => r.ProcessPurchase(itemId!));
                    }

                case 37:
                    return (Call("CheckOffers"), r => r.CheckOffers());
                case 38:
                    return (Call("NextFtueStep"), r => r.NextFtueStep());
                default:
                    return (Call("FtueBreed"), r => r.FtueBreed());
            }
        }

        /// <summary>
        /// Strings are quoted so that null, an empty text and a word can be told apart in the
        /// report. Booleans need their own arm because bool is not IFormattable and would print as
        /// True.
        /// </summary>
        private static string Call(string name, params object?[] arguments) =>
            name + "(" + string.Join(", ", arguments.Select(static a => a switch
            {
                null => "null",
                string s => "\"" + s + "\"",
                bool b => b ? "true" : "false",
                IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
                _ => a.ToString(),
            })) + ")";

        /// <summary>
        /// Leaves out the abilities, the secondary count and the damage per helicopter; to see
        /// those, replay the seed.
        /// </summary>
        private static string Describe(GameProgressData data) =>
            "{destroyed [" + string.Join(", ", data.destroyedBuildings) + "], helis ["
            + string.Join(", ", data.usedHelis.Select(h => h.Key + " hp " + h.Value.hp.ToString(CultureInfo.InvariantCulture))) + "], health "
            + data.damageDone.ToString(CultureInfo.InvariantCulture) + "/" + data.totalBaseHealth.ToString(CultureInfo.InvariantCulture) + "}";

        /// <summary>
        /// The list is rebuilt at each call from the current record. With the six starting
        /// buildings there are eleven choices, so about half the draws hit a real one, and more as
        /// buildings are added.
        /// </summary>
        private string? BuildingId() => Pick([.. Player.buildings.Select(b => b.instanceId), .. nonsense, null]);

        private string? HelicopterId() => Pick([.. Player.helicopters.Select(h => h.instanceId), .. nonsense, null]);

        private string? BuildingKind() => Pick([.. catalog.buildings.Keys, "nonsense", null]);

        /// <summary>
        /// Blueprint ids on the record are added to the catalog's, so a kind with a blueprint comes
        /// up more often.
        /// </summary>
        private string? HelicopterKind() => Pick([.. catalog.helicopters.Keys, .. Player.blueprintsData.helicopter.Select(b => b.id), "nonsense", null]);

        /// <summary>
        /// For 25 slots the inner draw gives 0 to 26, so it can land on the two indexes just past
        /// the end. The extremes test arithmetic on the index as well as the bounds check.
        /// </summary>
        private int Slot() => Pick(-1, 0, 1, 2, 3, 4, 5, random.Next(0, Player.baseData.slots.Length + 2), int.MaxValue, int.MinValue);

        private int Index() => Pick(-1, 0, 0, 1, 2, int.MaxValue);

        /// <summary>
        /// The largest and smallest int are there to expose overflow when an amount is multiplied
        /// or negated.
        /// </summary>
        private int Amount() => Pick(-1, 0, 1, 10, 1000, 100_000, int.MaxValue, int.MinValue);

        /// <summary>An id for a time boost, stat boost or ability kind.</summary>
        private int Kind() => Pick(-1, 0, 1, 2, 3, 8, 17, 26, 300, 1_000_000, int.MaxValue);

        /// <summary>
        /// One call in ten gives null; otherwise zero to three entries. Repeats are likely, so a
        /// rule may be asked for more boosts of a kind than the player holds.
        /// </summary>
        private List<int>? Boosts() =>
            random.Next(10) == 0 ? null : [.. Enumerable.Range(0, random.Next(4)).Select(_ => Pick(-1, 0, 0, 0, 1, 1, 2, 3, 9))];

        private string[]? BreedPair()
        {
            if (random.Next(10) == 0)
            {
                return null;
            }

            // Owned kinds come first and appear again through the catalog, which makes them
            // likelier. Picks are independent, so a pair may name the same kind twice, and half of
            // the drawn lengths are not two.
            var kinds = Player.helicopters.Select(h => h.id).Concat(catalog.helicopters.Keys).Append("nonsense").ToArray();
            return [.. Enumerable.Range(0, Pick(0, 1, 2, 2, 2, 3)).Select(_ => Pick(kinds))];
        }

        private GameProgressData RaidAccount()
        {
            // The totals are drawn independently, so the damage can exceed the base's health and
            // the health can be zero or negative, as a forged account might claim.
            var data = new GameProgressData
            {
                totalBaseHealth = Pick(0, 1000, 3000, -5),
                damageDone = Pick(0, 500, 3000, 9000),
                secondaryDestroyed = Pick(0, 1, 3, 50, -1),
            };
            // The filter flips a coin per building, so any subset of the enemy's buildings can be
            // reported destroyed.
            foreach (var building in opponent.buildings.Where(_ => Chance()))
            {
                data.destroyedBuildings.Add(building.instanceId);
            }

            if (Chance())
            {
                data.destroyedBuildings.Add("nonsense");
            }

            // A helicopter used in the match is usually also owned, so its id can come up twice.
            // The indexer then overwrites the entry, where Add would throw in the test itself.
            foreach (var id in Player.matchData.usedHelis.Concat(Player.helicopters.Select(h => h.instanceId)).Append("nonsense").Where(_ => Chance()))
            {
                data.usedHelis[id] = new GameProgressData.HelicopterGameData { hp = Pick(-0.5, 0, 0.3, 0.66, 1, 2), damage = Pick(0f, 100f, 5000f) };
            }

            // C# lets any number be cast to an enum, so 999 stands for an ability value a client
            // could send without it being a named member.
            data.usedAbilities.AddRange(Enumerable.Range(0, random.Next(3)).Select(_ => Pick(HeliAbility.None, HeliAbility.Fireball, (HeliAbility)999)));
            return data;
        }

        private bool Chance() => random.Next(2) == 0;

        /// <summary>
        /// All choices are equally likely, so listing a value twice doubles its weight. The list
        /// must not be empty: Next(0) gives 0 and the index would then fail, which is why callers
        /// add a constant or check the count first.
        /// </summary>
        private T Pick<T>(params T[] choices) => choices[random.Next(choices.Length)];
    }
}
