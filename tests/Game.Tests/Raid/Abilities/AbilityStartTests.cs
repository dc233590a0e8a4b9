/*
 * Follows a button press through AbilityController.StartAbility: whether it is accepted, what it
 * takes from the rage or from an equipped charge, and what the recorded screens are told. A
 * refused press must leave the running list, the rage and the usage record as they were. The tests
 * often set currentRage by hand just before the press, since AbilityWorld.Start overwrites it with
 * the ability's exact cost. The blue blocker cases share CoverWithBlueBlocker, which alters the
 * base's objects and runs frames until the game notices.
 */
using Korvane.GameData;
using Korvane.Progression;
using Korvane.Raid;

namespace Skyraid.Tests.Game.Raid.Abilities;

/// <summary>Which presses of an ability button start the ability, what they cost, and what the display is given.</summary>
[Collection("Engine")]
public sealed class AbilityStartTests
{
    /// <summary>
    /// The situation set up ahead of the press under test; one value is applied per row.
    /// </summary>
    public enum Before
    {
        Nothing,
        SameRunning,
        CloakCoolingDown,
        HelicopterDead,
    }

    /// <summary>
    /// Havoc costs 40, so 39 is refused, 40 is just enough and leaves 0, and 100 leaves 60. The
    /// last two rows are refused at full rage because neither type is an active ability of the
    /// helicopter: ArcherResist is passive and PlaceHolder1 has no row.
    /// </summary>
    [Theory]
    [InlineData(HeliAbility.Havoc, 39f, Before.Nothing, false, 39f)]
    [InlineData(HeliAbility.Havoc, 40f, Before.Nothing, true, 0f)]
    [InlineData(HeliAbility.Havoc, 100f, Before.Nothing, true, 60f)]
    [InlineData(HeliAbility.Havoc, 100f, Before.SameRunning, false, 100f)]
    [InlineData(HeliAbility.Cloak, 100f, Before.CloakCoolingDown, false, 100f)]
    [InlineData(HeliAbility.Rejuvenate, 100f, Before.HelicopterDead, false, 100f)]
    [InlineData(HeliAbility.ArcherResist, 100f, Before.Nothing, false, 100f)]
    [InlineData(HeliAbility.PlaceHolder1, 100f, Before.Nothing, false, 100f)]
    public void A_press_starts_the_ability_only_when_its_rage_is_there_and_it_is_not_in_the_list(HeliAbility type, float rage, Before before, bool starts, float rageAfter)
    {
        Engine.Reset();
        using var world = AbilityWorld.Fly();
        var abilities = world.Abilities;
        switch (before)
        {
            case Before.SameRunning:
                world.Start(type);
                break;
            case Before.CloakCoolingDown:
                // A stopped cloak stays in the list while it cools down, and that entry blocks a
                // second start.
                world.Start(HeliAbility.Cloak)!.StopCloak();
                break;
            case Before.HelicopterDead:
                world.Player.IsDead = true;
                break;
        }

        var used = world.Raid.Game.gameProgressData.usedAbilities;
        // Counted after the setup, which may have started an ability itself, so that only the
        // press below can change them.
        var (running, uses) = (abilities.runningAbilities.Count, used.Count);
        // Must come after the setup, because world.Start leaves its own value in the static meter.
        AbilityController.currentRage = rage;
        abilities.StartAbility(type);

        Assert.Equal(starts, abilities.runningAbilities.Count > running);
        Assert.Equal(rageAfter, AbilityController.currentRage, 3);
        Assert.Equal(starts, used.Count > uses);
    }

    [Fact]
    public void A_blue_ability_does_not_start_under_a_blue_blocker_and_one_running_ends_when_the_helicopter_comes_under_it()
    {
        Engine.Reset();
        using var world = AbilityWorld.Fly();
        var invert = world.Start(HeliAbility.Invert)!;
        var stoneskin = world.Start(HeliAbility.StoneskinShield)!;
        // Invert is a blue row and Stoneskin a white one, so the blocker may end only the first.
        CoverWithBlueBlocker(world);

        world.Frames(1);
        Assert.Null(world.Running(HeliAbility.Invert));
        Assert.Null(invert.vfxObject);
        Assert.Same(stoneskin, world.Running(HeliAbility.StoneskinShield));

        // Rage is ample for Invert's cost of 45, so the refusal can only come from the blocker,
        // and it must cost nothing.
        AbilityController.currentRage = 100f;
        world.Abilities.StartAbility(HeliAbility.Invert);
        Assert.Null(world.Running(HeliAbility.Invert));
        Assert.Equal(100f, AbilityController.currentRage, 3);
    }

    [Fact]
    public void An_explosive_shield_under_a_blue_blocker_bursts_at_once()
    {
        Engine.Reset();
        using var world = AbilityWorld.Fly();
        var hq = world.Over("headquarter");
        world.Start(HeliAbility.ExplosiveShield);
        CoverWithBlueBlocker(world);
        world.Frames(1);

        Assert.Null(world.Running(HeliAbility.ExplosiveShield));
        // The forced end bursts as a normal one does, with the row's 25 percent of 1000 health, so
        // 250 is dealt long before the 8 s are over.
        Assert.Equal(hq.Target.MaxHealth - (0.25f * AbilityWorld.HelicopterHealth), hq.Target.CurrentHealth, 1);
    }

    [Fact]
    public void The_equipped_charge_is_offered_starts_without_rage_and_is_used_once_a_flight()
    {
        Engine.Reset();
        // Heli2 has no abilities of its own, so the equipped Havoc is the sole entry on the
        // display. The record is changed before the raid loads it.
        using var world = AbilityWorld.Fly("h2", record => AbilityWorld.EquipCharge(record, HeliAbility.Havoc, 2));
        var abilities = world.Abilities;
        Assert.Equal([HeliAbility.Havoc], world.Raid.Screens.Active);
        Assert.Equal(HeliAbility.Havoc, abilities.consumable);

        // With no rage at all, the start below can only be paid by the charge, which takes the
        // count from 2 to 1.
        AbilityController.currentRage = 0f;
        abilities.StartAbility(HeliAbility.Havoc);
        Assert.NotNull(world.Running(HeliAbility.Havoc));
        Assert.Equal(0f, AbilityController.currentRage);
        Assert.Equal(1, world.Raid.Record.consumables.GetAbilityCount(HeliAbility.Havoc));

        // Even once it has ended, the charge is not offered again this flight.
        world.Wait(9f);
        Assert.Null(world.Running(HeliAbility.Havoc));
        // Neither the full meter nor the remaining charge helps: the used consumable counts as
        // cooling down, and the count stays at 1.
        AbilityController.currentRage = 100f;
        abilities.StartAbility(HeliAbility.Havoc);
        Assert.True(abilities.IsCoolingDown(HeliAbility.Havoc));
        Assert.Null(world.Running(HeliAbility.Havoc));
        Assert.Equal(1, world.Raid.Record.consumables.GetAbilityCount(HeliAbility.Havoc));
    }

    [Fact]
    public void An_equipped_ability_without_a_charge_is_not_offered()
    {
        Engine.Reset();
        using var world = AbilityWorld.Fly("h2", record => AbilityWorld.EquipCharge(record, HeliAbility.Havoc, 0));
        Assert.Empty(world.Raid.Screens.Active);
        Assert.Equal(HeliAbility.None, world.Abilities.consumable);
    }

    [Fact]
    public void The_display_gets_the_helicopters_abilities_and_the_rage_as_it_changes()
    {
        Engine.Reset();
        using var world = AbilityWorld.Fly();
        Assert.Equal(AbilityWorld.Rows.Select(static r => r.type), world.Raid.Screens.Active);
        Assert.Equal([HeliAbility.ArcherResist], world.Raid.Screens.Passive);

        AbilityController.currentRage = 50f;
        world.Frames(1);
        Assert.Equal(AbilityWorld.MaxRage, world.Raid.Screens.Rage.Max);
        // The upper bound leaves room for one frame of refill: at 10 a second, 0.5 rage is 0.05 s.
        Assert.InRange(world.Raid.Screens.Rage.Rage, 50f, 50.5f);
    }

    [Fact]
    public void A_tutorial_attack_triples_the_abilities_damage_on_copies_of_the_rows()
    {
        Engine.Reset();
        // Set before Fly so that the step is in place when the flight takes up its ability rows.
        FTUEManager.CurrentStep = new FtueStepData { isAttack = true };
        using var world = AbilityWorld.Fly();
        var havoc = world.Abilities.abActive.First(r => r.type == HeliAbility.Havoc);
        Assert.Equal(150f, havoc.damage);
        // The shared table must still hold 50. Tripling it in place would carry the boost into
        // everything else that reads the table.
        Assert.Equal(50f, TitleData.Current.abilities.active.First(r => r.type == HeliAbility.Havoc).damage);
        // The tripled 150 percent gives an attackBoost of 1.5, so the multiplier is 2.5 instead of
        // the usual 1.5.
        Assert.Equal(2.5f, world.Start(HeliAbility.Havoc)!.attackBoost + 1f, 3);
    }

    private static void CoverWithBlueBlocker(AbilityWorld world)
    {
        // Every building counts as a blue blocker reaching everywhere, and as standing where the helicopter is on the path.
        var states = world.Raid.Scene.Base.baseObjectState;
        // Both fields are needed: the huge range covers the distance, and the matching path
        // position counts the building as near. The helicopter's walker is disabled, so its
        // progress stays where it was read.
        for (var i = 0; i < states.Length; i++)
        {
            states[i].blueTowerRange = 1e9f;
            states[i].pathPosition = world.Player.PathProgress;
        }

        // The game works out BlueTowerInRange while frames run, so callers can rely on it being
        // set on return. The controller may need one more frame to react.
        Assert.True(world.Raid.Scene.Host.RunUntil(() => world.Raid.Game.BlueTowerInRange, 120), "no blue blocker covered the helicopter");
    }
}
