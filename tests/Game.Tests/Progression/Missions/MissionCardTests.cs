/*
 * Builds boards from fixture slots and reads back the face, texts, price and progress of the
 * cards. Player, Active and Cooling from MissionsWorld make the record, with cooldowns set
 * relative to a fixed Now, and Open returns the board whose items follow the slots' order. Two
 * tests alter the record while the board is open: one publishes a change event, the other
 * publishes nothing and relies on the card's own periodic reading.
 */
using Korvane.Backend;
using Korvane.Core.UI.Widgets;
using Korvane.GameData;
using Korvane.Progression.Missions;
using Skyraid.Tests.Game.Base;
using static Korvane.Progression.Missions.UIMissionUIObject;
using static Skyraid.Tests.Game.Progression.Missions.MissionsWorld;

namespace Skyraid.Tests.Game.Progression.Missions;

/// <summary>The board's cards on fixture boards: which face each slot shows and what it says.</summary>
[Collection("Engine")]
public sealed class MissionCardTests
{
    [Fact]
    public void Each_slot_shows_one_face_running_cooling_or_locked_with_its_unlock_count()
    {
        var record = Player(250, Active(MISSION_TYPE.DEFEAT, MISSION_TARGET_TYPE.ANY, current: 2, amount: 5), Cooling((2 * Hour) + 30_000));
        using var world = new MissionsWorld(record);
        var board = world.Open();
        var (running, cooling, locked) = (board.items[0], board.items[1], board.items[2]);

        Assert.Equal([Face.Available, Face.Cooling, Face.Locked], board.items.Select(static c => c.Shown));
        // Shown is only what the card reports; counting the active face objects makes sure that
        // the other two are really switched off.
        Assert.All(board.items, static c => Assert.Equal(1, new[] { c.goAvailable!, c.goNextMission!, c.goLocked! }.Count(static f => f.ActiveSelf)));
        Assert.Equal("DEFEAT 5 ENEMIES", running.missionDescriptionText!.Text);
        Assert.Equal("2/5", running.progressText!.Text);
        Assert.Equal(0.4f, running.progressFill!.FillAmount, 3);
        Assert.Equal("COMPLETE 5 MISSIONS TO UNLOCK", locked.lockedText!.Text);
        Assert.Equal(LockedBorder, locked.border!.Color);

        Assert.Equal("250", cooling.availableHC!.Text);
        // The clock drops the odd 30 seconds, while the price below still counts them.
        Assert.Equal("2h 0m", cooling.nextMissionTimer!.Text);
        // The price is the slot's full cost by the share of cooldown left, rounded up: 30 x 2 h 30
        // s / 3 h = 20.08, so 21.
        Assert.Equal("21", cooling.costHC!.Text);
        Assert.Equal("RED TIER MISSIONS", board.tierText!.Text);
        Assert.Equal("Earn rewards by completing these tasks against opponents <color=#56D1E0>level 1 or higher</color>.", board.levelRequiredText!.Text);
    }

    /// <summary>
    /// Type, target, amount and the expected text. A target of ANY leaves out the "using" part or
    /// the building's name, large damage is shortened (25,000 to 25K), and an ability unknown to
    /// the data is named by its own id in capitals.
    /// </summary>
    public static TheoryData<string, string, long, string> Goals => new()
    {
        { MISSION_TYPE.DEFEAT, MISSION_TARGET_TYPE.ANY, 5, "DEFEAT 5 ENEMIES" },
        { MISSION_TYPE.DEFEAT, BaseGameData.ResearchChild, 3, "DEFEAT 3 ENEMIES USING HELI103" },
        { MISSION_TYPE.DESTROY, MISSION_TARGET_TYPE.ANY, 12, "DESTROY 12 BUILDINGS" },
        { MISSION_TYPE.DESTROY, "turret000", 4, "DESTROY 4 TURRET000 BUILDINGS" },
        { MISSION_TYPE.LOOT, RewardType.SC, 5000, "LOOT 5000 CASH" },
        { MISSION_TYPE.LOOT, RewardType.FL, 800, "LOOT 800 FUEL" },
        { MISSION_TYPE.DAMAGE, BaseGameData.ResearchParents[0], 25_000, "INFLICT 25K DAMAGE USING HELI101" },
        { MISSION_TYPE.CAST, "NoSuchAbility", 2, "USE 2 TIMES THE NOSUCHABILITY ABILITY" },
    };

    [Theory]
    [MemberData(nameof(Goals))]
    public void A_running_mission_names_its_goal_by_kind(string type, string target, long amount, string text)
    {
        using var world = new MissionsWorld(Player(0, Active(type, target, amount: amount)));

        Assert.Equal(text, world.Open().items[0].missionDescriptionText!.Text);
    }

    [Fact]
    public void A_kind_the_board_does_not_know_leaves_the_text_as_it_was()
    {
        var record = Player(0, Active(MISSION_TYPE.DEFEAT, MISSION_TARGET_TYPE.ANY));
        using var world = new MissionsWorld(record);
        var card = world.Open().items[0];

        // The slot is swapped in the record behind the open card, so the card sees the unknown
        // kind only when the event is published.
        record.missionsData.current[0] = Active("escort", MISSION_TARGET_TYPE.ANY);
        world.Scene.Changes.Publish(Korvane.PlayerData.PlayerDataEvent.MISSIONS);

        Assert.Equal("DEFEAT 5 ENEMIES", card.missionDescriptionText!.Text);
        Assert.Equal("0/5", card.progressText!.Text);
    }

    /// <summary>
    /// The limit belongs to the free side: 60,000 ms costs nothing, while 61,000 ms of the first
    /// slot's 2 h at 20 gold comes to 0.17, rounded up to 1. With 0 left the cooldown is over, so
    /// the card shows its running face and no price is checked.
    /// </summary>
    [Theory]
    [InlineData(61_000, "1")]
    [InlineData(60_000, PriceText.FreeText)]
    [InlineData(0, PriceText.FreeText)]
    public void The_last_minute_of_a_cooldown_is_free(long left, string cost)
    {
        using var world = new MissionsWorld(Player(5, Cooling(left)));
        var card = world.Open().items[0];

        Assert.Equal(left > 0 ? Face.Cooling : Face.Available, card.Shown);
        if (left > 0)
        {
            Assert.Equal(cost, card.costHC!.Text);
        }
    }

    [Fact]
    public void A_cooling_card_follows_its_clock_and_the_gold_between_changes()
    {
        var record = Player(40, Cooling((2 * Hour) + 30_000));
        using var world = new MissionsWorld(record);
        var card = world.Open().items[0];

        // Clock and gold are changed without an event, and the 0.3 s wait outlasts the card's 0.2
        // s reading interval. One hour and 30 seconds of 2 h are then left: 20 x 0.504 = 10.08, so
        // the price is 11.
        PlayfabTime.Timestamp = Now + Hour;
        record.HC = 7;
        world.Scene.Wait(0.3f);

        Assert.Equal("1h 0m", card.nextMissionTimer!.Text);
        Assert.Equal("7", card.availableHC!.Text);
        Assert.Equal("11", card.costHC!.Text);
    }
}
