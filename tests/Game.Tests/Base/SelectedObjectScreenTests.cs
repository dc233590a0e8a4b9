/*
 * Tests the panel for a selected base object, first as a table of what it displays and then
 * through its move mode. A test prepares the player record, starts the scene with the interface on
 * top, and opens the panel either directly or by tapping a building. FacadeActions stands between
 * interface and record and notes the actions issued, so a test can tell a real request from mere
 * display. Move mode is a static flag on the screen, and AssertMoveModeEnded checks that it and
 * its traces are gone.
 */
using System.Numerics;
using Korvane.Base;
using Korvane.Core.UI.Screens;
using Korvane.GameData;
using Korvane.PlayerData;
using Korvane.Progression;
using Skyraid.Platform.Physics;
using Skyraid.Platform.Rendering;
using Skyraid.Platform.UI;

namespace Skyraid.Tests.Game.Base;

[Collection("Engine")]
public sealed class SelectedObjectScreenTests
{
    /// <summary>
    /// Times are in milliseconds, and the present is the one the scene fixture uses, so a claim
    /// time counted back from it gives an exact production time.
    /// </summary>
    private const long Now = BaseSceneFixture.Now;
    private const long Hour = 3_600_000;

    /// <summary>
    /// The panel for one object: its name and level, the action's caption (null: no action button), the upgrade,
    /// store and move buttons, the bars' percentages in order (fuel before cash for the vault) and whether the
    /// description shows.
    /// </summary>
    internal sealed record Panel(
        string Case,
        Action<PlayerDataClient> Arrange,
        Action<BaseSceneFixture, UIScreenBaseObjectSelected> Open,
        string Name,
        string Level,
        string? Action,
        bool Upgrade,
        bool Store,
        bool Move,
        string[] Bars,
        bool Description);

    /// <summary>
    /// Record levels count from zero, so level 2 reads "Level 3". A mine's amount follows from the
    /// time since its last claim: 166 * Hour / 20 is 8.3 hours, which at 20 an hour gives 166.
    /// After 100 hours the top mine is held at its capacity of 900 and its bar says FULL instead of
    /// a percentage. The two tutorial cases set ftueStep back to ClaimDefence, which takes away the
    /// move button, and for the defence the store button too.
    /// </summary>
    private static readonly Panel[] Panels =
    [
        new("a vault over its fuel capacity", r => { r.FL = 6000; r.SC = 3000; }, (w, s) => s.Initialize(Building(w.Base.vault!)), "VAULT", "Level 1", null, true, false, false, ["FULL", "50%"], false),
        new("a vault at its last level", r => BaseRecords.Building(r, "vault").level = 2, (w, s) => s.Initialize(Building(w.Base.vault!)), "VAULT", "Level 3", null, false, false, false, ["0%", "0%"], false),
        new("a mine a third full", r => Mine(r, 1, 166 * Hour / 20), (w, s) => s.Initialize(Building(w.Slot(0).BaseObject!)), "FL_MINE", "Level 2", "COLLECT 166", true, false, true, ["33%"], false),
        new("a full mine at its last level", r => Mine(r, 2, 100 * Hour), (w, s) => s.Initialize(Building(w.Slot(0).BaseObject!)), "FL_MINE", "Level 3", "COLLECT 900", false, false, true, ["FULL"], false),
        new("a mine before the tutorial lets it move", r => { Mine(r, 0, Hour); r.ftueStep = FTUE_STEP.ClaimDefence; }, (w, s) => s.Initialize(Building(w.Slot(0).BaseObject!)), "FL_MINE", "Level 1", "COLLECT 7", true, false, false, ["7%"], false),
        new("a defence", r => Defence(r), (w, s) => s.Initialize(Building(w.Slot(0).BaseObject!)), "TURRET000", "Level 1", null, true, true, true, [], false),
        new("a defence before the tutorial lets it move", r => { Defence(r); r.ftueStep = FTUE_STEP.ClaimDefence; }, (w, s) => s.Initialize(Building(w.Slot(0).BaseObject!)), "TURRET000", "Level 1", null, true, false, false, [], false),
        new("the headquarters", _ => { }, (w, s) => s.Initialize(Building(w.Base.headQuaters!)), "HEADQUARTER", "Level 1", "HANGAR", true, false, false, [], true),
        new("the assembly plant", r => r.buildings.Add(BaseRecords.MainBuilding("factory", 0)), (w, s) => s.Initialize(Building(w.Base.assemblyPlant!)), "FACTORY", "Level 1", "ASSEMBLE", true, false, false, [], true),
        new("debris", _ => { }, (w, s) => s.Initialize((ClearableBaseObject)w.Slot(2).BaseObject!), UIScreenBaseObjectSelected.DebrisName, "", "CLEAR", false, false, false, [], true),
        new("the next fog", _ => { }, (w, s) => s.Initialize(w.Base.islands[1]), UIScreenBaseObjectSelected.FogName, "", "EXPLORE", false, false, false, [], true),
    ];

    /// <summary>
    /// The theory passes only the case's name, and the test finds the row by it. Names must
    /// therefore be unique: with a duplicate, the first row would run twice and the second not at
    /// all.
    /// </summary>
    public static TheoryData<string> PanelCases => [.. Panels.Select(static p => p.Case)];

    [Theory]
    [MemberData(nameof(PanelCases))]
    public void The_panel_shows_what_the_object_is_and_what_can_be_done_with_it(string name)
    {
        Engine.Reset();
        var expected = Array.Find(Panels, p => p.Case == name)!;
        var record = BaseRecords.Player();
        // The record is arranged before the scene starts, because the scene builds its objects
        // from it.
        expected.Arrange(record);
        using var actions = new FacadeActions(record);
        using var world = BaseSceneFixture.StartWithInterface(record, actions);
        var screen = ShowPanel(world);

        expected.Open(world, screen);
        world.Host.RunFrame();

        Assert.Equal(expected.Name, screen.objectNameText!.Text);
        Assert.Equal(expected.Level, screen.objectLevelText!.Text);
        // The caption is compared only when a button is expected, so a hidden button may keep any
        // text.
        Assert.Equal(expected.Action is not null, Shown(screen.actionButton!));
        if (expected.Action is not null)
        {
            Assert.Equal(expected.Action, screen.actionButtonText!.Text);
        }

        Assert.Equal(expected.Upgrade, Shown(screen.upgradeButton!));
        Assert.Equal(expected.Store, Shown(screen.storeButton!));
        Assert.Equal(expected.Move, Shown(screen.moveButton!));
        // Hidden bars are skipped and the rest compared in order, so an object without bars must
        // show none.
        Assert.Equal(expected.Bars, screen.currencyBars.Where(static b => b.GameObject.ActiveSelf).Select(static b => b.percentText!.Text));
        Assert.Equal(expected.Description, screen.descriptionText!.GameObject.ActiveSelf);
        // Opening the panel must be display only: looking at a mine may not collect from it.
        Assert.Empty(actions.Issued);
    }

    [Fact]
    public void The_vault_shows_its_fuel_bar_first_with_what_it_stores_and_protects()
    {
        Engine.Reset();
        var record = BaseRecords.Player();
        record.FL = 6000;
        record.SC = 3000;
        using var actions = new FacadeActions(record);
        using var world = BaseSceneFixture.StartWithInterface(record, actions);
        var screen = ShowPanel(world);

        screen.Initialize(Building(world.Base.vault!));

        // Order carries meaning here, so the icons are checked to prove that the first bar is fuel
        // and the second cash.
        var (fuel, cash) = (screen.currencyBars[0], screen.currencyBars[1]);
        Assert.True(fuel.fuelIcon!.ActiveSelf);
        Assert.False(fuel.cashIcon!.ActiveSelf);
        Assert.True(cash.cashIcon!.ActiveSelf);
        Assert.Equal("Stored: 6,000\nProtected: 100", fuel.descriptionText!.Text);
        // Fuel of 6,000 is over the vault's capacity, yet the filler stops at 1 while the text
        // gives the full amount. Cash of 3,000 fills exactly half.
        Assert.Equal(1f, fuel.filler!.FillAmount);
        Assert.Equal(0.5f, cash.filler!.FillAmount);
    }

    [Fact]
    public void Move_mode_places_the_building_on_the_tapped_slot_and_ends()
    {
        Engine.Reset();
        var record = BaseRecords.Player();
        Mine(record, 0, Hour);
        // With runFacade the issued action is also carried out, which is why the record's slots
        // can be checked afterwards.
        using var actions = new FacadeActions(record, runFacade: true);
        using var world = BaseSceneFixture.StartWithInterface(record, actions);
        var mine = world.Slot(0).BaseObject!;
        var site = world.Slot(1).BaseObject!;
        // A tap on the mine, not ShowPanel, opens the panel here, so the base also has the mine as
        // its selected object.
        TapRoutingTests.TapOn(mine);
        var screen = world.Screens!.GetScreen<UIScreenBaseObjectSelected>(ScreenType.BaseObjectSelected)!;

        screen.moveButton!.OnClick.Invoke();
        world.Host.RunFrame();

        Assert.True(UIScreenBaseObjectSelected.IsMovingObject);
        // The free slot is outlined as a possible destination, while the panel's own parts are
        // hidden for the duration of the mode.
        Assert.True(site.GetComponent<Outline>()!.Enabled);
        Assert.Equal(Color.Cyan, site.GetComponent<Outline>()!.OutlineColor);
        Assert.All(screen.turnOffObject, part => Assert.False(part.ActiveSelf));

        world.Tap(CentreOf(world, site));
        world.Host.RunFrame();

        Assert.Equal(["PlaceBuilding"], actions.Issued);
        Assert.Empty(actions.Refused);
        Assert.Equal("mine-1", record.baseData.slots[1].id);
        // The building has moved and was not copied: its id is in slot 1 and no longer in slot 0.
        Assert.Equal(string.Empty, record.baseData.slots[0].id);
        AssertMoveModeEnded(world);
    }

    [Fact]
    public void In_move_mode_a_drag_pans_the_camera_and_a_tap_on_debris_ends_the_mode_without_a_move()
    {
        Engine.Reset();
        var record = BaseRecords.Player();
        Mine(record, 0, Hour);
        using var actions = new FacadeActions(record, runFacade: true);
        using var world = BaseSceneFixture.StartWithInterface(record, actions);
        TapRoutingTests.TapOn(world.Slot(0).BaseObject!);
        var screen = world.Screens!.GetScreen<UIScreenBaseObjectSelected>(ScreenType.BaseObjectSelected)!;
        screen.moveButton!.OnClick.Invoke();
        world.Host.RunFrame();
        var start = world.BaseCamera.moveTransform.Position;

        // Ten steps of 12 make a drag of 120 to the right. It must be taken as a pan, so its
        // release may neither place the mine nor end the mode.
        Drag(world, new Vector2(640f, 360f), new Vector2(12f, 0f), 10);

        Assert.True(UIScreenBaseObjectSelected.IsMovingObject);
        Assert.NotEqual(start, world.BaseCamera.moveTransform.Position);

        world.Wait(1f);
        // The debris is projected to the screen only now, after the pan; a point worked out
        // earlier would miss it.
        world.Tap(CentreOf(world, world.Slot(2).BaseObject!));
        world.Host.RunFrame();

        // The facade would have carried out a move, so an empty list means that none was asked
        // for, and the mine stays in slot 0.
        Assert.Empty(actions.Issued);
        Assert.Equal("mine-1", record.baseData.slots[0].id);
        AssertMoveModeEnded(world);
    }

    /// <summary>
    /// Plays a whole drag, with a frame after each change of the pointer so the press, each step
    /// and the release are seen separately. The pointer ends at from plus step times frames; with
    /// zero frames this is a plain tap.
    /// </summary>
    internal static void Drag(BaseSceneFixture world, Vector2 from, Vector2 step, int frames)
    {
        var pointer = from;
        world.Input.MovePointer(pointer);
        world.Input.PressPointer();
        world.Host.RunFrame();
        for (var i = 0; i < frames; i++)
        {
            pointer += step;
            world.Input.MovePointer(pointer);
            world.Host.RunFrame();
        }

        world.Input.ReleasePointer();
        world.Host.RunFrame();
    }

    /// <summary>
    /// Expects the base screen back with nothing selected. An object that has no outline at all
    /// counts as not outlined.
    /// </summary>
    private static void AssertMoveModeEnded(BaseSceneFixture world)
    {
        Assert.False(UIScreenBaseObjectSelected.IsMovingObject);
        Assert.False(world.IsShown(ScreenType.BaseObjectSelected));
        Assert.True(world.IsShown(ScreenType.Base));
        Assert.Null(world.Base.CurrentlySelectedObject);
        Assert.All(world.Base.AllBaseObjects, o => Assert.False(o.GetComponent<Outline>()?.Enabled ?? false));
    }

    private static UIScreenBaseObjectSelected ShowPanel(BaseSceneFixture world) =>
        world.Screens!.ShowScreen<UIScreenBaseObjectSelected>(ScreenType.BaseObjectSelected, hideAllScreens: true)!;

    /// <summary>
    /// Looks at the whole hierarchy, so a button that is active itself but sits under a hidden
    /// parent counts as not shown.
    /// </summary>
    private static bool Shown(Button button) => button.GameObject.ActiveInHierarchy;

    private static UpgradableBaseObject Building(PlayerBaseObject obj) => (UpgradableBaseObject)obj;

    /// <summary>
    /// Aims at the middle of the collider, since an object's own position may lie at its foot or
    /// edge.
    /// </summary>
    private static Vector2 CentreOf(BaseSceneFixture world, PlayerBaseObject obj) => world.ScreenPoint(obj.GetComponent<BoxCollider>()!.Bounds.Center);

    /// <summary>
    /// Puts a mine in slot 0. The argument produced is a length of time in milliseconds, not an
    /// amount: the last claim is set that far back and the yield follows from the level's rate.
    /// </summary>
    private static void Mine(PlayerDataClient record, int level, long produced) =>
        BaseRecords.Place(record, "fl_mine", BUILDING_TYPE.mine, level, 0, "mine-1").lastClaimTime = Now - produced;

    private static void Defence(PlayerDataClient record) => BaseRecords.Place(record, "turret000", BUILDING_TYPE.defensive, 0, 0, "turret-1");
}
