using Korvane.Backend;
using Korvane.Core;
using Korvane.Core.UI.Popups;
using Korvane.Core.UI.Screens;
using Korvane.GameData;
using Korvane.PlayerData;
using Korvane.Store;
using Skyraid.Platform.Driving;
using Skyraid.Platform.Scene;
using Skyraid.Tests.Game.Base;
using Skyraid.Tests.Game.Core;
using Skyraid.Tests.Game.Rules;
using Skyraid.Tests.Game.Rules.Economy;
using Skyraid.Tests.Game.Screens;

namespace Skyraid.Tests.Game.Store;

/// <summary>
/// The interface with the store's screen and popups over the economy's small game: gold at 1 per 250 fuel, 100 cash
/// or 30 tokens; a store of three gold packs (listed out of order), two VIP products and the offers of each test,
/// with VIP bringing 1.5 times the tokens, twice the experience and three builders. The record is the facade's, so
/// a refusal shows as the game shows it, and no platform store runs unless a test puts one in.
/// </summary>
internal sealed class StoreWorld : IDisposable
{
    public static readonly TitleDataSet Tables = EconomyWorld.Tables with
    {
        currencyConversion = new TitleData.CurrencyConversion { FL = 250, HC = 1, TIME = 60, SC = 100, BP = 30 },
        vipData = new TitleData.VipData { farming = 1.25f, missions = 1.5f, heli_xp = 2f, daily_rewards = 2f, builder_limit = 3 },
    };

    private readonly Func<bool> loadedBefore = PlayerDataChange.IsLoaded;

    public StoreWorld(PlayerDataClient record, params CatalogItem[] offers)
    {
        Record = record;
        SeenOffers.Reset();
        RunServices? services = null;
        UI = UIWorld.Start(() =>
        {
            Catalog.SetCatalog(EconomyWorld.Catalog([Gold("gold_550", 550, 499), Gold("gold_1200", 1200, 500), Gold("gold_100b", 100, 99), Vip("vip_7", 7, 499), .. offers]));
            TitleData.SetTitleData(Tables);
            PlayfabTime.Timestamp = RulesFixture.Now;
            RulesContext.SetFallback(() => new RulesContext { Player = Record, Now = PlayfabTime.Timestamp, TitleData = TitleData.Current, Catalog = Catalog.Current });
            Templates.Register(AssetManager.pathToResources, static root => root.AddComponent<AssetManager>());
            services = RunServices.Install(new RunServices { Records = new StandInRecord { Record = Record } });
            StoreContent.Register();
        });
        PlayerDataChange.IsLoaded = static () => true;
        Services = services!;
        Services.Register(UI.Sound);
        Facade = new FacadeOnRecord(Record);
    }

    public UIWorld UI { get; }

    public PlayerDataClient Record { get; }

    public RunServices Services { get; }

    public FacadeOnRecord Facade { get; }

    public UIDriver Driver => UI.Driver;

    public UIPopupManager Popups => UI.Popups;

    public UIScreenStore Store => UI.Screens.GetScreen<UIScreenStore>(ScreenType.Store)!;

    /// <summary>An offer pack of <paramref name="discount"/> per cent off, its content lines separated by '\n'.</summary>
    public static CatalogItem Offer(string id, int discount, string content, int cents = 199, bool valuePack = false) => new()
    {
        ItemId = id,
        ItemClass = "offerpack",
        DisplayName = "Pack " + id,
        CustomData = $$"""
            {"content": "{{content}}", "levelRequired": "1:10", "discount": {{discount}}, "is_value_pack": {{(valuePack ? "true" : "false")}},
             "is_starter_pack": false, "is_daily_offer": false, "max_count": 0}
            """,
        VirtualCurrencyPrices = new Dictionary<string, uint> { ["RM"] = (uint)cents },
    };

    /// <summary>The store open as the main screen on its Packs tab, after a few frames.</summary>
    public UIScreenStore Open()
    {
        UI.Screens.ShowScreen(ScreenType.Store);
        UI.Frames(3);
        return Store;
    }

    public void Tab(string text)
    {
        Driver.Tap(WidgetQuery.Showing(text));
        UI.Frames(2);
    }

    public T Show<T>(PopupType type) where T : UIPopup
    {
        var popup = Popups.ShowPopup<T>(type);
        UI.Frame();
        return popup;
    }

    public void Dispose()
    {
        Facade.Dispose();
        PlayerDataChange.IsLoaded = loadedBefore;
        RulesContext.SetFallback(null);
        SeenOffers.Reset();
        UI.Dispose();
    }

    private static CatalogItem Gold(string id, uint gold, uint cents) => new()
    {
        ItemId = id,
        ItemClass = "hcpack",
        DisplayName = id,
        VirtualCurrencyPrices = new Dictionary<string, uint> { ["RM"] = cents },
        BundledVirtualCurrencies = new Dictionary<string, uint> { ["HC"] = gold },
    };

    private static CatalogItem Vip(string id, int days, uint cents) => new()
    {
        ItemId = id,
        ItemClass = "viptime",
        DisplayName = id,
        CustomData = $$"""{"days": {{days}}}""",
        VirtualCurrencyPrices = new Dictionary<string, uint> { ["RM"] = cents },
    };
}
