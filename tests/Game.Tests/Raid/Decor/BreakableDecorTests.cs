using System.Numerics;
using Korvane.Core;
using Korvane.Raid;
using Korvane.Raid.Decor;
using Skyraid.Platform.Physics;
using Skyraid.Tests.Game.Base;

namespace Skyraid.Tests.Game.Raid.Decor;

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
        for (var i = 0; i < manager.states.Length; i++)
        {
            manager.states[i].position = i < cases.Length ? pos + cases[i].Offset : new Vector3(900f, 0f, 900f);
            manager.states[i].destroyed = i < cases.Length && cases[i].Destroyed;
        }

        var found = manager.GetObjectsInRange(pos, 4f);

        Assert.Equal(cases.Select((c, i) => (c, i)).Where(p => p.c.Included).Select(p => manager.Destructibles[p.i]), found);
    }

    [Fact]
    public void Going_home_after_a_raid_puts_every_broken_piece_back_whole()
    {
        Engine.Reset();
        using var world = BaseSceneFixture.StartRaid(BaseRecords.Player());
        var manager = DestructibleObjectManager.Instance!;
        foreach (var piece in manager.Destructibles)
        {
            piece.Destruct();
        }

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
        });
    }
}
