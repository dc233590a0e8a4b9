using Korvane.GameData;

namespace Korvane.Base;

public sealed partial class PlayerBase
{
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
