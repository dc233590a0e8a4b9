/*
 * Checks what a tap on the player's own base leads to, from the state held in the player record.
 * Each row of a table prepares a fresh record, a scene is started from that record, the row's tap
 * is made and one frame runs before the outcome is compared. Two further tests let the issued
 * action change the record and follow what comes after the claim. Records must be arranged before
 * the scene starts, and the lesson step is static state that has to be cleared after each case.
 */
using Korvane.Base;
using Korvane.Base.Hud;
using Korvane.Core.UI.Popups;
using Korvane.Core.UI.Screens;
using Korvane.GameData;
using Korvane.PlayerData;
using Korvane.Progression;
using Skyraid.Platform.Scene;

namespace Skyraid.Tests.Game.Base;

/// <summary>
/// Engine state is static and reset at the start of each test, so the tests must not overlap; xUnit
/// runs the tests of one collection one after another.
/// </summary>
[Collection("Engine")]
public sealed class TapRoutingTests : IDisposable
{
    /// <summary>
    /// Times in the record are in milliseconds and set relative to this moment: Now - 1 has just
    /// ended, Now + Hour is still running.
    /// </summary>
    private const long Now = BaseSceneFixture.Now;
    private const long Hour = 3_600_000;

    /// <summary>
    /// What one tap on the own base leads to: the facade action it issues (none for null), the screen then shown
    /// as the main screen, the popup then shown (none for null) and whether something is still selected.
    /// </summary>
    internal sealed record Route(
        string Name,
        Action<PlayerDataClient> Arrange,
        Action<BaseSceneFixture> Tap,
        string? Issued = null,
        ScreenType Screen = ScreenType.Base,
        PopupType? Popup = null,
        bool Selected = false,
        Dictionary<string, long>? Repairs = null);

    /// <summary>
    /// Names must be unique, because the test looks a row up by name and takes the first match.
    /// Rows often come in pairs that differ only in time: a vault upgrade ending at Now - 1 is
    /// claimed and leaves nothing selected, while one ending at Now + Hour opens the speed-up popup
    /// and stays selected. A mine last claimed 20 hours ago is collected, one claimed an hour ago
    /// only opens its panel.
    /// </summary>
    private static readonly Route[] Routes =
    [
        new("a finished upgrade is claimed", r => Vault(r).upgradeTime = Now - 1, w => TapOn(w.Base.vault!), Issued: "DeliverBuildingUpgrade"),
        new("a running upgrade offers the speed-up", r => Vault(r).upgradeTime = Now + Hour, w => TapOn(w.Base.vault!), Popup: PopupType.Speedup, Selected: true),
        new("an idle building opens its panel", _ => { }, w => TapOn(w.Base.vault!), Screen: ScreenType.BaseObjectSelected, Selected: true),
        new("a building under repair answers with the repair message", _ => { }, w => TapOn(w.Base.vault!), Popup: PopupType.Generic, Repairs: new() { ["main-vault"] = Now + Hour }),
        new("an unbuilt main building opens the inspector", _ => { }, w => TapOn(w.MainSlot(Catalog.BaseBuildingType.forge).BaseObject!), Screen: ScreenType.BuildingInspector, Selected: true),
        new("a full mine is collected at once", r => Mine(r).lastClaimTime = Now - (20 * Hour), w => TapOn(w.Slot(0).BaseObject!), Issued: "CollectMineCurrency"),
        new("a mine not yet worth collecting opens its panel", r => Mine(r).lastClaimTime = Now - Hour, w => TapOn(w.Slot(0).BaseObject!), Screen: ScreenType.BaseObjectSelected, Selected: true),
        new("an assembled helicopter is claimed", r => Assembly(r, Now - 1), w => TapOn(w.Base.assemblyPlant!), Issued: "DeliverHelicopter"),
        new("a running assembly offers the speed-up", r => Assembly(r, Now + Hour), w => TapOn(w.Base.assemblyPlant!), Popup: PopupType.Speedup, Selected: true),
        new("an idle assembly plant opens its panel", r => r.buildings.Add(BaseRecords.MainBuilding("factory", 0)), w => TapOn(w.Base.assemblyPlant!), Screen: ScreenType.BaseObjectSelected, Selected: true),
        new("a finished forge job is claimed", r => Forge(r, Now - 1), w => TapOn(MainBuilding<ForgeBaseObject>(w)), Issued: "DeliverForgeItem"),
        new("a forge still at work opens its panel", r => Forge(r, Now + Hour), w => TapOn(MainBuilding<ForgeBaseObject>(w)), Screen: ScreenType.BaseObjectSelected, Selected: true),
        new("debris before the clearing lesson does nothing", r => r.ftueStep = FTUE_STEP.StartCleaning, w => TapOn(w.Slot(2).BaseObject!)),
        new("debris in the clearing lesson opens its panel", r => Lesson(r, new FtueStepData { step = FTUE_STEP.StartCleaning, isClean = true }), w => TapOn(w.Slot(2).BaseObject!), Screen: ScreenType.BaseObjectSelected, Selected: true),
        new("debris after the lessons opens its panel", r => r.ftueStep = FTUE_STEP.RealBreed, w => TapOn(w.Slot(2).BaseObject!), Screen: ScreenType.BaseObjectSelected, Selected: true),
        new("a finished clearing is claimed", r => Clearing(r, Now - 1), w => TapOn(w.Slot(2).BaseObject!), Issued: "DeliverClearSlot"),
        new("a running clearing offers the speed-up", r => Clearing(r, Now + Hour), w => TapOn(w.Slot(2).BaseObject!), Popup: PopupType.Speedup, Selected: true),
        new("a free site before the lessons does nothing", r => r.ftueStep = FTUE_STEP.StartCleaning, w => TapOn(w.Slot(1).BaseObject!)),
        new("a free site in a building lesson opens the catalogue", r => Lesson(r, new FtueStepData { step = FTUE_STEP.BuildDefence, isBuild = true }), w => TapOn(w.Slot(1).BaseObject!), Screen: ScreenType.BuildingSelector, Selected: true),
        new("a free site opens the catalogue", _ => { }, w => TapOn(w.Slot(1).BaseObject!), Screen: ScreenType.BuildingSelector, Selected: true),
        new("the locked missions board does nothing", r => r.ftueStep = FTUE_STEP.FourthAttack, w => TapOn(Station<MissionBaseObject>(w))),
        new("a mission reward is claimed", r => r.missionsData.current.Add(new() { cooldownTime = 0, current_amount = 3, target_amount = 3 }), w => TapOn(Station<MissionBaseObject>(w)), Issued: "CollectMissionReward"),
        new("the missions board opens the missions", _ => { }, w => TapOn(Station<MissionBaseObject>(w)), Screen: ScreenType.Missions, Selected: true),
        new("the daily reward chest below level 4 does nothing", _ => { }, w => TapOn(Station<DailyRewardBaseObject>(w))),
        new("a finished fog clearing is claimed", r => FogClearing(r, Now - 1), w => w.Base.islands[1].FogOfWar!.MouseUp(), Issued: "DeliverClearFog"),
        new("a running fog clearing offers the speed-up", r => FogClearing(r, Now + Hour), w => w.Base.islands[1].FogOfWar!.MouseUp(), Popup: PopupType.Speedup, Selected: true),
        new("a fog two islands on opens the fog panel", r => FogClearing(r, Now + Hour), w => w.Base.islands[2].FogOfWar!.MouseUp(), Screen: ScreenType.BaseObjectSelected, Selected: true),
        new("a tap during a raid selects nothing", _ => { }, w => RaidThenTap(w), Screen: ScreenType.Base),
    ];

    /// <summary>
    /// Passes names instead of routes: a public member cannot expose the internal record, and xUnit
    /// can list each string as a case of its own, which it cannot do with delegates.
    /// </summary>
    public static TheoryData<string> RouteNames => [.. Routes.Select(static r => r.Name)];

    /// <summary>
    /// Undoes what Lesson sets. xUnit disposes the instance after each case, so a lesson from one
    /// row cannot decide the outcome of the next.
    /// </summary>
    public void Dispose() => FTUEManager.CurrentStep = null;

    /// <summary>
    /// Every expectation is checked in every row, including the ones left at their defaults, so a
    /// row without an action or popup also proves that none appeared.
    /// </summary>
    [Theory]
    [MemberData(nameof(RouteNames))]
    public void A_tap_on_the_base_claims_speeds_up_or_opens_what_its_state_says(string name)
    {
        Engine.Reset();
        var route = Array.Find(Routes, r => r.Name == name)!;
        var record = BaseRecords.Player();
        // The row edits the record first, since the scene is built from it on the next lines.
        route.Arrange(record);
        using var actions = new FacadeActions(record);
        using var world = BaseSceneFixture.StartWithInterface(record, actions, route.Repairs);

        route.Tap(world);
        // The outcome is read only after a frame has run, which gives screens and popups the
        // chance to appear.
        world.Host.RunFrame();

        // Compares the whole list, so a second action or an unexpected one fails the row as well.
        Assert.Equal(route.Issued is null ? [] : [route.Issued], actions.Issued);
        Assert.True(world.IsShown(route.Screen), $"{route.Screen} is not shown");
        if (route.Popup is { } popup)
        {
            Assert.True(world.IsShown(popup), $"{popup} is not shown");
        }
        else
        {
            Assert.False(world.Popups!.IsShowing());
        }

        // Fog rows tap an island's fog and the others an object, so a selection of either kind
        // counts.
        Assert.Equal(route.Selected, world.Base.CurrentlySelectedObject is not null || world.Base.CurrentlySelectedIsland is not null);
    }

    [Fact]
    public void A_claimed_upgrade_reloads_the_building_and_the_next_tap_opens_its_panel()
    {
        Engine.Reset();
        var record = BaseRecords.Player();
        Vault(record).upgradeTime = Now - 1;
        // With runFacade on, the claim really alters the record, which the level check below
        // depends on.
        using var actions = new FacadeActions(record, runFacade: true);
        using var world = BaseSceneFixture.StartWithInterface(record, actions);

        TapOn(world.Base.vault!);
        // The reload is published by hand and must settle before the second tap, which reads the
        // vault from the base again instead of keeping a reference from before the reload.
        world.Changes.Publish(PlayerBase.ReloadEvents);
        world.SettleLoad();
        world.Host.RunFrame();
        TapOn(world.Base.vault!);
        world.Host.RunFrame();

        // A single entry proves that the second tap did not claim again, and the empty refusal
        // list that the claim was accepted.
        Assert.Equal(["DeliverBuildingUpgrade"], actions.Issued);
        Assert.Empty(actions.Refused);
        Assert.Equal(1, Vault(record).level);
        Assert.True(world.IsShown(ScreenType.BaseObjectSelected));
        Assert.Same(world.Base.vault, world.Base.CurrentlySelectedObject);
    }

    [Fact]
    public void A_full_mine_flies_its_currency_out_and_a_second_tap_on_the_selected_object_does_nothing()
    {
        Engine.Reset();
        var record = BaseRecords.Player();
        Mine(record).lastClaimTime = Now - (20 * Hour);
        using var actions = new FacadeActions(record, runFacade: true);
        using var world = BaseSceneFixture.StartWithInterface(record, actions);
        var mine = world.Slot(0).BaseObject!;

        TapOn(mine);
        world.Host.RunFrame();

        Assert.NotNull(GameObject.FindFirstObjectByType<CurrencyAnimation>());
        Assert.Equal(100, record.FL);

        // Collecting leaves nothing selected, so the first tap selects the vault and the second
        // lands on an object already selected. That second tap must neither issue an action nor
        // drop the selection.
        TapOn(world.Base.vault!);
        TapOn(world.Base.vault!);
        world.Host.RunFrame();

        Assert.Equal(["CollectMineCurrency"], actions.Issued);
        Assert.Same(world.Base.vault, world.Base.CurrentlySelectedObject);
        // The extra 0.2 seconds carries the wait past the end of the flight, after which the
        // animation object must be gone.
        world.Wait(CurrencyAnimation.FlightSeconds + 0.2f);
        Assert.Null(GameObject.FindFirstObjectByType<CurrencyAnimation>());
    }

    /// <summary>
    /// Calls the mouse-up handler directly, without pointer position, camera or hit detection. The
    /// target must carry an OnMouseEvents component, otherwise the call throws.
    /// </summary>
    internal static void TapOn(PlayerBaseObject target) => target.GetComponent<OnMouseEvents>()!.onMouseUp();

    private static PlayerDataBase.BuildingData Vault(PlayerDataClient record) => BaseRecords.Building(record, "vault");

    /// <summary>
    /// Puts the mine in slot 0, the slot its rows tap, and returns its data so that the caller can
    /// set the last claim time. Unlike Vault, which looks up a building, this places one, so call
    /// it once per record.
    /// </summary>
    private static PlayerDataBase.BuildingData Mine(PlayerDataClient record) =>
        BaseRecords.Place(record, "fl_mine", BUILDING_TYPE.mine, 0, 0, "mine-1");

    /// <summary>
    /// The factory is added together with the job; the idle row adds the factory alone. An end
    /// before Now makes the helicopter claimable, a later one leaves it in assembly.
    /// </summary>
    private static void Assembly(PlayerDataClient record, long end)
    {
        record.buildings.Add(BaseRecords.MainBuilding("factory", 0));
        record.blueprintsData.building = "heli001";
        record.blueprintsData.buildingTime = end;
    }

    /// <summary>
    /// Adds the building and one job ending at the given time. A running job leads to the forge's
    /// panel, not to the speed-up popup as in the other running cases.
    /// </summary>
    private static void Forge(PlayerDataClient record, long end)
    {
        record.buildings.Add(BaseRecords.MainBuilding("forge", 0));
        record.forgeData.current.Add(new() { id = 1, type = "bp", time = end });
    }

    /// <summary>
    /// Sets the step in the record and the static current step together, so both agree. Rows that
    /// only need a point in the tutorial set the record alone.
    /// </summary>
    private static void Lesson(PlayerDataClient record, FtueStepData step)
    {
        record.ftueStep = step.step;
        FTUEManager.CurrentStep = step;
    }

    /// <summary>
    /// Slot 2 is the debris site that the clearing rows tap, so the id here and the slot in those
    /// rows must stay the same.
    /// </summary>
    private static void Clearing(PlayerDataClient record, long end)
    {
        record.baseData.cleaningType = PlayerDataBase.BaseData.CleaningType.SLOT;
        record.baseData.cleaningId = 2;
        record.baseData.cleaningTime = end;
    }

    /// <summary>
    /// Cleans slots 0 to 4 before starting the fog job. With the job running, a tap on island 1
    /// offers the speed-up while island 2 opens the fog panel, so the job belongs to the nearer
    /// island.
    /// </summary>
    private static void FogClearing(PlayerDataClient record, long end)
    {
        for (var i = 0; i < 5; i++)
        {
            record.baseData.slots[i].cleaned = true;
        }

        record.baseData.cleaningType = PlayerDataBase.BaseData.CleaningType.FOG;
        record.baseData.cleaningTime = end;
    }

    /// <summary>
    /// Single throws when the base holds no building of the type or more than one, so a wrong setup
    /// fails here and not in a later assertion.
    /// </summary>
    private static T MainBuilding<T>(BaseSceneFixture world) where T : PlayerBaseObject => world.Base.AllBaseObjects.OfType<T>().Single();

    private static T Station<T>(BaseSceneFixture world) where T : StaticBaseObject => world.Base.staticBaseObjects.OfType<T>().Single();

    /// <summary>
    /// Loads the same record again as a raid and runs that load to its end before tapping; a tap
    /// made earlier would not meet the finished raid scene.
    /// </summary>
    private static void RaidThenTap(BaseSceneFixture world)
    {
        world.Finish(world.Base.LoadData(world.Record, true, false));
        TapOn(world.Base.vault!);
    }
}
