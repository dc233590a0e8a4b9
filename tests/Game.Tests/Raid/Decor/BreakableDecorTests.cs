/*
 * Drives the breakable decor of a raid scene and checks it at two levels: the pieces, with their
 * whole and broken looks, collider and shards, and the manager's states array, which the range
 * queries go by. A piece's stateIndex ties the two together. Each test resets the engine, starts
 * its raid and only then takes the manager's Instance, so it works on the pieces of its own raid.
 * Shard positions are sampled around timed waits, because the shards fly and settle over the
 * frames those waits run.
 */
using System.Numerics;
using Korvane.Base;
using Korvane.Core;
using Korvane.Raid;
using Korvane.Raid.Decor;
using Skyraid.Platform.Physics;
using Skyraid.Tests.Game.Base;

namespace Skyraid.Tests.Game.Raid.Decor;

/// <summary>
/// The tests reach the game through static instances, so they share one xUnit collection, whose
/// tests do not run in parallel.
/// </summary>
[Collection("Engine")]
public sealed class BreakableDecorTests
{
    [Fact]
    public void A_piece_breaks_once_however_often_it_is_hit_and_stops_being_a_target()
    {
        Engine.Reset();
        using var world = BaseSceneFixture.StartRaid(BaseRecords.Player());
        var manager = DestructibleObjectManager.Instance!;
        var piece = manager.Destructibles[0];
        var reports = 0;
        piece.onDestructed += _ => reports++;
        Assert.Equal(piece.GetCenter(), manager.states[piece.stateIndex].position);
        Assert.Equal(RaidLayers.Decor, piece.GameObject.Layer);

        piece.Destruct();
        piece.Destruct();

        Assert.Equal(1, reports);
        Assert.True(manager.states[piece.stateIndex].destroyed);
        Assert.False(piece.objectToTurnOff!.ActiveSelf);
        Assert.True(piece.objectToTurnOn!.ActiveSelf);
        Assert.False(piece.GetComponent<Collider>()!.Enabled);
        // The query is centred on the piece itself, at distance zero, so only its broken state can
        // keep it out.
        Assert.DoesNotContain(piece, manager.GetObjectsInRange(piece.GetCenter(), 1f));
    }

    [Fact]
    public void The_pieces_in_range_are_the_unbroken_ones_within_the_horizontal_distance_edge_included()
    {
        Engine.Reset();
        using var world = BaseSceneFixture.StartRaid(BaseRecords.Player());
        var manager = DestructibleObjectManager.Instance!;
        var pos = new Vector3(3f, 1f, -2f);
        (Vector3 Offset, bool Destroyed, bool Included)[] cases =
        [
            (new Vector3(0f, 0f, 4f), false, true), // exactly at the range
            (new Vector3(0f, 300f, 0f), false, true), // high above
            (new Vector3(4.01f, 0f, 0f), false, false), // just beyond
            (new Vector3(1f, 0f, 1f), true, false), // broken, well within
        ];
        Assert.True(manager.states.Length > cases.Length);
        // Only the states are moved, not the pieces, so the query has to answer from the array.
        // The states past the four cases go far off and unbroken, where a range of 4 cannot reach
        // them.
        for (var i = 0; i < manager.states.Length; i++)
        {
            manager.states[i].position = i < cases.Length ? pos + cases[i].Offset : new Vector3(900f, 0f, 900f);
            manager.states[i].destroyed = i < cases.Length && cases[i].Destroyed;
        }

        var found = manager.GetObjectsInRange(pos, 4f);

        // State i stands for piece i, and the comparison is ordered: pieces 0 and 1 must come
        // back, in that order.
        Assert.Equal(cases.Select((c, i) => (c, i)).Where(p => p.c.Included).Select(p => manager.Destructibles[p.i]), found);
    }

    [Fact]
    public void A_broken_piece_throws_its_shards_apart_and_they_come_to_rest_on_the_island()
    {
        Engine.Reset();
        using var world = BaseSceneFixture.StartRaid(BaseRecords.Player());
        var manager = DestructibleObjectManager.Instance!;
        Assert.Equal(DecorSpots.All.Count, manager.Destructibles.Count);
        var piece = manager.Destructibles[0];
        var foot = piece.Transform.Position;
        var shards = piece.TransformsToRestore;
        Assert.InRange(shards.Count, 3, 8);
        // ToList reads the positions now; a lazy query would read them after the break and show no
        // movement.
        var before = shards.Select(static t => t.Position).ToList();

        piece.Destruct();
        world.Wait(0.3f);
        var early = shards.Select(static t => t.Position).ToList();
        world.Wait(4f);
        var rest = shards.Select(static t => t.Position).ToList();
        // One more second after the shards should have settled: the positions before and after it
        // must agree to within 0.02.
        world.Wait(1f);

        Assert.All(Enumerable.Range(0, shards.Count), i =>
        {
            // Out from the foot at first, then lying still on the ground, no farther than the blow could throw it.
            Assert.True(Horizontal(early[i] - foot) > Horizontal(before[i] - foot), $"shard {i} was not thrown outwards");
            Assert.True(Vector3.Distance(rest[i], shards[i].Position) < 0.02f, $"shard {i} still moves");
            Assert.InRange(shards[i].Position.Y, IslandLayout.GroundHeight - 0.05f, IslandLayout.GroundHeight + 1.5f);
            Assert.InRange(Horizontal(shards[i].Position - foot), 0f, 6f);
        });
    }

    [Fact]
    public void Going_home_after_a_raid_puts_every_broken_piece_back_whole_with_its_shards_in_place()
    {
        Engine.Reset();
        using var world = BaseSceneFixture.StartRaid(BaseRecords.Player());
        var manager = DestructibleObjectManager.Instance!;
        // Local poses, copied before anything breaks. The outer list follows the order of
        // Destructibles and is read by stateIndex below, so the two orders must match.
        var built = manager.Destructibles.Select(static p => p.TransformsToRestore.Select(static t => (t.LocalPosition, t.LocalRotation)).ToList()).ToList();
        foreach (var piece in manager.Destructibles)
        {
            piece.Destruct();
        }

        world.Wait(1f);
        Assert.Contains(manager.Destructibles[0].TransformsToRestore, t => t.LocalPosition != built[0][0].LocalPosition);

        Managers.Game!.LoadBase();
        world.SettleLoad();
        world.Host.RunFrame();

        Assert.False(world.Base.ShowsOpponent);
        Assert.All(manager.Destructibles, piece =>
        {
            Assert.False(piece.destroyed);
            Assert.True(piece.objectToTurnOff!.ActiveSelf);
            Assert.False(piece.objectToTurnOn!.ActiveSelf);
            Assert.True(piece.GetComponent<Collider>()!.Enabled);
            Assert.False(manager.states[piece.stateIndex].destroyed);
            Assert.Equal(built[piece.stateIndex], piece.TransformsToRestore.Select(static t => (t.LocalPosition, t.LocalRotation)));
            Assert.Contains(piece, manager.GetObjectsInRange(piece.GetCenter(), 0.5f));
        });

        // Broken again in the next raid, a piece throws its shards as the first time.
        var again = manager.Destructibles[0];
        // A broken piece ignores a further Destruct, so this works only if going home has cleared
        // its destroyed flag.
        again.Destruct();
        world.Wait(0.3f);
        Assert.True(again.destroyed);
        // Each shard is compared with its own built place, found by its index, so a single shard
        // left lying fails the test.
        Assert.All(again.TransformsToRestore, t => Assert.NotEqual(built[0][again.TransformsToRestore.ToList().IndexOf(t)].LocalPosition, t.LocalPosition));
    }

    /// <summary>
    /// Length across the ground with height ignored: (3, 9, 4) gives 5.
    /// </summary>
    private static float Horizontal(Vector3 v) => new Vector2(v.X, v.Z).Length();
}
