using Korvane.Json;

namespace Korvane.PlayerData;

public partial class PlayerDataBase
{
    // Merges of what a backend reply carries; only the server copy takes them, and the reply hands its records over.

    /// <summary>Sets the four balances to the reply's (not added to them).</summary>
    public void UpdateCurrencies(CurrencyResponse currencies)
    {
        HC = currencies.HC;
        SC = currencies.SC;
        FL = currencies.FL;
        BP = currencies.BP;
    }

    /// <summary>Replaces the owned building with the same instance id, or appends it; nothing when it has no id.</summary>
    public void UpdateBuilding(BuildingData? building)
    {
        if (building is null || string.IsNullOrEmpty(building.instanceId))
        {
            return;
        }

        var index = buildings.FindIndex(b => b.instanceId == building.instanceId);
        if (index < 0)
        {
            buildings.Add(building);
            return;
        }

        buildings[index] = building;
    }

    /// <summary>Replaces the owned helicopter with the same instance id, or appends it; nothing when it lacks a kind or an id.</summary>
    public void UpdateHelicopter(HelicopterData? helicopter)
    {
        if (helicopter is null || string.IsNullOrEmpty(helicopter.id) || string.IsNullOrEmpty(helicopter.instanceId))
        {
            return;
        }

        var index = helicopters.FindIndex(h => h.instanceId == helicopter.instanceId);
        if (index < 0)
        {
            helicopters.Add(helicopter);
            return;
        }

        helicopters[index] = helicopter;
    }
}
