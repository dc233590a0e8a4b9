/*
 * Checks which face the badges over locked fogs and uncleared debris show, and how a fog leaves
 * and comes back as the record changes. The tests build a record, start a base scene from it with
 * BaseSceneFixture and read the scene's objects. To change a running base, a test edits the same
 * record, publishes PlayerDataEvent.BASE and settles the load, in that order, before it looks at
 * the result. Face turns a badge's nested active flags into one word, so the theory tables can
 * name the expected look.
 */
using System.Numerics;
using Korvane.Base;
using Korvane.PlayerData;
using Korvane.Progression;

namespace Skyraid.Tests.Game.Base;

/// <summary>
/// xUnit runs the tests of one collection one after another, which these need because the engine
/// they reset is shared by the whole process.
/// </summary>
[Collection("Engine")]
public sealed class FogAndDebrisTests
{
    /// <summary>
    /// In milliseconds, the unit of the record's cleaningTime.
    /// </summary>
    private const long Minute = 60_000;

    /// <summary>
    /// Five cleaned slots finish the open island and four leave one to do, which is what separates
    /// the first two rows. An end of -1 lies one millisecond in the past, so that clearing is over
    /// and shows the tick.
    /// </summary>
    public static TheoryData<FTUE_STEP, int, PlayerDataBase.BaseData.CleaningType, long, string> FogBadges => new()
    {
        // tutorial step, slots cleaned, clearing, its end from now, the next fog's face
        { FTUE_STEP.End, 5, PlayerDataBase.BaseData.CleaningType.NONE, 0, "explore" },
        { FTUE_STEP.End, 4, PlayerDataBase.BaseData.CleaningType.NONE, 0, "none" },
        { FTUE_STEP.End, 5, PlayerDataBase.BaseData.CleaningType.FOG, (5 * Minute) + 30_000, "timer" },
        { FTUE_STEP.End, 5, PlayerDataBase.BaseData.CleaningType.FOG, -1, "tick" },
        { FTUE_STEP.StartCleaning, 5, PlayerDataBase.BaseData.CleaningType.NONE, 0, "none" },
    };

    [Theory]
    [MemberData(nameof(FogBadges))]
    public void Only_the_next_fog_shows_its_clearing_once_every_open_slot_is_clean(FTUE_STEP step, int cleaned, PlayerDataBase.BaseData.CleaningType cleaning, long end, string face)
    {
        Engine.Reset();
        var record = BaseRecords.Player(cleaned: cleaned, ftueStep: step);
        record.baseData.cleaningType = cleaning;
        record.baseData.cleaningTime = BaseSceneFixture.Now + end;
        using var world = BaseSceneFixture.Start(record);

        Assert.Equal(face, Face(world.Base.Islands[1].FogOfWar!.infoCanvas!));
        // Skipping two islands leaves the fogs behind the next one, which must stay bare whichever
        // face that one shows.
        Assert.All(world.Base.Islands.Skip(2), island => Assert.Equal("none", Face(island.FogOfWar!.infoCanvas!)));
        if (face == "timer")
        {
            // The clearing has 330,000 ms left, five and a half minutes, and the label drops the
            // half: 5m, not 6m.
            Assert.Equal("5m", world.Base.Islands[1].FogOfWar!.infoCanvas!.timerText!.Text);
        }
    }

    [Fact]
    public void A_fog_opened_in_place_lifts_away_and_one_opened_at_the_start_goes_at_once()
    {
        Engine.Reset();
        var record = BaseRecords.Player(cleaned: 5);
        using var world = BaseSceneFixture.Start(record);
        var fog = world.Base.Islands[1].FogOfWar!;
        // Taken before the lift, as the place the fog must be back at once it is locked again.
        var rest = fog.render!.Transform.Position;

        record.baseData.fogUnlocked = 1;
        world.Changes.Publish(PlayerDataEvent.BASE);
        world.SettleLoad();
        // The fog counts as unlocked as soon as the load has settled, while its object stays
        // active to play the lift.
        Assert.True(fog.IsUnlocked);
        Assert.True(fog.GameObject.ActiveSelf);
        world.Wait(FogOfWar.LiftSeconds / 2f);
        Assert.True(fog.render.Transform.Position.Y > rest.Y + 1f);
        // Half a lift and then a whole one make 1.5 lifts, past the end, where the object is
        // switched off.
        world.Wait(FogOfWar.LiftSeconds);
        Assert.False(fog.GameObject.ActiveSelf);

        var opponent = BaseRecords.Player(cleaned: 5);
        // At -1 the opponent has not opened this island, so loading their base must lock the fog
        // that has just lifted away: active again and back at its resting place.
        opponent.baseData.fogUnlocked = -1;
        Assert.False(world.Finish(world.Base.LoadData(opponent, true, false)));
        Assert.False(fog.IsUnlocked);
        Assert.True(fog.GameObject.ActiveSelf);
        Assert.Equal(rest, fog.render.Transform.Position);
        Assert.True(world.Base.Islands[2].FogOfWar!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_fog_locked_again_while_it_lifts_stays_locked_when_the_lift_would_have_ended()
    {
        Engine.Reset();
        var record = BaseRecords.Player(cleaned: 5);
        using var world = BaseSceneFixture.Start(record);
        var fog = world.Base.Islands[1].FogOfWar!;
        var rest = fog.render!.Transform.Position;
        record.baseData.fogUnlocked = 1;
        world.Changes.Publish(PlayerDataEvent.BASE);
        world.SettleLoad();
        // A third of the lift leaves it under way. The full length waited after the relock passes
        // the moment it would have ended, so a lift that was still running would have hidden the
        // fog by then.
        world.Wait(FogOfWar.LiftSeconds / 3f);

        // The claim was refused after all: the queue's drain puts the fog back.
        record.baseData.fogUnlocked = 0;
        world.Changes.Publish(PlayerDataEvent.BASE);
        world.SettleLoad();
        world.Wait(FogOfWar.LiftSeconds);

        Assert.False(fog.IsUnlocked);
        Assert.True(fog.GameObject.ActiveSelf);
        Assert.Equal(rest, fog.render.Transform.Position);
    }

    /// <summary>
    /// With two slots cleaned, slot 2 is the first debris and slot 3 the one behind it. The explore
    /// sign needs a finished tutorial and no clearing of either kind, while a countdown shows even
    /// in the StartCleaning step.
    /// </summary>
    public static TheoryData<FTUE_STEP, PlayerDataBase.BaseData.CleaningType, int, string, string> DebrisBadges => new()
    {
        // tutorial step, clearing, slot cleared, face of slot 2, face of slot 3
        { FTUE_STEP.End, PlayerDataBase.BaseData.CleaningType.NONE, 0, "explore", "none" },
        { FTUE_STEP.StartCleaning, PlayerDataBase.BaseData.CleaningType.NONE, 0, "none", "none" },
        { FTUE_STEP.End, PlayerDataBase.BaseData.CleaningType.SLOT, 3, "none", "timer" },
        { FTUE_STEP.StartCleaning, PlayerDataBase.BaseData.CleaningType.SLOT, 3, "none", "timer" },
        { FTUE_STEP.End, PlayerDataBase.BaseData.CleaningType.FOG, 0, "none", "none" },
    };

    [Theory]
    [MemberData(nameof(DebrisBadges))]
    public void The_first_debris_shows_the_clear_sign_and_a_cleared_one_its_countdown(FTUE_STEP step, PlayerDataBase.BaseData.CleaningType cleaning, int slot, string second, string third)
    {
        Engine.Reset();
        var record = BaseRecords.Player(cleaned: 2, ftueStep: step);
        record.baseData.cleaningType = cleaning;
        record.baseData.cleaningId = slot;
        record.baseData.cleaningTime = BaseSceneFixture.Now + Minute;
        using var world = BaseSceneFixture.Start(record);

        var debris = Assert.IsType<ClearableBaseObject>(world.Slot(3).BaseObject);
        Assert.Equal(second, Face(world.Slot(2).BaseObject!.infoCanvas!));
        Assert.Equal(third, Face(debris.infoCanvas!));
        // The construction object takes the place of the debris' first render object: it exists
        // while the countdown runs, and the render object is hidden for that time.
        Assert.Equal(third == "timer", debris.constructionObject is not null);
        Assert.Equal(third != "timer", debris.renderObjects[0].ActiveSelf);
    }

    [Fact]
    public void A_clearing_that_ends_turns_its_countdown_into_the_tick_and_stills_the_digger()
    {
        Engine.Reset();
        var record = BaseRecords.Player(cleaned: 2);
        record.baseData.cleaningType = PlayerDataBase.BaseData.CleaningType.SLOT;
        record.baseData.cleaningId = 2;
        // Ends within the 2 seconds waited below, so the clearing finishes in the running scene
        // without another load.
        record.baseData.cleaningTime = BaseSceneFixture.Now + 1_500;
        using var world = BaseSceneFixture.Start(record);
        var debris = (ClearableBaseObject)world.Slot(2).BaseObject!;
        Assert.True(debris.constructionObject!.objectsToDisableOnIdle!.ActiveSelf);
        Assert.Equal(Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f), debris.constructionObject.Transform.Rotation);

        world.Wait(2f);

        Assert.True(debris.Ready);
        Assert.Equal("tick", Face(debris.infoCanvas!));
        // The construction object stays under the tick; what stops is the part of it listed to be
        // disabled on idle.
        Assert.False(debris.constructionObject!.objectsToDisableOnIdle!.ActiveSelf);
    }

    /// <summary>The face a badge shows: none, explore, timer, tick, arrow or lock.</summary>
    private static string Face(BaseObjectInfoCanvas badge)
    {
        // The parts of a badge keep their own flags while the badge itself is off, so its own
        // object has to be asked first.
        if (!badge.GameObject.ActiveSelf)
        {
            return "none";
        }

        // The tick face has timerGO active too, so tickImg decides between the two before the
        // other faces are looked at.
        if (badge.timerGO!.ActiveSelf)
        {
            return badge.tickImg!.GameObject.ActiveSelf ? "tick" : "timer";
        }

        return badge.exploreGO!.ActiveSelf ? "explore" : badge.lockedGO!.ActiveSelf ? "lock" : badge.upgradeableGO!.ActiveSelf ? "arrow" : "none";
    }
}
