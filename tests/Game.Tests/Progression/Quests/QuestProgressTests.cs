/*
 * Checks which quest QuestProgress picks as current for a chain, the progress it reports and how
 * many chains the badge counts. Each case is an action that shapes a fresh fixture player; Current
 * then runs the lookup inside the player's Read and flattens the answer to an id and a text such
 * as "1/2 open". The helpers Clean, Defences and Helis build the slots, buildings and helicopters
 * that the chains count.
 */
using Korvane.GameData;
using Korvane.PlayerData;
using Korvane.Progression.Quests;
using Skyraid.Tests.Game.Rules;
using static Skyraid.Tests.Game.Progression.Quests.QuestsWorld;

namespace Skyraid.Tests.Game.Progression.Quests;

/// <summary>
/// Each chain's current quest and its progress on fixture records, over the quests world's table and the rules'
/// catalog (heli1 a red helicopter, heli2 a purple one) and levels (100 and 300 experience for levels 2 and 3).
/// </summary>
public sealed class QuestProgressTests
{
    /// <summary>
    /// The arguments after the kind are target, count and level, and the id joins them:
    /// "train-red-2-2" asks for two red helicopters of level 2.
    /// </summary>
    private static readonly TitleData.Quests.Quest[] Trained =
    [
        Quest("train", "heli1", 1, 1, "BP", 20),
        Quest("train", "heli1", 1, 3, "BP", 30),
        Quest("train", "red", 2, 2, "HC", 40),
        Quest("train", "purple", 1, 1, "HC", 60),
    ];

    /// <summary>
    /// questRewards holds quests reached but not yet claimed, so a reached quest missing from it
    /// counts as claimed: 100 experience with an empty list moves on to level 3. Clearing counts
    /// from the previous quest's goal: 7 cleaned slots towards 10, after the quest for 5, read 2/5.
    /// A level quest shows the level itself, and progress may exceed the target, as in 3/2.
    /// </summary>
    public static TheoryData<string, QuestChain, Action<PlayerDataBase>, string?, string> Cases => new()
    {
        // case, chain, the record, current quest's id (none when the chain shows nothing), progress
        { "level, nothing reached", QuestChain.Level, static p => p.xp = 0, "level-any-2-0", "1/2 open" },
        { "level, reached and waiting", QuestChain.Level, static p => { p.xp = 300; p.questRewards.Add("level-any-2-0"); }, "level-any-2-0", "3/2 claimable" },
        { "level, first claimed", QuestChain.Level, static p => p.xp = 100, "level-any-3-0", "2/3 open" },
        { "level, all claimed", QuestChain.Level, static p => p.xp = 300, null, "" },
        { "clear, 7 cleaned and the first claimed", QuestChain.Clear, static p => Clean(p, 7, 0), "clear-slot-10-0", "2/5 open" },
        { "clear, the first waiting hides the second", QuestChain.Clear, static p => { Clean(p, 7, 0); p.questRewards.Add("clear-slot-5-0"); }, "clear-slot-5-0", "7/5 claimable" },
        { "fog, slots cleared and one fog of two lifted", QuestChain.Clear, static p => Clean(p, 10, 1), "clear-fog-2-0", "0/1 open" },
        { "fog, the second fog lifted", QuestChain.Clear, static p => { Clean(p, 10, 2); p.questRewards.Add("clear-fog-2-0"); }, "clear-fog-2-0", "1/1 claimable" },
        { "clear, all claimed", QuestChain.Clear, static p => Clean(p, 12, 2), null, "" },
        { "defences counted together by class", QuestChain.UpgradeDefences, static p => Defences(p, 0, 1), "upgrade-defensive-2-1", "1/2 open" },
        { "defences at level 2 after the first claimed", QuestChain.UpgradeDefences, static p => Defences(p, 2, 1), "upgrade-defensive-3-2", "2/3 open" },
        { "other buildings by kind", QuestChain.UpgradeOthers, static p => p.buildings.Add(RulesFixture.MainBuilding("headquarter", 0)), "upgrade-headquarter-1-2", "0/1 open" },
        { "other buildings, the first claimed", QuestChain.UpgradeOthers, static p => p.buildings.Add(RulesFixture.MainBuilding("headquarter", 1)), "upgrade-forge-1-1", "0/1 open" },
    };

    /// <summary>
    /// A helicopter below the level asked adds nothing: heli4 at level 1 leaves the red quest at
    /// 1/2, and at level 2 it completes it, so the purple quest comes next. heli1 at level 3 is
    /// there to get past the first two quests.
    /// </summary>
    public static TheoryData<string, Action<PlayerDataBase>, string?, string> TrainCases => new()
    {
        { "none assembled", static _ => { }, "train-heli1-1-1", "0/1 open" },
        { "the kind at level 2 of 3", static p => p.helicopters.Add(RulesFixture.Heli("heli1", "a", level: 1)), "train-heli1-1-3", "0/1 open" },
        { "the tier counts from the level asked", static p => Helis(p, ("heli1", 3), ("heli4", 1)), "train-red-2-2", "1/2 open" },
        { "the tier reached by two red ones", static p => Helis(p, ("heli1", 3), ("heli4", 2)), "train-purple-1-1", "0/1 open" },
        { "a purple one is no red one", static p => Helis(p, ("heli1", 3), ("heli2", 2)), "train-red-2-2", "1/2 open" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_chain_shows_its_first_quest_still_open_or_waiting_to_be_claimed(string name, QuestChain chain, Action<PlayerDataBase> record, string? expected, string progress)
    {
        // The name takes no part in the result; it only labels the case.
        Assert.NotNull(name);
        var player = RulesFixture.Player();
        // The upgrade chains count buildings, so only those the case adds may be present.
        player.buildings.Clear();
        record(player);

        Assert.Equal((expected, progress), Current(chain, player, Table));
    }

    [Theory]
    [MemberData(nameof(TrainCases))]
    public void Helicopters_count_by_kind_or_by_tier_from_the_level_asked(string name, Action<PlayerDataBase> record, string? expected, string progress)
    {
        Assert.NotNull(name);
        var player = RulesFixture.Player();
        record(player);

        Assert.Equal((expected, progress), Current(QuestChain.Train, player, Trained));
    }

    [Fact]
    public void The_badge_counts_the_chains_whose_quest_waits_and_never_one_all_claimed()
    {
        var player = RulesFixture.Player();
        player.buildings.Clear();
        Clean(player, 12, 2);
        player.xp = 100;
        // At 100 experience level 3 is not reached, but its id is listed as waiting too, which
        // gives one chain two waiting quests.
        player.questRewards.AddRange(["level-any-2-0", "clear-fog-2-0", "level-any-3-0"]);

        // The level chain waits twice but counts once; the clear chain's last quest waits too.
        Assert.Equal(2, player.Read(() => QuestProgress.CountClaimable(player, Table, RulesFixture.Kinds)));
        // With the list empty the reached quests count as claimed: the level chain shows an open
        // quest and the clear chain none, so neither adds to the badge.
        player.questRewards.Clear();
        Assert.Equal(0, player.Read(() => QuestProgress.CountClaimable(player, Table, RulesFixture.Kinds)));
    }

    private static (string?, string) Current(QuestChain chain, PlayerDataBase player, TitleData.Quests.Quest[] table)
    {
        // The out value is carried out of the lambda in a tuple beside the success flag, and is
        // read only when that flag is true.
        var found = player.Read(() => (QuestProgress.TryGetCurrent(chain, player, table, RulesFixture.Kinds, out var current), current));
        return found.Item1
            ? (found.current.Quest.Id, found.current.Current + "/" + found.current.Target + (found.current.Claimable ? " claimable" : " open"))
            : (null, string.Empty);
    }

    private static void Clean(PlayerDataBase player, int cleaned, int fogUnlocked)
    {
        // Replaces the slots with 15, of which the first ones are cleaned.
        player.baseData.slots = [.. Enumerable.Range(0, 15).Select(i => new PlayerDataBase.BaseData.Slot { cleaned = i < cleaned })];
        player.baseData.fogUnlocked = fogUnlocked;
    }

    private static void Defences(PlayerDataBase player, int atLevel2, int atLevel1)
    {
        for (var i = 0; i < atLevel2 + atLevel1; i++)
        {
            // Levels are stored from zero, so 1 means level 2. Each turret has its own building
            // id, which makes the quest count them by class and not by kind.
            player.buildings.Add(RulesFixture.Placed("turret00" + i, BUILDING_TYPE.defensive, i < atLevel2 ? 1 : 0, "t" + i));
        }
    }

    private static void Helis(PlayerDataBase player, params (string Id, int Level)[] helicopters)
    {
        foreach (var (id, level) in helicopters)
        {
            // Callers give levels as quests write them, from 1, and the stored level is one lower.
            // The second argument joins id and level, so it differs between helicopters unless
            // both are the same.
            player.helicopters.Add(RulesFixture.Heli(id, id + "-" + level, level: level - 1));
        }
    }
}
