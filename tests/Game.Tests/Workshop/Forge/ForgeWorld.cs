using Korvane.Backend;
using Korvane.Core.UI.Popups;
using Korvane.Core.UI.Screens;
using Korvane.GameData;
using Korvane.PlayerData;
using Korvane.Workshop.Forge;
using Skyraid.Tests.Game.Rules;

namespace Skyraid.Tests.Game.Workshop.Forge;

/// <summary>
/// The forge screen on the workshop's headless world, over a small forge table: at forge level 1 a repair kit,
/// time boost 0 (both an hour, 10 gold whole), ability charges (two hours) and an item of a type the filters do
/// not name; stat boost 0 (three hours) at level 3 and time boost 1 (two hours) at level 2. Pack 0 (three time
/// boosts and two kits, 50 gold) at level 1, pack 1 at level 5. Further queue places cost 100, 250, 500 and 1000.
/// </summary>
internal sealed class ForgeWorld : IDisposable
{
    public const long Now = RulesFixture.Now;
    public const long Minute = 60_000;
    public const long Hour = 60 * Minute;

    public static readonly TitleData.ForgeData Table = new()
    {
        slot_price = [0, 100, 250, 500, 1000],
        items =
        [
            new() { item_id = 0, item_type = RewardType.HP, time = 1, speed_up_cost = 10, forge_level = 1 },
            new() { item_id = 0, item_type = RewardType.TB, time = 1, speed_up_cost = 10, forge_level = 1 },
            new() { item_id = 0, item_type = RewardType.SB, time = 3, speed_up_cost = 30, forge_level = 3 },
            new() { item_id = 0, item_type = RewardType.AB, time = 2, speed_up_cost = 20, forge_level = 1 },
            new() { item_id = 1, item_type = RewardType.TB, time = 2, speed_up_cost = 20, forge_level = 2 },
            new() { item_id = 7, item_type = "XX", time = 1, speed_up_cost = 10, forge_level = 1 },
        ],
        packs =
        [
            new() { id = 0, price = 50, forge_level = 1, content = [Line(RewardType.TB, 0, 3), Line(RewardType.HP, 0, 2)] },
            new() { id = 1, price = 120, forge_level = 5, content = [Line(RewardType.TB, 1, 3)] },
        ],
    };

    public ForgeWorld(PlayerDataClient record, int width = 1280, int height = 720)
    {
        World = new HangarWorld(record, registerFirst: null, width: width, height: height);
        TitleData.SetTitleData(HangarWorld.Tables with
        {
            forgeData = Table,
            consumables = new TitleData.Consumables { boosts = [5, 15, 60], statBoosts = [new() { type = BoostType.HeliAttack, amount = 20 }] },
        });

        // The record's reads go through one context kept up to date, as in the game, rather than one made per read.
        RulesContext.SetFallback(() => GameRules.ForScreens(record));
    }

    public HangarWorld World { get; }

    public PlayerDataClient Record => World.Record;

    public UIScreenForge Screen => World.Screens.GetScreen<UIScreenForge>(ScreenType.Forge)!;

    /// <summary>A player with the forge at <paramref name="level"/> (1 from its first level), <paramref name="slots"/> queue places and these jobs.</summary>
    public static PlayerDataClient Player(int level = 1, int slots = 2, params PlayerDataBase.ForgeData.ForgeJob[] jobs)
    {
        var record = RulesFixture.Player();
        record.HC = 1000;
        record.buildings.Add(RulesFixture.MainBuilding(ForgeScreenTemplate.ForgeBuilding, level - 1));
        record.forgeData.slots = slots;
        record.forgeData.current = [.. jobs];
        return record;
    }

    public static PlayerDataBase.ForgeData.ForgeJob Job(string type, int id, long end) => new() { type = type, id = id, time = end };

    public static BundledContent Line(string type, int id, int amount) => new() { type = type, id = id, amount = amount };

    public UIScreenForge Open()
    {
        World.Screens.ShowScreen(ScreenType.Forge);
        World.Host.RunFrames(3);
        return Screen;
    }

    public T Popup<T>(PopupType type) where T : UIPopup => World.Popups.GetPopup<T>(type)!;

    public bool Showing(PopupType type) => World.Popups.IsShowing(type);

    /// <summary>The cards in their order on the screen, as "type:id" for an item and "pack:id" for a pack.</summary>
    public IReadOnlyList<string> Cards() =>
        [.. Screen.forgeParent!.Children.Select(static c => c.GameObject.GetComponent<UIForgeObject>()!)
            .Where(static c => c.GameObject.ActiveSelf)
            .Select(static c => c.pack is { } pack ? "pack:" + pack.id : c.item!.item_type + ":" + c.item.item_id)];

    public UIForgeObject Card(string name) =>
        Screen.forgeParent!.Children.Select(static c => c.GameObject.GetComponent<UIForgeObject>()!)
            .Single(c => c.GameObject.ActiveSelf && (c.pack is { } pack ? "pack:" + pack.id : c.item!.item_type + ":" + c.item.item_id) == name);

    public void Dispose() => World.Dispose();
}
