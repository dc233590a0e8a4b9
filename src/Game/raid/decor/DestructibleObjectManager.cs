using System.Numerics;
using Korvane.Base;
using Korvane.Core;
using Korvane.GameData;
using Skyraid.Platform.Scene;

namespace Korvane.Raid.Decor;

/// <summary>
/// The breakable decor of the islands: it numbers the pieces below it, keeps one state entry per piece that the
/// raid's jobs and the base's target queries read like the buildings' entries, answers range queries and puts
/// every piece back when the own base returns.
/// </summary>
public sealed class DestructibleObjectManager : Component
{
    private const string NoDrop = "none";

    /// <summary>One entry per piece, parallel to <see cref="Destructibles"/>: its centre, and whether it is broken or in view.</summary>
    public BaseObjectState[] states = [];

    private readonly List<DestroyEffect> inRange = [];
    private DestroyEffect[] destructibles = [];
    private RunServicesLink services;

    /// <summary>The scene's decor manager, while one is registered with the run's services.</summary>
    public static DestructibleObjectManager? Instance => Managers.Cached<DestructibleObjectManager>();

    public IReadOnlyList<DestroyEffect> Destructibles => destructibles;

    public override void OnCreate()
    {
        destructibles = [.. GameObject.GetComponentsInChildren<DestroyEffect>()];
        for (var i = 0; i < destructibles.Length; i++)
        {
            destructibles[i].stateIndex = i;
            destructibles[i].onDestructed += OnObjectDestroyed;
        }

        services.Get().Register(this);
    }

    // The pieces' colliders are in place only once their objects have started, so the centres are taken here.
    public override void OnStart()
    {
        var entries = new BaseObjectState[destructibles.Length];
        for (var i = 0; i < entries.Length; i++)
        {
            entries[i].position = destructibles[i].GetCenter();
        }

        states = entries;
    }

    /// <summary>
    /// A piece broke: the raid counts it and rolls its loot (the roll the settlement repeats from the match's seed,
    /// in the order the pieces broke), shows what it dropped flying to the display, and no longer targets it.
    /// </summary>
    public void OnObjectDestroyed(DestroyEffect piece)
    {
        ArgumentNullException.ThrowIfNull(piece);
        var run = services.Get();
        if (run.Get<GameManager>() is { } game && run.Record is { } record)
        {
            var (item, id) = game.gameProgressData.SecondaryDestroyed((int)record.ftueStep, TitleData.dropChances);
            if (item != NoDrop)
            {
                run.Get<UILootAnimation>()?.Show(item, id, piece.GetCenter());
            }
        }

        if (piece.stateIndex >= 0 && piece.stateIndex < states.Length)
        {
            states[piece.stateIndex].destroyed = true;
        }
    }

    /// <summary>Every piece whole again, as when the own base has been loaded after a raid.</summary>
    public void Reload()
    {
        for (var i = 0; i < destructibles.Length; i++)
        {
            destructibles[i].Reload();
            if (i < states.Length)
            {
                states[i].destroyed = false;
            }
        }
    }

    /// <summary>
    /// The unbroken pieces within horizontal distance <paramref name="range"/> of <paramref name="position"/> (the
    /// edge included), in index order. The list is the manager's own and is refilled by the next call.
    /// </summary>
    public List<DestroyEffect> GetObjectsInRange(Vector3 position, float range)
    {
        inRange.Clear();
        var limit = range * range;
        for (var i = 0; i < states.Length; i++)
        {
            var x = states[i].position.X - position.X;
            var z = states[i].position.Z - position.Z;
            if (!states[i].destroyed && (x * x) + (z * z) <= limit)
            {
                inRange.Add(destructibles[i]);
            }
        }

        return inRange;
    }
}
