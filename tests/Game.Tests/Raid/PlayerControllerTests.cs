/*
 * Checks the player's helicopter over real flights: the figures it starts with, hits and heals,
 * speed, the ways a flight ends, allocation and colours. Each raid test resets the engine, starts
 * a RaidWorld and takes the player from FirstFlight, so changes to the record or the tutorial step
 * must come before that call. Effects are read from the player and from what the world's screens
 * recorded: the health shares reported and the screens shown. Tests that measure over time also
 * check that the flight is still on, since a finished flight would make the figures worthless.
 */
using System.Numerics;
using Korvane;
using Korvane.GameData;
using Korvane.PlayerData;
using Korvane.Progression;
using Korvane.Raid;

namespace Skyraid.Tests.Game.Raid;

/// <summary>The player's helicopter: its health and attack, the fire it takes, its speed and its dive.</summary>
[Collection("Engine")]
public sealed class PlayerControllerTests
{
    /// <summary>h1 (heli1: health 1000, attack 25) with its boosts equipped and in stock, or in a tutorial attack.</summary>
    public static TheoryData<string, bool, bool, bool, float, int> Factors => new()
    {
        { "no boost", false, false, false, 1000f, 25 },
        { "the attack boost, 25 %", true, false, false, 1000f, 31 },
        { "the health boost, 50 %", false, true, false, 1500f, 25 },
        { "both", true, true, false, 1500f, 31 },
        { "a tutorial attack, both boosts equipped", true, true, true, 4000f, 75 },
    };

    /// <summary>
    /// The boosts multiply: 1000 × 1.5 is 1500, and 25 × 1.25 is 31.25, which rounds to 31. The
    /// tutorial row gives four times the health and three times the attack, with the equipped
    /// boosts adding nothing on top.
    /// </summary>
    [Theory]
    [MemberData(nameof(Factors))]
    public void Boosts_raise_health_and_attack_and_a_tutorial_attack_sets_them_whatever_the_boosts(
        string situation, bool attackBoost, bool healthBoost, bool tutorial, float health, int damage)
    {
        Engine.Reset();
        using var world = RaidWorld.Start(change: p =>
        {
            var h1 = p.helicopters[0];
            // The first entry is the attack boost and the second the health boost; the stock on
            // the next line covers one of each.
            h1.equippedItems.boosts = [attackBoost, healthBoost];
            p.consumables.statBoost = [1, 1];
        });
        FTUEManager.CurrentStep = tutorial ? new FtueStepData { step = FTUE_STEP.FirstAttack, isAttack = true } : null;

        var player = world.FirstFlight("h1");

        Assert.Equal((health, health), (player.MaxHealth, player.Health));
        var weapon = player.PrimaryWeapon!;
        Assert.Equal((float)damage, weapon.damage);
        Assert.Equal((0.1f, 1, PlayerController.WeaponRange), (weapon.rateOfFire, weapon.burstCount, weapon.range));
        // The screen is told a share, not points, so it gets a single full 1 even when the health
        // is boosted.
        Assert.Equal([1f], world.Screens.Health);
        Assert.NotNull(situation);
    }

    /// <summary>
    /// Two rows land exactly on a half: 30 × 1.25 = 37.5 goes up to 38 and 26 × 1.25 = 32.5 goes
    /// down to 32. Rounding halves up would give 33 for the second.
    /// </summary>
    [Theory]
    [InlineData(1.25f, 30, 38)]
    [InlineData(1.25f, 26, 32)]
    [InlineData(3f, 25, 75)]
    [InlineData(1f, 45, 45)]
    public void A_shots_damage_rounds_halves_to_the_even_neighbour(float factor, int attack, int damage) =>
        Assert.Equal(damage, PlayerController.ShotDamage(factor, attack));

    /// <summary>
    /// h1 (1000 health, archers' arrows 20 % weaker on it) at a share of its health, in a raid that must be won or
    /// not, takes one hit; its share of health after, and whether that ended its flight.
    /// </summary>
    public static TheoryData<string, float, bool, float, TurretAttackType, float, bool> Hits => new()
    {
        { "a cannon ball", 1f, false, 100f, TurretAttackType.Cannon, 0.9f, false },
        { "an arrow, resisted", 1f, false, 100f, TurretAttackType.Arrow, 0.92f, false },
        { "the last of its health", 0.05f, false, 50f, TurretAttackType.Cannon, 0f, true },
        { "more than it has", 0.05f, false, 5000f, TurretAttackType.Cannon, 0f, true },
        { "must win, at 12 %, hit for half", 0.12f, true, 500f, TurretAttackType.Cannon, 0.1f, false },
        { "must win, hit for ten times its health", 1f, true, 10000f, TurretAttackType.Cannon, 0.1f, false },
        { "must win, above the floor after the hit", 1f, true, 100f, TurretAttackType.Cannon, 0.9f, false },
    };

    /// <summary>
    /// The arrow loses 20 % of its 100, so 80 of 1000 go and 0.92 is left. When the raid must be
    /// won, a hit stops at a tenth: 120 less 500 ends at 100, not at zero, and the flight goes on.
    /// </summary>
    [Theory]
    [MemberData(nameof(Hits))]
    public void Hits_take_the_resisted_share_off_and_a_raid_that_must_be_won_keeps_a_tenth(
        string situation, float before, bool sureWin, float damage, TurretAttackType type, float after, bool ended)
    {
        Engine.Reset();
        using var world = RaidWorld.Start();
        var player = world.FirstFlight("h1");
        player.sureWin = sureWin;
        if (before < 1f)
        {
            // This first hit brings the health down to the row's share, for example 950 off to
            // leave 0.05. It is a cannon hit because an arrow would be weakened and miss the mark;
            // in the 0.12 row the 120 left lies above the floor of 100, so the floor does not
            // interfere.
            player.Hit(player.MaxHealth * (1f - before), TurretAttackType.Cannon);
        }

        player.Hit(damage, type);

        Assert.Equal(after, player.HealthPercent, 4);
        Assert.Equal(after, world.Screens.Health[^1], 4);
        Assert.Equal(ended, player.IsDead);
        // The end of a flight schedules the raid's next step, so the timer must be there exactly
        // when the hit was fatal.
        Assert.Equal(ended, world.Game.IsScheduled(GameManager.LetsGoAgainTimer));
        Assert.NotNull(situation);
    }

    [Fact]
    public void Heals_stop_at_full_health_and_a_dead_helicopter_neither_heals_nor_takes_fire()
    {
        Engine.Reset();
        using var world = RaidWorld.Start();
        var player = world.FirstFlight("h1");
        player.Hit(300f, TurretAttackType.Cannon);

        player.Heal(100f);
        Assert.Equal(800f, player.Health);
        // 800 + 5000 is held at the maximum of 1000.
        player.Heal(5000f);
        Assert.Equal(1000f, player.Health);

        player.Hit(5000f, TurretAttackType.Cannon);
        player.Heal(500f);
        player.Hit(5000f, TurretAttackType.Cannon);
        Assert.Equal(0f, player.Health);
        // The report made at the flight's start is skipped. The four left are the hit, the two
        // heals and the fatal hit; the heal and the hit after death reported nothing.
        Assert.Equal([0.7f, 0.8f, 1f, 0f], world.Screens.Health.Skip(1));
    }

    [Fact]
    public void With_no_ability_running_no_shot_is_dodged_and_no_lasting_effect_resisted()
    {
        Engine.Reset();
        using var world = RaidWorld.Start();
        var player = world.FirstFlight("h1");

        // Dodging could depend on chance, so many tries are made to let even a small chance show
        // up.
        Assert.DoesNotContain(true, Enumerable.Range(0, 500).Select(_ => player.CheckDodge()));
        Assert.DoesNotContain(true, Enum.GetValues<TurretAttackType>().Select(player.ResistAttack));
        // The lasting resistance to arrows is a share of damage held in this table, apart from
        // ResistAttack, which is false here even for arrows.
        Assert.Equal(new Dictionary<TurretAttackType, float> { [TurretAttackType.Arrow] = RaidGameData.ArcherResistance * 0.01f }, player.attackResistance);
        Assert.Contains(player.GetHitTransform(), player.hitEffectPivots);
    }

    /// <summary>The speed factor the target scan set, and whether the raid must be won; the speed the helicopter settles at, over its cruise speed.</summary>
    [Theory]
    [InlineData(2f, false, 2f)]
    [InlineData(1f, false, 1f)]
    [InlineData(0f, false, 1f)]
    [InlineData(0f, true, 0f)]
    [InlineData(1f, true, 1f)]
    public void The_speed_eases_to_cruise_times_the_larger_of_the_scans_factor_and_the_boosts(float scan, bool sureWin, float settled)
    {
        // The rows show a lower limit on the factor: 1 normally, so a scan of 0 still gives cruise
        // speed, and 0 when the raid must be won, so the helicopter may hover. A scan of 2 exceeds
        // the limit and doubles the speed.
        Engine.Reset();
        using var world = RaidWorld.Start();
        var player = world.FirstFlight("h1");

        // The factor stands in for the scan's, so the scan itself must not set it again.
        player.StopOffThreadUpdate();
        player.sureWin = sureWin;
        player.speedMultiplier = scan;

        // The speed eases towards its goal over many frames, so it is read only after seven
        // seconds.
        world.Scene.Wait(7f);

        Assert.Equal(player.patrolSpeed * settled, player.CurrentSpeed, 1);
        Assert.Equal(player.CurrentSpeed, player.Walker!.Speed, 3);
        // Rotors turn at their normal rate at a standstill and at twice that at MaxSpeed.
        Assert.All(player.rotors, r => Assert.Equal((player.CurrentSpeed / player.MaxSpeed) + 1f, r.SpeedMultiplier, 3));
        Assert.True(player.Initialized, "the flight ended before the speed settled");
    }

    [Fact]
    public void A_dive_takes_no_fire_and_ends_the_flight_at_its_target_without_a_fall()
    {
        Engine.Reset();
        using var world = RaidWorld.Start();
        var player = world.FirstFlight("h1");
        var target = player.Transform.Position + (player.Transform.Forward * 20f) - new Vector3(0f, 5f, 0f);

        player.StartKamikazeAnimation(target);
        // Five times its health would kill it at once if the dive did not shield it.
        player.Hit(5000f, TurretAttackType.Cannon);
        Assert.Equal(1f, player.HealthPercent);
        world.Scene.Wait(3f);

        Assert.False(player.GameObject.ActiveSelf);
        Assert.True(player.IsDead);
        // A body still kinematic was not handed to the physics, so the dive skipped the fall of a
        // helicopter shot down.
        Assert.True(player.body!.IsKinematic, "the helicopter fell as well");
        Assert.InRange(Vector3.Distance(player.Transform.Position, target), 0f, 2f);
        // The flight's end leads to the choice of the next helicopter only after this delay.
        world.Scene.Wait(GameManager.NextStepDelay);
        Assert.Equal(["versus", "hud", "choice"], world.Screens.Shown);
    }

    [Fact]
    public void A_flight_ended_twice_in_one_frame_is_reported_once()
    {
        Engine.Reset();
        using var world = RaidWorld.Start();
        var player = world.FirstFlight("h1");

        // With the walker at the end of its path, the frame below can end the flight by itself as
        // well, between the two direct calls.
        player.Walker!.NormalizedT = 1f;
        player.OnGameEnded();
        world.Scene.Host.RunFrame();
        player.OnGameEnded();
        // Twice the delay leaves time for a second report to show another screen, which the exact
        // list would catch.
        world.Scene.Wait(GameManager.NextStepDelay * 2f);

        Assert.Equal(["versus", "hud", "choice"], world.Screens.Shown);
    }

    [Fact]
    public void Steady_frames_of_a_flight_allocate_nothing()
    {
        Engine.Reset();
        using var world = RaidWorld.Start();
        var player = world.FirstFlight("h2");
        player.speedMultiplier = 1f;
        // A second of flight goes by first, so that one-time allocations fall outside the
        // measurement.
        world.Scene.Wait(1f);

        // The counter covers this thread only, so work done on other threads is not measured.
        var before = GC.GetAllocatedBytesForCurrentThread();
        world.Scene.Host.RunFrames(120);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(player.Initialized, "the flight ended while measured");
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void An_abilitys_look_colours_every_part_and_the_parts_get_their_own_colours_back()
    {
        Engine.Reset();
        using var world = RaidWorld.Start();
        var player = world.FirstFlight("h1");
        // ToList reads the colours now; a lazy query would run after the change and compare the
        // parts with themselves.
        var own = player.renderers.Select(static r => r.Color).ToList();
        var look = Color.FromBytes(10, 200, 240);

        player.ApplyCustomMaterial(look);
        Assert.All(player.renderers, r => Assert.Equal(look, r.Color));
        player.SetOriginalMaterials();

        Assert.Equal(own, player.renderers.Select(static r => r.Color));
        // The checks above would also pass on an empty list, so the number of parts is checked
        // too.
        Assert.True(player.renderers.Length >= 3, "the body and its rotors are not all coloured");
    }
}
