/*
 * Drives one player record through 4000 random actions with arguments that are often invalid. Each
 * step moves the clock on, sometimes adds supplies, picks an entry from Actions and runs it
 * through Apply with a fresh RulesContext. A DataException counts as a refusal and must leave the
 * JSON of the record unchanged; another kind of exception fails the test. State carries over from
 * step to step, so later actions meet whatever the earlier ones left behind.
 */
using System.Globalization;
using Korvane.GameData;
using Korvane.PlayerData;
using Korvane.Progression;
using Korvane.Raid;
using Skyraid.Tests.Game.Rules.Helicopters;
using static Skyraid.Tests.Game.Rules.Helicopters.HangarFixture;
using static Skyraid.Tests.Game.Rules.Raid.RaidFixture;

namespace Skyraid.Tests.Game.Rules.Raid;

/// <summary>
/// The backend runs the helicopter and raid rules on requests anyone could forge: whatever the arguments, an
/// action is either applied or refused, and a refusal leaves the record exactly as it was.
/// </summary>
public sealed class RandomHangarAndRaidActionsTests
{
    /// <summary>
    /// Hides the fixture's Kinds, imported by using static, which is why the catalog below is named
    /// as HangarFixture.Kinds.
    /// </summary>
    private static readonly string?[] Kinds = ["heli1", "heli2", "heli3", "heli7", "heli12", "heli99", "", "dummy", null];

    private static readonly string?[] Types = ["AB", "SB", "XX", "", null];

    /// <summary>
    /// Shared by all the steps; the second opponent pays fixed experience, which takes MatchOver
    /// and EnterMatch through their tutorial branches.
    /// </summary>
    private static readonly IReadOnlyDictionary<string, PlayerDataBase> Opponents = new Dictionary<string, PlayerDataBase>
    {
        [EnemyId] = Opponent(),
        ["tutorial"] = Opponent("tutorial", ftueXp: 7),
    };

    private delegate void RandomAction(PlayerDataClient player, Random random);

    /// <summary>
    /// The null-forgiving marks let null through to the rules on purpose. A new action belongs here
    /// under its own name, since the last assertion tracks coverage by name.
    /// </summary>
    private static readonly (string name, RandomAction act)[] Actions =
    [
        ("UpgradeHelicopter", (p, r) => p.UpgradeHelicopter(HelicopterId(p, r), out _)),
        ("BuildHelicopter", (p, r) => p.BuildHelicopter(Pick(r, Kinds)!)),
        ("DeliverHelicopter", (p, r) => p.DeliverHelicopter(r.Next(2) == 0)),
        ("BreedHelicopter", (p, r) => p.BreedHelicopter(Parents(p, r), r.Next(2) == 0, out _)),
        ("RepairHelicopter", (p, r) => p.RepairHelicopter(HelicopterId(p, r))),
        ("SwapHelicopter", (p, r) => p.SwapHelicopter(HelicopterId(p, r), HelicopterId(p, r))),
        ("BuyHelicopterSlot", (p, _) => p.BuyHelicopterSlot()),
        ("BuyHelicopter", (p, r) => p.BuyHelicopter(Pick(r, Kinds)!)),
        ("EquipHelicopterItem", (p, r) => p.EquipHelicopterItem(HelicopterId(p, r), Pick(r, Types)!, r.Next(-3, 30), r.Next(2) == 0)),
        ("FtueBreed", (p, _) => p.FtueBreed()),
        ("EnterMatch", (p, r) => p.EnterMatch(Pick(r, [EnemyId, "tutorial", "stranger", null])!, HelicopterId(p, r), r.Next(3) == 0, out _)),
        ("MatchOver", (p, r) => p.MatchOver(RandomAccount(p, r)!, out _)),
        ("GetUnlockedAbilities", (p, _) => p.GetUnlockedAbilities()),
    ];

    [Fact]
    public void Random_actions_with_random_arguments_are_applied_or_refused_and_a_refusal_changes_nothing()
    {
        // The fixed seed repeats the same run, so a failure can be reproduced. Adding an action or
        // one more draw changes everything that follows.
        var random = new Random(20261226);
        var player = Squad(Heli("heli1", "1A", level: 1), Heli("heli2", "1B"));
        player.blueprintsData.randomSeed = 4321;
        player.matchData.dropSeed = 8765;
        var ids = new CountingIds();
        var now = Now;
        var applied = new HashSet<string>();
        for (var step = 0; step < 4000; step++)
        {
            // Time never goes back. Three steps in four advance it by less than 90 seconds, the
            // rest by up to two hours, so actions meet both running and finished timers.
            now += random.Next(4) == 0 ? random.NextInt64(0, 2 * Hour) : random.Next(0, 90_000);
            Supply(player, random, step);
            var (name, act) = Actions[random.Next(Actions.Length)];
            // Taken after Supply, so that its grants are not mistaken for changes made by a
            // refused action.
            var before = player.ToJson();
            var context = new RulesContext
            {
                Player = player,
                Now = now,
                TitleData = Tables,
                Catalog = HangarFixture.Kinds,
                Tutorial = RandomTutorial(random),
                Opponents = Opponents,
                Ids = ids,
            };
            try
            {
                player.Apply(context, p => act(p, random));
                applied.Add(name);
            }
            catch (DataException)
            {
                Assert.Equal(before, player.ToJson());
            }
        }

        // Each action must have succeeded at least once; without this the test would also pass if
        // everything were refused.
        Assert.Empty(Actions.Select(a => a.name).Except(applied));
    }

    /// <summary>What raids, research and purchases would bring between actions, so that the actions are not all refused for want of it.</summary>
    private static void Supply(PlayerDataClient player, Random random, int step)
    {
        // Runs at steps 0, 40, 80 and so on, which leaves stretches where stocks run out and
        // shortages are refused.
        if (step % 40 != 0)
        {
            return;
        }

        player.FL += 2_000;
        player.HC += 400;
        player.BP += 60;
        player.consumables.repairKit += 1;
        // Set back to 3 each, while the currencies and repair kits pile up.
        player.consumables.statBoost = [3, 3];
        var stack = player.blueprintsData.helicopter.Find(b => b.id == "heli2");
        // Blueprints are added only while there is no heli2 entry, and the draw may bring heli7
        // instead, so heli2 can take several supplies to appear.
        if (stack is null)
        {
            player.blueprintsData.helicopter.Add(new PlayerDataBase.BlueprintsData.Blueprint { id = random.Next(2) == 0 ? "heli2" : "heli7", count = 10 });
        }

        foreach (var helicopter in player.helicopters)
        {
            helicopter.xp += random.Next(0, 500);
        }
    }

    /// <summary>
    /// One step in six runs under the upgrade step and one under the fake breed, whose related kind
    /// may be unknown or empty; the other four have no tutorial.
    /// </summary>
    private static TutorialView RandomTutorial(Random random) => random.Next(6) switch
    {
        0 => Tutorial(new FtueStepData { step = FTUE_STEP.FirstUpgrade, isUpgrade = true }),
        1 => Tutorial(new FtueStepData { step = FTUE_STEP.FirstBreed, isFakeBreed = true, relatedId = Pick(random, Kinds) ?? "" }),
        _ => TutorialView.None,
    };

    /// <summary>
    /// Returns null one time in ten, as MatchOver must accept a missing account. Otherwise it mixes
    /// real values with impossible ones: negative decor, a stored or unknown building, health
    /// outside 0 to 1, and ability numbers that the enum may not define.
    /// </summary>
    private static GameProgressData? RandomAccount(PlayerDataBase player, Random random)
    {
        if (random.Next(10) == 0)
        {
            return null;
        }

        string[] buildingIds = [Vault, Turret, CashMine, StoredMine, "nope", ""];
        var account = new GameProgressData { secondaryDestroyed = random.Next(-5, 20) };
        account.destroyedBuildings.UnionWith(buildingIds.Where(_ => random.Next(2) == 0));
        // Each helicopter flown gets an entry, and so does "nope", so an account can name one that
        // took no part.
        foreach (var id in player.matchData.usedHelis.Append("nope"))
        {
            double[] healths = [0, 0.4, 1, 7, -3, double.NaN, double.PositiveInfinity];
            float[] damages = [0, 35.5f, 1e30f, -8, float.NaN];
            account.usedHelis[id] = new GameProgressData.HelicopterGameData
            {
                hp = healths[random.Next(healths.Length)],
                damage = damages[random.Next(damages.Length)],
            };
        }

        account.usedAbilities.AddRange(Enumerable.Range(0, random.Next(4)).Select(_ => (HeliAbility)random.Next(-2, 30)));
        return account;
    }

    /// <summary>
    /// Five draws in eight pick an owned helicopter, so that enough actions get past the id check;
    /// the rest give unknown, local, empty or null ids.
    /// </summary>
    private static string HelicopterId(PlayerDataBase player, Random random) => random.Next(8) switch
    {
        0 => "nope",
        1 => "dummy" + random.Next(9).ToString(CultureInfo.InvariantCulture),
        2 => random.Next(2) == 0 ? "" : null!,
        _ => player.helicopters.Count == 0 ? "nope" : player.helicopters[random.Next(player.helicopters.Count)].instanceId,
    };

    /// <summary>
    /// Three times in four gives exactly two parents, otherwise none to three. The player must own
    /// at least one helicopter, or indexing the owned kinds throws.
    /// </summary>
    private static string[] Parents(PlayerDataBase player, Random random)
    {
        var owned = player.helicopters.Select(h => h.id).Distinct().ToArray();
        return Enumerable.Range(0, random.Next(4) == 0 ? random.Next(4) : 2)
            .Select(_ => random.Next(5) == 0 ? Pick(random, Kinds)! : owned[random.Next(owned.Length)])
            .ToArray();
    }

    private static string? Pick(Random random, string?[] values) => values[random.Next(values.Length)];

    /// <summary>Backend-like ids: new helicopters can be acted on at once.</summary>
    private sealed class CountingIds : IInstanceIdSource
    {
        private long next = 0x1000;

        /// <summary>
        /// The counter is shared by the whole run, so no id repeats; the first is
        /// "0000000000001000".
        /// </summary>
        public string NewInstanceId() => (next++).ToString("X16", CultureInfo.InvariantCulture);
    }
}
