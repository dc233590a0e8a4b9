namespace Korvane.PlayerData;

public partial class PlayerDataClient
{
    /// <summary>
    /// Spends time boosts, one per entry of <paramref name="boosts"/> (an index may repeat), on a running timer:
    /// a clearing ("clear"), the helicopter assembly ("helicopter"), the upgrade of building
    /// <paramref name="instanceId"/> ("building") or the whole forge queue ("forge"). <paramref name="completed"/>
    /// tells whether the timer has run out; one that ends exactly now still completes the normal way.
    /// </summary>
    public void UseTimeBoost(List<int> boosts, string type, string instanceId, out bool completed)
    {
        if (boosts is null)
        {
            throw new DataException(DataException.Code.InvalidIds);
        }

        var stock = SpendTimeBoosts(boosts);
        var total = BoostedTime(boosts);
        var now = Rules.Now;
        PlayerDataEvent timer;
        switch (type)
        {
            case "clear":
                if (baseData.cleaningType == BaseData.CleaningType.NONE)
                {
                    throw new DataException(DataException.Code.NoCleaningInProgress);
                }

                baseData.cleaningTime -= total;
                completed = baseData.cleaningTime < now;
                timer = PlayerDataEvent.BASE;
                break;
            case "helicopter":
                if (!blueprintsData.IsBuildingHelicopter)
                {
                    throw new DataException(DataException.Code.NoHelicopterBuildingInProgress);
                }

                blueprintsData.buildingTime -= total;
                completed = blueprintsData.buildingTime < now;
                timer = PlayerDataEvent.HELICOPTER;
                break;
            case "building":
                var building = UpgradingBuilding(instanceId);
                building.upgradeTime -= total;
                completed = building.upgradeTime < now;
                timer = PlayerDataEvent.BUILDING;
                break;
            case "forge":
                // With no job queued the boosts would be spent on nothing.
                if (forgeData.current.Count == 0)
                {
                    throw new DataException(DataException.Code.NoJobInProgress);
                }

                // Queued jobs move too, so the whole queue keeps its order and its gaps.
                foreach (var job in forgeData.current)
                {
                    job.time -= total;
                }

                completed = false;
                timer = PlayerDataEvent.FORGE;
                break;
            default:
                throw new DataException(DataException.Code.InvalidType);
        }

        Rules.Sink.Publish(timer);
        consumables.timeBoost = stock;
        Rules.Sink.Publish(PlayerDataEvent.CONSUMABLES);
    }

    /// <summary>The time-boost stock once the listed boosts are taken from it, as a new list; the record's own stock is left as it is.</summary>
    private List<int> SpendTimeBoosts(List<int> boosts)
    {
        var stock = new List<int>(consumables.timeBoost);
        foreach (var index in boosts)
        {
            if (index < 0 || index >= stock.Count || stock[index] <= 0)
            {
                throw new DataException(DataException.Code.InsufficientBoost);
            }

            stock[index]--;
        }

        return stock;
    }

    /// <summary>The time the listed boosts take off a timer, in ms; a boost the title data does not list is refused.</summary>
    private long BoostedTime(List<int> boosts)
    {
        var minutes = Rules.TitleData.consumables.boosts;
        long total = 0;
        foreach (var index in boosts)
        {
            if (index >= minutes.Length)
            {
                throw new DataException(DataException.Code.InvalidIds);
            }

            total += minutes[index] * Milliseconds.PerMinute;
        }

        return total;
    }

    /// <summary>The owned building whose upgrade a boost shortens.</summary>
    private BuildingData UpgradingBuilding(string instanceId)
    {
        // The backend knows the building only by the id it gives it; a boost naming the local id would be
        // refused there and make the game reload the whole record.
        if (IsLocalId(instanceId))
        {
            throw new DataException(DataException.Code.IsDummyBuilding);
        }

        var building = string.IsNullOrEmpty(instanceId) ? null : buildings.Find(b => b.instanceId == instanceId);
        if (building is null || !building.IsUpgrading)
        {
            throw new DataException(DataException.Code.InvalidBuilding);
        }

        return building;
    }
}
