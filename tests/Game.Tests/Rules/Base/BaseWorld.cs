using Korvane.GameData;
using Korvane.PlayerData;
using static Skyraid.Tests.Game.Rules.RulesFixture;

namespace Skyraid.Tests.Game.Rules.Base;

/// <summary>
/// The shared small game with a speed-up rate of one gold per hour left, and a base of two islands (ten slots)
/// for the fog rules. <see cref="SlowMines"/> is a catalog of its own whose cash mine holds a very large stock.
/// </summary>
internal static class BaseWorld
{
    public static readonly TitleDataSet OneGoldPerHour = Tables with
    {
        currencyConversion = new TitleData.CurrencyConversion { HC = 1, TIME = 3600, SC = 1, FL = 1, BP = 1 },
    };

    /// <summary>
    /// A vault that holds 1,000 cash and protects 100, a cash mine producing 1 an hour into a stock of 100,000 and
    /// a fuel mine producing 100 an hour into 400; a quarter of a mine's stock is safe from attacks.
    /// </summary>
    public static readonly CatalogSet SlowMines = CatalogLoader.Load(
    [
        Item("main", "vault", """{"upgrades": ["1000","1","0","0","0","60","10","1000","1000","100","100"]}"""),
        Item("mine", "sc_mine", """{"attack_type": "Heal", "protected_percent": 0.25, "upgrades": ["400","1","0","100","60","5","1","100000"]}"""),
        Item("mine", "fl_mine", """{"attack_type": "Heal", "protected_percent": 0.25, "upgrades": ["400","1","0","100","60","5","100","400"]}"""),
    ]);

    /// <summary>A player whose base has <paramref name="slots"/> slots, the first <paramref name="cleaned"/> of them clean.</summary>
    public static PlayerDataClient WithSlots(int slots, int cleaned, int fogUnlocked = 0)
    {
        var player = Player();
        player.baseData.slots = Enumerable.Range(0, slots).Select(i => new PlayerDataBase.BaseData.Slot { cleaned = i < cleaned }).ToArray();
        player.baseData.fogUnlocked = fogUnlocked;
        return player;
    }

    /// <summary>Adds a building and stands it in a slot.</summary>
    public static PlayerDataBase.BuildingData Stand(this PlayerDataBase player, int slot, string id, string type, string instanceId, int level = 0)
    {
        var building = Placed(id, type, level, instanceId);
        player.buildings.Add(building);
        player.baseData.slots[slot].id = instanceId;
        return building;
    }

    private static CatalogItem Item(string itemClass, string id, string customData) =>
        new() { ItemId = id, ItemClass = itemClass, DisplayName = id, CustomData = customData };
}
