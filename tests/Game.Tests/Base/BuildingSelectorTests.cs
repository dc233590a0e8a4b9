/*
 * Checks the building catalogue: what each tab lists, which tab opens first, and where choosing an
 * entry leads. The constructor builds a world on Player's record with the build view's catalog and
 * picks free slot 2, which Open passes to the screen each time it shows it. Tests then switch tabs
 * with TapTab or choose an entry, and read the list through Rows and Entries.
 */
using System.Numerics;
using Korvane.Base;
using Korvane.Core.UI.Screens;
using Korvane.GameData;
using Korvane.PlayerData;
using Korvane.Progression;
using Skyraid.Platform.Input;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;
using Skyraid.Tests.Game.Rules;
using static Korvane.Base.UIBuildingCategoryButton;

namespace Skyraid.Tests.Game.Base;

/// <summary>
/// The building catalogue of the free slot 2, for a level-1 player with a defence on slot 0 and a defence and a
/// fuel mine in storage.
/// </summary>
[Collection("Engine")]
public sealed class BuildingSelectorTests : IDisposable
{
    private readonly PlayerDataClient record = Player();
    private readonly InspectorWorld world;
    private readonly SelectableBaseObject site;

    public BuildingSelectorTests()
    {
        world = new InspectorWorld(record, BuildingInspectorBuildViewTests.Kinds);
        site = world.FreeSite(2);
    }

    public void Dispose()
    {
        // The tutorial step is static, so one set by a test would otherwise decide the first tab
        // in later tests.
        FTUEManager.CurrentStep = null;
        world.Dispose();
    }

    /// <summary>
    /// The figures are buildings owned against the number allowed. The player has one turret002 on
    /// a slot and one in storage while its limit is 1, hence 2/1. Storage leaves out the placed one
    /// and shows levels counted from 1, so the mine's stored level 2 reads Level 3.
    /// </summary>
    public static TheoryData<eBuildingCategory, string[]> Tabs() => new()
    {
        // A kind the base cannot build yet still shows, with its lock.
        { eBuildingCategory.defensive, ["TURRET002 NAME 2/1", "TURRET003 NAME 0/1 locked"] },
        { eBuildingCategory.mine, ["FL_MINE NAME 1/1", "SC_MINE NAME 0/1"] },
        { eBuildingCategory.Storage, ["TURRET002 NAME Level 1", "FL_MINE NAME Level 3"] },
    };

    [Theory]
    [MemberData(nameof(Tabs))]
    public void Each_tab_lists_its_catalog_kinds_in_catalog_order_or_the_stored_buildings(eBuildingCategory category, string[] entries)
    {
        var selector = Open();

        TapTab(selector, category);

        Assert.Equal(entries, Entries(selector));
        // Expects a list of exactly one, so a tab that stays highlighted after the switch fails
        // the test.
        Assert.Equal([category], selector.categoryButtons.Where(static t => t.SelectedObject!.ActiveSelf).Select(static t => t.Category));
    }

    [Fact]
    public void The_catalogue_opens_on_the_defences_or_on_the_mines_while_the_tutorial_asks_for_a_mine()
    {
        Assert.Equal(eBuildingCategory.defensive, Open().currentlySelectedCategory);

        // Set before the second Open, since the first tab is chosen as the catalogue opens.
        FTUEManager.CurrentStep = new FtueStepData { isBuild = true, relatedId = "fl_mine" };
        Assert.Equal(eBuildingCategory.mine, Open().currentlySelectedCategory);
    }

    [Fact]
    public void Choosing_the_tab_already_shown_keeps_its_entries()
    {
        var selector = Open();
        // Rows returns the row components themselves, so the comparison below is about the rows
        // and not merely their texts.
        var before = Rows(selector);

        TapTab(selector, eBuildingCategory.defensive);

        Assert.Equal(before, Rows(selector));
        Assert.All(before, static row => Assert.True(row.GameObject.ActiveSelf));
    }

    [Fact]
    public void A_catalog_kind_opens_the_inspectors_build_view_for_the_slot()
    {
        var selector = Open();

        // The second defence is locked for this player, and choosing it must still open the
        // inspector, which then states the requirement.
        selector.BuildingSelected(Rows(selector)[1]);

        var inspector = world.Inspector;
        Assert.Equal(ScreenType.BuildingInspector, world.Screens.GetActiveScreen());
        Assert.Equal(("turret003", site), (inspector.selectedId, inspector.selectedObject));
        Assert.Equal("locked: Reach level <color=#56D1E0>5</color> to unlock \n", BuildingInspectorTests.Summary(inspector));
    }

    [Fact]
    public void A_stored_building_goes_onto_the_slot_at_once_and_the_catalogue_closes()
    {
        var selector = Open();
        TapTab(selector, eBuildingCategory.Storage);

        // Row 1 of the storage tab is the fuel mine 0a3; row 0 is the spare turret.
        Tap(Rows(selector)[1].buildingButton!);

        // Slots hold instance ids, so this names the very mine that was stored, not just its kind.
        Assert.Equal("0a3", record.baseData.slots[2].id);
        Assert.False(selector.GameObject.ActiveSelf);
        Assert.DoesNotContain(record.Read(record.GetUnusedBuildings), static b => b.instanceId == "0a3");
    }

    private static PlayerDataClient Player()
    {
        var player = RulesFixture.Player();
        player.SC = 5000;
        Add(player, "turret002", BUILDING_TYPE.defensive, 0, "0a1");
        // Only 0a1 is named by a slot. The other two buildings are owned but unplaced, which is
        // what puts them in storage.
        player.baseData.slots[0].id = "0a1";
        Add(player, "turret002", BUILDING_TYPE.defensive, 0, "0a2");
        Add(player, "fl_mine", BUILDING_TYPE.mine, 2, "0a3");
        return player;
    }

    private static PlayerDataBase.BuildingData Add(PlayerDataBase player, string id, string type, int level, string instanceId)
    {
        var building = new PlayerDataBase.BuildingData { id = id, type = type, level = level, instanceId = instanceId };
        player.buildings.Add(building);
        return building;
    }

    /// <summary>
    /// Can be called more than once in a test; each call initialises the screen again for the same
    /// site and runs a frame before the rows are read.
    /// </summary>
    private UIScreenBuildingSelector Open()
    {
        var selector = world.Screens.ShowScreen<UIScreenBuildingSelector>(ScreenType.BuildingSelector, hideAllScreens: true)!;
        selector.Initialize(site);
        world.Host.RunFrame();
        return selector;
    }

    /// <summary>
    /// Inactive children of the list are skipped, so indexes into the result count visible rows
    /// only.
    /// </summary>
    private static UIBuildingPlacementButton[] Rows(UIScreenBuildingSelector selector) =>
        [.. selector.layoutParent!.Children.Select(static c => c.GameObject.GetComponent<UIBuildingPlacementButton>()!).Where(static r => r.GameObject.ActiveSelf)];

    private static string[] Entries(UIScreenBuildingSelector selector) =>
        [.. Rows(selector).Select(static r => r.buildingName!.Text + " " + r.bottomText!.Text + (r.locked!.ActiveSelf ? " locked" : ""))];

    /// <summary>
    /// Single throws unless exactly one button stands for the category.
    /// </summary>
    private void TapTab(UIScreenBuildingSelector selector, eBuildingCategory category) =>
        Tap(selector.categoryButtons.Single(t => t.Category == category));

    private void Tap(Component target)
    {
        // A frame runs before the corners are read, so they reflect whatever changed since the
        // last one, such as rows filled by a new tab.
        world.Host.RunFrame();
        var corners = RectTransform.Of(target.GameObject).GetWorldCorners();
        var centre = (corners[0] + corners[2]) * 0.5f;
        var input = (ScriptedInput)world.Host.InputSource;
        input.MovePointer(new Vector2(centre.X, centre.Y));
        input.PressPointer();
        world.Host.RunFrame();
        input.ReleasePointer();
        world.Host.RunFrame();
    }
}
