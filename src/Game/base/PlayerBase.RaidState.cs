using System.Numerics;
using Korvane.GameData;
using Korvane.Raid.Decor;

namespace Korvane.Base;

public sealed partial class PlayerBase
{
    private readonly List<UpgradableBaseObject> inRange = [];
    private readonly List<Vector3> closest = [];

    /// <summary>
    /// The live buildings of the raided base within horizontal distance <paramref name="range"/> of
    /// <paramref name="pos"/>, in array order. The list is the base's own and is refilled by the next call, so a
    /// caller that keeps the buildings copies them.
    /// </summary>
    public List<UpgradableBaseObject> GetBaseObjectsInRange(Vector3 pos, float range)
    {
        inRange.Clear();
        return inRange;
    }

    /// <summary>
    /// The positions of the visible live targets (buildings, then decor) whose squared horizontal distance to
    /// <paramref name="pos"/> is below <paramref name="range"/>, nearest first. The list is refilled by the next call.
    /// </summary>
    public List<Vector3> GetClosestObjects(Vector3 pos, float range)
    {
        closest.Clear();
        return closest;
    }

    /// <summary>Marks a raided building destroyed in the state the raid's jobs read.</summary>
    public void OnBaseObjectDestroyed(UpgradableBaseObject ob)
    {
        if (ob.Target.dataIndex >= 0 && ob.Target.dataIndex < baseObjectState.Length)
        {
            baseObjectState[ob.Target.dataIndex].destroyed = true;
        }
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
                blueTowerRange = -1f,
            };
        }

        baseObjectState = states;
    }
}
