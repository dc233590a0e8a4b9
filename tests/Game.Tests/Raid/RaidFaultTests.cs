/*
 * Puts raids into their edge cases and checks what the raid manager and the helicopter leave
 * behind. Each test resets the shared engine state, builds a RaidWorld, then moves the scene on by
 * running frames or waiting through it. Results are read from the actions issued, the screens
 * recorded and the helicopter's own state. Load, Wider and Broken prepare opponents whose load is
 * missing, overtaken or failing, and Effects looks up the crash effects present in the scene.
 */
using System.Numerics;
using Korvane;
using Korvane.Core.Pools;
using Korvane.GameData;
using Korvane.Json;
using Korvane.PlayerData;
using Korvane.Raid;
using Skyraid.Platform.Physics;
using Skyraid.Platform.Scene;
using Skyraid.Tests.Game.Base;

namespace Skyraid.Tests.Game.Raid;

/// <summary>The raid's edges: loads that did not finish, pauses with no flight, late hits, and crashes.</summary>
[Collection("Engine")]
public sealed class RaidFaultTests
{
    /// <summary>Ways the opponent's base may stand when the player presses attack, none of them a finished load of it.</summary>
    public static TheoryData<string> UnfinishedLoads => ["never loaded", "still loading", "cancelled by the own base loading again", "failed"];

    [Theory]
    [MemberData(nameof(UnfinishedLoads))]
    public void No_raid_starts_on_an_opponent_whose_base_did_not_finish_loading(string situation)
    {
        Engine.Reset();
        using var world = RaidWorld.Start();
        var running = Load(world, situation);
        // Read before attack is pressed, because the load is run to its end further down. A null
        // task or one already ended gives false, so only "still loading" gives true; the last
        // assertion checks this, so that case cannot pass on a load that had already ended.
        var stillLoading = running is { IsCompleted: false };

        world.Send("h1");
        // The pending load is finished after the press, so a raid that started late, once the base
        // stood, would still show up in the assertions below.
        if (running is not null)
        {
            world.Finish(running);
        }

        Assert.Empty(world.Actions.Issued);
        Assert.False(world.Game.Attacking, situation);
        Assert.Empty(world.Screens.Shown);
        Assert.Equal(situation == "still loading", stillLoading);
    }

    [Fact]
    public void A_load_overtaken_by_a_newer_one_leaves_the_newer_ones_accounting_alone()
    {
        Engine.Reset();
        using var world = RaidWorld.Start();
        // This first load puts the opponent's objects in place, which lets the later load of the
        // same opponent complete without running a frame.
        Assert.False(world.LoadEnemy());

        // The wider opponent's load waits on a new island's objects; the first opponent's, over objects already in
        // place, ends before the wider one hears it was overtaken.
        var wider = world.Game.LoadEnemyBase(Wider(world.Enemy));
        var again = world.Game.LoadEnemyBase(world.Enemy);
        Assert.True(again.IsCompleted, "the newer load waited on something");
        var overtaken = world.Scene.Finish(wider);

        // The wider load was started first and reports true, cancelled; the newer one reports
        // false although the older one was run to its end before it was checked.
        Assert.Equal((true, false), (overtaken, world.Scene.Finish(again)));
        // The total must still be the 6800 of the newer opponent with no damage booked: the
        // overtaken load, ending last, may neither clear nor add to it. The attack that follows
        // shows the base also still counts as loaded.
        Assert.Equal((RaidWorld.EnemyHealth, 0), (world.Game.gameProgressData.totalBaseHealth, world.Game.gameProgressData.damageDone));
        world.Send("h1");
        Assert.Equal(["EnterMatch"], world.Actions.Issued);
    }

    [Fact]
    public void Resuming_with_no_flight_to_resume_changes_nothing()
    {
        Engine.Reset();
        using var world = RaidWorld.Start();
        Assert.False(world.LoadEnemy());
        world.Send("h1");

        // The countdown runs: no helicopter yet.
        world.Game.UnPause();
        Assert.Null(world.Game.CurrentPlayer);

        world.Fly();
        var player = world.Player;
        world.Game.Pause();
        // Initialized serves as the sign of an active flight here: pausing clears it and resuming
        // sets it again.
        Assert.False(player.Initialized);
        world.Game.UnPause();
        Assert.True(player.Initialized);

        // Putting the walker at 1 ends the path, and the frames let the helicopter notice. From
        // then on neither UnPause nor a direct ReInitialize may revive it, so it has to stay dead
        // with its walker off.
        player.Walker!.NormalizedT = 1f;
        world.Scene.Host.RunFrames(2);
        world.Game.UnPause();
        player.ReInitialize();
        world.Scene.Host.RunFrames(2);

        Assert.False(player.Initialized);
        Assert.False(player.Walker.Enabled);
        Assert.True(player.IsDead);
    }

    [Fact]
    public void The_raids_rays_hit_the_scenery_and_the_buildings_and_never_the_helicopter_or_its_shields()
    {
        Engine.Reset();
        using var world = RaidWorld.Start();
        int[] hit = [RaidLayers.Water, RaidLayers.Ground, RaidLayers.Rock, RaidLayers.Decor, RaidLayers.Metal, RaidLayers.Building, RaidLayers.BulletOnlyBuilding];

        // The 32 possible layers are tested one by one against ignoreMask, which has to contain
        // the layers that are hit. The range runs upwards, so the expected list is sorted to
        // match, and an extra layer fails the test just as a missing one does.
        var hits = Enumerable.Range(0, 32).Where(layer => LayerMask.Contains(world.Game.ignoreMask, layer));

        Assert.Equal(hit.Order(), hits);
    }

    [Fact]
    public void A_shot_landing_after_the_flight_ended_on_the_last_building_ends_the_match_instead_of_offering_a_helicopter()
    {
        Engine.Reset();
        using var world = RaidWorld.Start();
        world.FirstFlight("h1").Hit(5000f, TurretAttackType.Cannon);

        world.Scene.Wait(1f);
        // The helicopter is already shot down and its next step is waiting, with two more
        // helicopters in the squad. Felling the last building during that wait must turn the
        // pending choice into the outcome and send the report once.
        world.DestroyAll();
        world.Scene.Wait(GameManager.NextStepDelay);

        Assert.Equal(["versus", "hud", "outcome"], world.Screens.Shown);
        Assert.Equal(["EnterMatch", "MatchOver"], world.Actions.Issued);
    }

    /// <summary>How the flight ended, what the helicopter then touches, and whether it crashed with which effect.</summary>
    public static TheoryData<string, bool, int, string?> Contacts => new()
    {
        { "leaving, over the sea", false, RaidLayers.Water, null },
        { "leaving, over an island", false, RaidLayers.Ground, null },
        { "falling, into the sea", true, RaidLayers.Water, PrefabTemplates.HeliWaterDeath },
        { "falling, onto an island", true, RaidLayers.Ground, PrefabTemplates.HeliGroundDeath },
        { "falling, onto a building", true, RaidLayers.Building, PrefabTemplates.HeliGroundDeath },
    };

    [Theory]
    [MemberData(nameof(Contacts))]
    public void Only_a_falling_helicopter_crashes_on_what_it_touches(string situation, bool shotDown, int layer, string? effect)
    {
        Engine.Reset();
        using var world = RaidWorld.Start();
        var player = world.FirstFlight("h1");
        if (shotDown)
        {
            player.Hit(5000f, TurretAttackType.Cannon);
        }
        else
        {
            // Ends the flight without shooting the helicopter down, so it is dead but leaving
            // rather than falling.
            player.OnGameEnded();
        }

        var other = new GameObject("Touched") { Layer = layer };
        var collider = other.AddComponent<BoxCollider>();
        // The contact is handed over directly instead of waiting for physics, at the helicopter's
        // own position, so the layer and the way the flight ended are what differ between the
        // cases.
        player.OnContactEnter(new Contact(other, player.Transform.Position, Vector3.UnitY, collider));
        world.Scene.Host.RunFrame();

        // A crash switches the helicopter's object off and leaves one kind of effect; without a
        // crash it stays active and no effect appears. IsDead is true either way, so it cannot
        // tell falling from leaving.
        Assert.Equal(effect is null, player.GameObject.ActiveSelf);
        Assert.Equal(effect is null ? [] : [effect], Effects());
        Assert.True(player.IsDead, situation);
    }

    [Fact]
    public void A_helicopter_shot_down_falls_and_crashes_where_it_comes_down()
    {
        Engine.Reset();
        using var world = RaidWorld.Start();
        var player = world.FirstFlight("h1");
        var height = player.Transform.Position.Y;

        player.Hit(5000f, TurretAttackType.Cannon);
        world.Scene.Wait(1f);
        // The lower bound is open: only a drop of at least one unit within the first second is
        // asked for.
        Assert.InRange(player.Transform.Position.Y, float.MinValue, height - 1f);
        Assert.True(world.Scene.Host.RunUntil(() => !player.GameObject.ActiveSelf, 360), "the helicopter never came down");

        // Where it lands is left open, so either the water or the ground effect will do, but not
        // both.
        Assert.Single(Effects());
    }

    private static Task? Load(RaidWorld world, string situation)
    {
        switch (situation)
        {
            case "never loaded":
                world.Game.CurrentEnemy = world.Enemy;
                return null;
            case "cancelled by the own base loading again":
                // The opponent's load is still pending when the player's own base is loaded to its
                // end, so the task returned is the one that was cancelled.
                var load = world.Game.LoadEnemyBase(world.Enemy);
                world.Finish(world.Scene.Base.LoadData(world.Record, false, false));
                return load;
            case "failed":
                var failed = world.Game.LoadEnemyBase(Broken(world.Enemy));
                // Finish gives true for a load that did not go through, the same result as for a
                // cancelled one.
                Assert.True(world.Scene.Finish(failed), "the broken base loaded");
                return failed;
            default:
                return world.Game.LoadEnemyBase(world.Enemy);
        }
    }

    /// <summary>
    /// The search yields an object once per component, so Distinct is needed to fold the repeats.
    /// It compares names, so two effects of the same kind count as one. The "or" belongs to the
    /// pattern, so the active check applies to both names.
    /// </summary>
    private static List<string> Effects() =>
        GameObject.FindObjectsByType<Component>()
            .Select(static c => c.GameObject)
            .Where(static o => o.ActiveInHierarchy && o.Name is PrefabTemplates.HeliWaterDeath or PrefabTemplates.HeliGroundDeath)
            .Select(static o => o.Name)
            .Distinct()
            .ToList();

    /// <summary>The opponent with one more island open, whose debris has to be placed.</summary>
    private static EnemyData Wider(EnemyData enemy)
    {
        var wider = enemy.Clone<EnemyData>();
        wider.id = "wider";
        wider.baseData.fogUnlocked = enemy.baseData.fogUnlocked + 1;
        return wider;
    }

    /// <summary>The opponent with a slot naming a building its record does not have.</summary>
    private static EnemyData Broken(EnemyData enemy)
    {
        // Slot 6 is marked cleaned and given an id that no building in the record carries, which
        // is what makes the load fail.
        var broken = enemy.Clone<EnemyData>();
        broken.id = "broken";
        broken.baseData.slots[6].cleaned = true;
        broken.baseData.slots[6].id = "missing";
        return broken;
    }
}
