using System.Numerics;
using Korvane.Core.UI.Theme;
using Korvane.GameData;
using Korvane.PlayerData;
using Korvane.Workshop.Research;
using Skyraid.Tests.Game.Rules.Helicopters;

namespace Skyraid.Tests.Game.Workshop;

/// <summary>
/// The research tab, open on an area of the headless interface (1280 x 600 unless given), over the helicopter game
/// of the rules' tests (heli1 with heli2 researches heli3; tokens 20, gold 50 for three draws, unless other tables
/// are given) and a record the facade works on.
/// </summary>
internal sealed class ResearchWorld : IDisposable
{
    private readonly HeliPanelWorld world;

    public ResearchWorld(PlayerDataClient record, Vector2? size = null, TitleDataSet? tables = null)
    {
        world = new HeliPanelWorld(record);
        Catalog.SetCatalog(HangarFixture.Kinds);
        TitleData.SetTitleData(tables ?? HangarFixture.Tables);
        var area = UITheme.Widget(world.Holder.Transform.Parent!, "Research holder", size ?? new Vector2(1280f, 600f));
        Tab = ResearchTemplates.ResearchTab(area.Transform);
        Tab.GameObject.SetActive(true);
        world.Frames(1);
    }

    public HeliPanelWorld World => world;

    public UIHelicopterResearch Tab { get; }

    public UIResearchBlueprintPopup Popup => Tab.researchResultPopup!;

    /// <summary>The record of the tests of the rules (100 tokens, 1000 gold) with these helicopters, as kind and instance id.</summary>
    public static PlayerDataClient Player(params (string Id, string InstanceId)[] fleet) =>
        HangarFixture.Player([.. fleet.Select(h => HangarFixture.Heli(h.Id, h.InstanceId))]);

    /// <summary>The kinds of each side's cards, in list order.</summary>
    public string[] ListOf(int side) => [.. Tab.sides[side].buttons.Select(b => b.HelicopterData!.id)];

    public string? ChosenOn(int side) => Tab.sides[side].CurrentlySelected?.HelicopterData?.instanceId;

    /// <summary>The kinds of the candidate cards on the tab, in grid order.</summary>
    public string[] Candidates() =>
        [.. Tab.blueprintGrid!.Children.Select(c => c.GameObject.GetComponent<UIHelicopterBlueprint>()!.Id)];

    public void Frames(int count) => world.Frames(count);

    public void Dispose() => world.Dispose();
}
