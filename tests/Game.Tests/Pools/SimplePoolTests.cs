/*
 * Exercises SimplePool's spawn, despawn, preload and bulk despawn against real scene objects. Most
 * tests reset the engine, call SetUp to clear the pools, register the "Puff" template and create
 * the holder, then compare object identity, parent and the number of living instances. The pools
 * and the instance counter are static, which is why each test starts from a reset and Dispose
 * clears the pools again.
 */
using System.Numerics;
using Korvane.Core.Pools;
using Skyraid.Platform.Scene;

namespace Skyraid.Tests.Game.Pools;

[Collection("Engine")]
public sealed class SimplePoolTests : IDisposable
{
    /// <summary>
    /// Both fields are filled by SetUp and not by a constructor, because the template and the
    /// holder have to be made after the engine reset.
    /// </summary>
    private Template puff = null!;
    private Transform holder = null!;

    /// <summary>
    /// xUnit builds a new instance of the class for each test and disposes it afterwards, so no
    /// pool is carried into the next one.
    /// </summary>
    public void Dispose() => SimplePool.Clear();

    [Fact]
    public void A_despawned_object_is_parked_hidden_under_the_pool_holder_and_the_next_spawn_brings_it_back_where_asked()
    {
        Engine.Reset();
        SetUp();
        var first = SimplePool.Spawn(puff, new Vector3(1f, 2f, 3f), Quaternion.Identity);

        SimplePool.Despawn(first);
        Assert.False(first.ActiveSelf);
        Assert.Same(holder, first.Transform.Parent);

        var again = SimplePool.Spawn(puff, new Vector3(-4f, 0f, 9f), Quaternion.Identity);
        Assert.Same(first, again);
        Assert.True(again.ActiveInHierarchy);
        Assert.Null(again.Transform.Parent);
        Assert.Equal(new Vector3(-4f, 0f, 9f), again.Transform.Position);
        // One living instance shows that the second spawn created nothing.
        Assert.Equal(1, Instances());
    }

    [Fact]
    public void Despawning_twice_stacks_the_object_once_so_the_next_two_spawns_reuse_it_and_make_one_more()
    {
        Engine.Reset();
        SetUp();
        var first = SimplePool.Spawn(puff, Vector3.Zero, Quaternion.Identity);

        SimplePool.Despawn(first);
        // The repeated despawn must not stack the object again. If it did, a and b below would be
        // the same object, used in two places at once.
        SimplePool.Despawn(first);

        var a = SimplePool.Spawn(puff, Vector3.Zero, Quaternion.Identity);
        var b = SimplePool.Spawn(puff, Vector3.Zero, Quaternion.Identity);
        Assert.Same(first, a);
        Assert.NotSame(a, b);
        Assert.Equal(puff.Name, b.Name);
        // The first spawn empties the stack and the second has to create, which makes two
        // instances.
        Assert.Equal(2, Instances());
    }

    [Fact]
    public void A_reused_object_spawned_disabled_stays_hidden_and_one_destroyed_while_parked_is_passed_over()
    {
        Engine.Reset();
        SetUp();
        var kept = SimplePool.Spawn(puff, Vector3.Zero, Quaternion.Identity);
        var doomed = SimplePool.Spawn(puff, Vector3.Zero, Quaternion.Identity);
        SimplePool.Despawn(kept);
        SimplePool.Despawn(doomed);
        // The pool hands out the last parked object first, so the destroyed one is met before the
        // kept one and has to be skipped.
        GameObject.DestroyImmediate(doomed);

        var hidden = SimplePool.Spawn(puff, Vector3.UnitX, Quaternion.Identity, enable: false);

        Assert.Same(kept, hidden);
        Assert.False(hidden.ActiveSelf);
        Assert.Equal(Vector3.UnitX, hidden.Transform.Position);
    }

    [Fact]
    public void A_spawn_under_a_parent_takes_its_pose_and_a_local_scale_of_one_whatever_the_template_is_scaled()
    {
        Engine.Reset();
        SetUp();
        // The template's scale of 5 and the parent's scale of 2 both differ from one, so a local
        // scale taken from either would show.
        var big = Templates.Register("big", root => root.Transform.LocalScale = new Vector3(5f));
        var list = new GameObject("list").Transform;
        list.Position = new Vector3(10f, 0f, 0f);
        list.LocalScale = new Vector3(2f);

        var row = SimplePool.Spawn(big, list);
        var scaled = SimplePool.Spawn(big, list, new Vector3(0.5f));

        Assert.Same(list, row.Transform.Parent);
        Assert.Equal(list.Position, row.Transform.Position);
        Assert.Equal(Vector3.One, row.Transform.LocalScale);
        Assert.Equal(new Vector3(0.5f), scaled.Transform.LocalScale);
    }

    [Fact]
    public void An_object_no_pool_made_is_destroyed_with_its_name_in_the_log()
    {
        Engine.Reset();
        SetUp();
        // This spawn makes sure a pool exists. Without it the despawn would take the path for
        // uninitialised pools, which logs another line.
        SimplePool.Spawn(puff, Vector3.Zero, Quaternion.Identity);
        var stranger = new GameObject("Crate");
        using var log = new LogLines();

        SimplePool.Despawn(stranger);
        // The frame lets a deferred destroy take effect before IsDestroyed is read.
        Engine.RunFrame(0.02f);

        Assert.True(stranger.IsDestroyed);
        Assert.Contains("Object 'Crate' wasn't spawned from a pool. Destroying it instead.", log.Info);
    }

    [Fact]
    public void An_object_despawned_before_any_pool_exists_is_destroyed_with_its_own_log_line()
    {
        Engine.Reset();
        // SetUp is left out on purpose: the despawn must find no pool at all.
        SimplePool.Clear();
        var early = new GameObject("Early");
        using var log = new LogLines();

        SimplePool.Despawn(early);
        Engine.RunFrame(0.02f);

        Assert.True(early.IsDestroyed);
        Assert.Contains("Object 'Early' despawned before pools initialized so destroying it.", log.Info);
    }

    [Fact]
    public void Emptying_a_list_gives_back_every_pooled_row_even_when_a_stranger_sits_first()
    {
        Engine.Reset();
        SetUp();
        var list = new GameObject("list").Transform;
        // The stranger is the first child, so it is destroyed while the rows behind it are moved
        // to the holder; a walk that loses its place would leave a row behind.
        new GameObject("stranger", list);
        var rows = Enumerable.Range(0, 3).Select(_ => SimplePool.Spawn(puff, list)).ToArray();

        list.DespawnAll();
        Engine.RunFrame(0.02f);

        Assert.Equal(0, list.ChildCount);
        Assert.All(rows, r => Assert.Same(holder, r.Transform.Parent));
        Assert.All(rows, r => Assert.False(r.ActiveSelf));
        var refilled = Enumerable.Range(0, 3).Select(_ => SimplePool.Spawn(puff, list)).ToArray();
        // Rows 0, 1, 2 are parked in that order and come back as 2, 1, 0, because the pool is last
        // in, first out.
        Assert.Equal(rows.Reverse(), refilled);
        Assert.Equal(3, Instances());
    }

    [Fact]
    public void Preloading_makes_the_instances_ahead_of_need_and_parks_them()
    {
        Engine.Reset();
        SetUp();

        SimplePool.Preload(puff, 4);

        // Preloaded instances count as living although none has been spawned yet, so the holder's
        // children and the counter agree on 4.
        Assert.Equal(4, holder.ChildCount);
        Assert.All(holder.Children, c => Assert.False(c.GameObject.ActiveSelf));
        Assert.Equal(4, Instances());
    }

    [Fact]
    public void Every_instance_piling_under_one_of_several_parents_allocates_nothing_once_each_parent_took_one()
    {
        Engine.Reset();
        SetUp();
        SimplePool.Preload(puff, 6);
        var points = Enumerable.Range(0, 3).Select(i => new GameObject("point " + i).Transform).ToArray();
        new GameObject("stranger", points[2]);
        // One spawn and despawn per parent does whatever allocates on first use before the
        // measurement starts.
        foreach (var point in points)
        {
            SimplePool.Despawn(SimplePool.Spawn(puff, point));
        }

        // The array is created before the first reading, so its own bytes are not counted.
        var piled = new GameObject[6];
        // The counter covers this thread only, so allocations on other threads do not disturb the
        // result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < piled.Length; i++)
        {
            piled[i] = SimplePool.Spawn(puff, points[2]);
        }

        foreach (var instance in piled)
        {
            SimplePool.Despawn(instance);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Only the stranger is left, so all six instances went back to the pool.
        Assert.Equal(1, points[2].ChildCount);
        Assert.Equal(6, Instances());
    }

    private void SetUp()
    {
        // Old pools go first, and the holder has to exist under the expected name before
        // CreateParent runs, since the tests expect parked objects under this very transform. Call
        // it after Engine.Reset.
        SimplePool.Clear();
        puff = Templates.Register("Puff", static root => root.AddComponent<Counted>());
        holder = new GameObject(PoolParking.ParentName).Transform;
        SimplePool.CreateParent();
    }

    private static int Instances() => Counted.Living;

    /// <summary>Counts the living instances of its template.</summary>
    private sealed class Counted : Component
    {
        /// <summary>
        /// Nothing here sets the count back to zero, so the exact counts depend on earlier
        /// instances having been shut down before a test spawns. Registering the template must not
        /// count as an instance either.
        /// </summary>
        public static int Living { get; private set; }

        public override void OnCreate() => Living++;

        public override void OnShutdown() => Living--;
    }
}
