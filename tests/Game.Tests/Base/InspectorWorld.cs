using Korvane.Backend;
using Korvane.Base;
using Korvane.Core;
using Korvane.Core.UI;
using Korvane.Core.UI.Popups;
using Korvane.Core.UI.Screens;
using Korvane.GameData;
using Korvane.PlayerData;
using Skyraid.Platform.Hosting;
using Skyraid.Platform.Input;
using Skyraid.Platform.Scene;
using Skyraid.Tests.Game.Rules;

namespace Skyraid.Tests.Game.Base;

/// <summary>
/// The interface with the base's screens and popups on a headless host, over the rules' small game and a record
/// the facade works on, without the base scene: a test makes the buildings and slots it inspects by hand.
/// Undoes its process-wide settings when disposed.
/// </summary>
internal sealed class InspectorWorld : IDisposable
{
    /// <summary>The rules' title data, with a price of one gold a minute for finishing a timer.</summary>
    public static readonly TitleDataSet Tables = RulesFixture.Tables with { currencyConversion = new TitleData.CurrencyConversion { HC = 1f, TIME = 60f } };

    public InspectorWorld(PlayerDataClient record, CatalogSet? kinds = null)
    {
        Engine.Reset();
        Record = record;
        Host = HeadlessHost.WithFixedStep(input: new ScriptedInput());
        game = new GameOnRecord(record, kinds ?? RulesFixture.Kinds, Tables, Changes);
        Templates.Register(AssetManager.pathToResources, static root => root.AddComponent<AssetManager>());
        BuildingInspectorTemplate.Register();
        BuildingSelectorTemplate.Register();
        BasePopupTemplates.Register();
        UIContent.Register();
        var root = UIContent.CreateRoot();
        Screens = root.GetComponent<UIScreenManager>()!;
        Popups = root.GetComponent<UIPopupManager>()!;
        Host.RunFrame();
    }

    private readonly GameOnRecord game;

    public PlayerDataClient Record { get; }

    public HeadlessHost Host { get; }

    public FacadeOnRecord Facade => game.Facade;

    public RunServices Services => game.Services;

    public ChangeEventBus Changes { get; } = new() { IsLoaded = static () => true };

    public UIScreenManager Screens { get; }

    public UIPopupManager Popups { get; }

    public UIScreenBuildingInspector Inspector => Screens.GetScreen<UIScreenBuildingInspector>(ScreenType.BuildingInspector)!;

    public UIScreenBuildingSelector Selector => Screens.GetScreen<UIScreenBuildingSelector>(ScreenType.BuildingSelector)!;

    /// <summary>A building of the record standing on a slot of the base, as the base would show it.</summary>
    public UpgradableBaseObject Building(PlayerDataBase.BuildingData building, int slot = -1)
    {
        var made = new GameObject(building.id).AddComponent<UpgradableBaseObject>();
        made.buildingData = building;
        made.basePosition = Slot(slot, slot < 0 ? Catalog.BaseBuildingType.headquarter : Catalog.BaseBuildingType.none);
        return made;
    }

    /// <summary>The marker of a free cleaned slot.</summary>
    public SelectableBaseObject FreeSite(int slot)
    {
        var made = new GameObject("Site " + slot).AddComponent<SelectableBaseObject>();
        made.basePosition = Slot(slot, Catalog.BaseBuildingType.none);
        return made;
    }

    /// <summary>The inspector shown as the tap router shows it, then filled by <paramref name="fill"/>.</summary>
    public UIScreenBuildingInspector ShowInspector(Action<UIScreenBuildingInspector> fill)
    {
        var inspector = Screens.ShowScreen<UIScreenBuildingInspector>(ScreenType.BuildingInspector, hideAllScreens: true)!;
        fill(inspector);
        Host.RunFrame();
        return inspector;
    }

    public void Dispose()
    {
        game.Dispose();
    }

    private static BasePosition Slot(int index, Catalog.BaseBuildingType reserved) =>
        (BasePosition)new GameObject("Slot " + index).AddComponent(new BasePosition { Index = index, ForcedPlaceable = reserved });
}
