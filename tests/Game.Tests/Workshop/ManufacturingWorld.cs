using Korvane.Core.UI.Screens;
using Korvane.PlayerData;
using Korvane.Progression;
using Korvane.Workshop.Manufacturing;
using Skyraid.Tests.Game.Rules;

namespace Skyraid.Tests.Game.Workshop;

/// <summary>
/// The manufacturing screen on the hangar's headless world, over the rules' small game: heli1 and heli4 (sold for
/// 50 gold, once the base has an assembly plant) of the red tier, heli2 of the purple, and heli3 of the blue,
/// which heli1 and heli2 research once both are at level 2.
/// </summary>
internal sealed class ManufacturingWorld(PlayerDataClient record, int width = 1280, int height = 720) : IDisposable
{
    public HangarWorld World { get; } = new(record, width: width, height: height);

    public PlayerDataClient Record => record;

    public UIScreenManufacturing Screen => World.Screens.GetScreen<UIScreenManufacturing>(ScreenType.Manufacturing)!;

    public UIHelicopterList List => Screen.helicopterList!;

    public UIHeliInfoResearchPanel Panel => List.infoPanel!;

    /// <summary>The screen as the research plant's button opens it, after a few frames.</summary>
    public UIScreenManufacturing Open()
    {
        World.Screens.ShowScreen(ScreenType.Manufacturing);
        World.Host.RunFrames(3);
        return Screen;
    }

    /// <summary>The cards of a tier's grid, in their order on the screen.</summary>
    public IReadOnlyList<ManufacturingHeliButton> Cards(int tier) =>
        [.. List.grids[tier].grid!.Children.Select(static c => c.GameObject.GetComponent<ManufacturingHeliButton>()!)];

    public ManufacturingHeliButton Card(string id) => Enumerable.Range(0, List.grids.Length).SelectMany(Cards).Single(c => c.Id == id);

    /// <summary>The kind's card tapped, as the player taps it, and the panel it opens.</summary>
    public UIHeliInfoResearchPanel Show(string id)
    {
        Card(id).OnClick();
        World.Host.RunFrames(2);
        return Panel;
    }

    public void Back()
    {
        World.Driver.Back();
        World.Host.RunFrames(2);
    }

    public void Dispose() => World.Dispose();

    /// <summary>Puts the record in one of the situations the catalogue tests name.</summary>
    public void Arrange(string situation)
    {
        switch (situation)
        {
            case "tutorial research":
                FTUEManager.CurrentStep = new FtueStepData { isFakeBreed = true, relatedId = "heli3" };
                Record.BP = 7;
                break;
            case "for sale":
                Record.buildings.Add(RulesFixture.MainBuilding("factory", 0));
                break;
            case "bought":
                Record.helicopters.Add(RulesFixture.Heli("heli4", "h4"));
                break;
            case "owned":
                Record.helicopters.Add(RulesFixture.Heli("heli1", "h1"));
                break;
            case "full blueprints":
                Record.blueprintsData.helicopter.Add(new PlayerDataBase.BlueprintsData.Blueprint { id = "heli3", count = 10 });
                break;
            case "full blueprints and parents ready":
                Arrange("full blueprints");
                Parents(1, 1);
                break;
            case "assembling":
                Record.blueprintsData.building = "heli3";
                break;
            case "parents ready":
                Parents(1, 1);
                break;
            case "parent too low":
                Parents(0, 1);
                break;
            case "plant too low":
                Parents(1, 1);
                Record.buildings.RemoveAll(static b => b.id == "shop");
                break;
            case "no parents":
                Record.helicopters.Add(RulesFixture.Heli("heli1", "h1", level: 1));
                break;
        }
    }

    private void Parents(int firstLevel, int secondLevel)
    {
        Record.helicopters.Add(RulesFixture.Heli("heli1", "h1", level: firstLevel));
        Record.helicopters.Add(RulesFixture.Heli("heli2", "h2", level: secondLevel));
    }
}
