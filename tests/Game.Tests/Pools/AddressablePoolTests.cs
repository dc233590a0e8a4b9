/*
 * Exercises AddressablePool through its spawn and despawn cycle, cancellation and failures. The
 * pool is static, so each test resets the engine first and then calls SetUp, which empties the
 * pool, registers a template for the key and makes the parking parent. Spawns are asynchronous,
 * and FramePump runs them to their end where a test needs the result.
 */
using System.Numerics;
using Korvane.Core.Pools;
using Skyraid.Platform.Content;
using Skyraid.Platform.Scene;

namespace Skyraid.Tests.Game.Pools;

[Collection("Engine")]
public sealed class AddressablePoolTests : IDisposable
{
    private const string Key = "building_hq_1";
    /// <summary>
    /// The object under which despawned instances are parked; the tests look there to see what the
    /// pool holds.
    /// </summary>
    private Transform holder = null!;

    public void Dispose() => AddressablePool.Clear();

    [Fact]
    public void The_first_spawn_makes_the_asset_by_its_key_and_later_ones_reuse_what_was_despawned()
    {
        Engine.Reset();
        SetUp();

        var made = FramePump.Result(AddressablePool.Spawn(Key, new Vector3(3f, 0f, 0f), Quaternion.Identity));
        Assert.Equal(Key, made.Name);
        Assert.True(made.ActiveInHierarchy);
        Assert.Equal(new Vector3(3f, 0f, 0f), made.Transform.Position);

        AddressablePool.Despawn(made);
        Assert.Same(holder, made.Transform.Parent);
        var reused = FramePump.Result(AddressablePool.Spawn(Key, Vector3.UnitZ, Quaternion.Identity));

        Assert.Same(made, reused);
        // Leaving the pool also takes the instance out from under the parking parent, so the
        // position given to the spawn is its world position.
        Assert.Null(reused.Transform.Parent);
        Assert.Equal(Vector3.UnitZ, reused.Transform.Position);
    }

    [Fact]
    public void A_spawn_cancelled_before_it_starts_fails_at_once_and_makes_nothing()
    {
        Engine.Reset();
        SetUp();
        using var cancelled = new CancellationTokenSource();
        cancelled.Cancel();

        var spawn = AddressablePool.Spawn(Key, Vector3.Zero, Quaternion.Identity, cancelled.Token);

        Assert.True(spawn.IsCanceled);
        // A frame passes before the scene is searched, so that an instance made late would be
        // found.
        Engine.RunFrame(0.02f);
        Assert.DoesNotContain(SceneManager.ActiveScene.Roots, r => r.Name == Key);
    }

    [Fact]
    public void A_spawn_cancelled_while_loading_fails_and_its_instance_waits_in_the_pool_for_the_next()
    {
        Engine.Reset();
        SetUp();
        using var cancellation = new CancellationTokenSource();

        var spawn = AddressablePool.Spawn(Key, Vector3.Zero, Quaternion.Identity, cancellation.Token);
        // The load has already begun, so it still runs to its end. The caller gets a cancelled
        // task, and the finished instance is parked inactive instead of being lost.
        cancellation.Cancel();
        FramePump.Until(() => spawn.IsCompleted);

        Assert.True(spawn.IsCanceled);
        var parked = Assert.Single(holder.Children).GameObject;
        Assert.False(parked.ActiveSelf);
        var next = AddressablePool.Spawn(Key, Vector3.Zero, Quaternion.Identity);
        // Complete without a frame having run, because the parked instance is handed out and
        // nothing is loaded.
        Assert.True(next.IsCompletedSuccessfully);
        Assert.Same(parked, FramePump.Result(next));
    }

    [Fact]
    public void An_asset_the_store_does_not_know_fails_the_spawn_and_a_stranger_is_destroyed_with_the_log_line()
    {
        Engine.Reset();
        SetUp();
        using var log = new LogLines();

        var spawn = FramePump.Finish(AddressablePool.Spawn("no_such_model", Vector3.Zero, Quaternion.Identity));
        var stranger = new GameObject("Rock");
        AddressablePool.Despawn(stranger);
        Engine.RunFrame(0.02f);

        // A faulted task wraps its error in an AggregateException, so the content error is the
        // inner one.
        Assert.IsType<ContentException>(spawn.Exception!.InnerException);
        Assert.True(stranger.IsDestroyed);
        Assert.Contains("Object 'Rock' wasn't spawned from a pool. Destroying it instead.", log.Info);
    }

    private void SetUp()
    {
        AddressablePool.Clear();
        Templates.Register(Key, static root => root.Transform.LocalScale = new Vector3(2f));
        // Made before CreateParent and under the name the pool uses, so that the pool takes this
        // object as its parent and holder points at the real one.
        holder = new GameObject(PoolParking.ParentName).Transform;
        AddressablePool.CreateParent();
    }
}
