using System.Numerics;
using Korvane.GameData;
using Korvane.Raid;
using Korvane.Raid.Decor;

namespace Korvane.Base;

public sealed partial class PlayerBase
{
    /// <summary>
    /// Added to a piece of decor's squared distance when targets are ranked, so a building comes ahead of decor
    /// that is less than this much (in squared units) closer.
    /// </summary>
    public const float DecorRankPenalty = 100f;

    private readonly List<UpgradableBaseObject> inRange = [];
    private readonly List<Vector3> closest = [];
    private readonly List<RankedTarget> ranked = [];

    /// <summary>
    /// The live buildings of the raided base within horizontal distance <paramref name="range"/> of
    /// <paramref name="pos"/> (the height ignored, the edge included), in array order, in view or not. The list is
    /// the base's own and is refilled by the next call, so a caller that keeps the buildings copies them.
    /// </summary>
    public List<UpgradableBaseObject> GetBaseObjectsInRange(Vector3 pos, float range)
    {
        inRange.Clear();
        var limit = range * range;
        for (var i = 0; i < baseObjectState.Length && i < AllUpgradableObjects.Length; i++)
        {
            if (IsLiveWithin(i, pos, limit))
            {
                inRange.Add(AllUpgradableObjects[i]);
            }
        }

        return inRange;
    }

    /// <summary>
    /// Adds <paramref name="change"/> to the red blocker count of every building that
    /// <see cref="GetBaseObjectsInRange"/> would answer. It walks the state itself: a tower falls in the middle of a
    /// blast's walk over that list, and refilling the list then would pull it from under the blast.
    /// </summary>
    internal void ChangeRedAura(Vector3 pos, float range, int change)
    {
        var limit = range * range;
        for (var i = 0; i < baseObjectState.Length && i < AllUpgradableObjects.Length; i++)
        {
            if (IsLiveWithin(i, pos, limit))
            {
                AllUpgradableObjects[i].Target.redMageCount += change;
            }
        }
    }

    /// <summary>
    /// The positions of the visible live targets (buildings and decor) whose squared horizontal distance to
    /// <paramref name="pos"/> is below <paramref name="range"/>, nearest first, decor ranked behind buildings by
    /// <see cref="DecorRankPenalty"/>; targets on the same spot with the same rank count once. The list is
    /// refilled by the next call.
    /// </summary>
    public List<Vector3> GetClosestObjects(Vector3 pos, float range)
    {
        ranked.Clear();
        foreach (var state in baseObjectState)
        {
            var key = HorizontalDistanceSquared(state.position, pos);
            if (!state.destroyed && state.inFrustum && key < range)
            {
                Rank(state.position, key);
            }
        }

        if (services.Get().Get<DestructibleObjectManager>() is { } decor)
        {
            foreach (var state in decor.states)
            {
                var key = HorizontalDistanceSquared(state.position, pos) + DecorRankPenalty;
                if (!state.destroyed && state.inFrustum && key - DecorRankPenalty < range)
                {
                    Rank(state.position, key);
                }
            }
        }

        closest.Clear();
        foreach (var target in ranked)
        {
            closest.Add(target.Position);
        }

        return closest;
    }

    /// <summary>Marks a raided building destroyed in the state the raid's jobs read, then has the raid book it.</summary>
    public void OnBaseObjectDestroyed(UpgradableBaseObject ob)
    {
        if (ob.Target.dataIndex >= 0 && ob.Target.dataIndex < baseObjectState.Length)
        {
            baseObjectState[ob.Target.dataIndex].destroyed = true;
        }

        services.Get().Get<GameManager>()?.RemoveBaseObject(ob);
    }

    public void MainBaseObjectDestroyed(PlayerBaseObject baseObject) => DestroyAllMainBaseObjects();

    /// <summary>
    /// The loss of one main building fells the whole headquarters island and wrecks the stations. A building is
    /// marked destroyed before it reports, so a pass re-entered from another main building it fells hits only the
    /// buildings still standing, and each dies once.
    /// </summary>
    public void DestroyAllMainBaseObjects()
    {
        foreach (var pos in basePositions)
        {
            if (pos.ThisIsland is { IsHeadquatersIsland: true } && pos.BaseObject is UpgradableBaseObject { baseObjectType: eBaseObjectType.Building } building)
            {
                building.Target.Hit(building.Target.MaxHealth, HeliAbilityColor.None, true);
            }
        }

        foreach (var station in staticBaseObjects)
        {
            station.FakeDestroy();
        }
    }

    public void Pause()
    {
        foreach (var baseObject in allBaseObjects)
        {
            baseObject.Pause();
        }
    }

    public void UnPause()
    {
        foreach (var baseObject in allBaseObjects)
        {
            baseObject.UnPause();
        }
    }

    private bool IsLiveWithin(int index, Vector3 pos, float rangeSquared) =>
        !baseObjectState[index].destroyed && HorizontalDistanceSquared(baseObjectState[index].position, pos) <= rangeSquared;

    private static float HorizontalDistanceSquared(Vector3 a, Vector3 b)
    {
        var x = a.X - b.X;
        var z = a.Z - b.Z;
        return (x * x) + (z * z);
    }

    /// <summary>
    /// Puts a target into the ranking after every target of the same or a lower key, so equal keys keep the order
    /// they came in (buildings before decor); the same spot at the same key is there already and is not added again.
    /// </summary>
    private void Rank(Vector3 position, float key)
    {
        var at = ranked.Count;
        while (at > 0 && ranked[at - 1].Key > key)
        {
            at--;
        }

        for (var i = at - 1; i >= 0 && ranked[i].Key == key; i--)
        {
            if (ranked[i].Position == position)
            {
                return;
            }
        }

        ranked.Insert(at, new RankedTarget(position, key));
    }

    /// <summary>One state entry per building of the raided base, each building told its place in the array.</summary>
    private void BuildRaidState()
    {
        var states = new BaseObjectState[AllUpgradableObjects.Length];
        for (var i = 0; i < states.Length; i++)
        {
            var building = AllUpgradableObjects[i];
            building.Target.dataIndex = i;
            states[i] = new BaseObjectState
            {
                position = building.Transform.Position,
                pathPosition = building.basePosition?.ThisIsland?.PathPosition ?? 0f,
                destroyed = building.Target.destroyed,
                blueTowerRange = building is TowerBaseObject { AttackType: TurretAttackType.BlueBlocker } tower ? tower.Range * tower.Range : -1f,
            };
        }

        baseObjectState = states;
    }

    private readonly record struct RankedTarget(Vector3 Position, float Key);
}
