/*
 * Checks what the building inspector shows and does for an owned building, a free site and a
 * placeholder. Each test adjusts the record, opens the screen through the world's ShowInspector
 * with a callback that calls Initialize, and then reads it back as text with Summary and
 * ShownRows. The record and the world are shared by the whole test and stand on the same data, so
 * changes to levels or timers come before the screen opens, except where a test publishes a change
 * on purpose. Summary and Player also serve the other inspector and catalogue tests.
 */
using System.Numerics;
using Korvane.Base;
using Korvane.Core.UI.Popups;
using Korvane.Core.UI.Screens;
using Korvane.PlayerData;
using Skyraid.Platform.Input;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;
using Skyraid.Tests.Game.Rules;

namespace Skyraid.Tests.Game.Base;

/// <summary>
/// The building inspector on the rules' small game: a level-2 player with plenty of cash, 800 fuel and three red
/// blueprints, whose vault, headquarters, builder's hut and shop stand at level 1.
/// </summary>
[Collection("Engine")]
public sealed class BuildingInspectorTests : IDisposable
{
    private readonly PlayerDataClient record = Player();
    private readonly InspectorWorld world;

    /// <summary>
    /// Created here because a field initialiser cannot read another instance field such as record.
    /// </summary>
    public BuildingInspectorTests() => world = new InspectorWorld(record);

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The strings are compared exactly, spaces and line breaks included: the line asking for a
    /// builder level ends without a space before its break, the lines for the vault and the
    /// player's level end with one. In the builder row the player holds 3 of 5 blueprints, so that
    /// cost is marked short, while the cash is ample.
    /// </summary>
    public static TheoryData<string, string> UpgradeViews() => new()
    {
        // The cash mine is paid in fuel, every other building in cash; upgrade prices are grouped.
        { "sc_mine", "300 FL of 800 | UPGRADE | no blueprints" },
        { "headquarter", "3,000 SC of 1.23M | UPGRADE | no blueprints" },
        { "builder", "2,000 SC of 1.23M | UPGRADE | 3/5 short, 1,234,567/2,000" },
        { "turret000", "locked: Upgrade your <color=#56D1E0>builder name</color> to level <color=#56D1E0>2</color> to unlock\n" },
        { "shop", "locked: Reach level <color=#56D1E0>3</color> to unlock \n" },
        {
            "fl_mine",
            "locked: Upgrade your <color=#56D1E0>builder name</color> to level <color=#56D1E0>2</color> to unlock\n"
                + "Upgrade your <color=#56D1E0>vault name</color> to level <color=#56D1E0>2</color> to unlock \n"
        },
        { "turret001", "locked: Upgrade your <color=#56D1E0>vault name</color> to level <color=#56D1E0>4</color> to unlock \n" },
    };

    [Theory]
    [MemberData(nameof(UpgradeViews))]
    public void The_upgrade_view_shows_the_next_levels_price_and_blueprints_or_the_unmet_requirements(string id, string expected)
    {
        // Levels in the record count from 0, so level 0 appears as Level 1 with Level 2 as the
        // next.
        var inspector = world.ShowInspector(s => s.Initialize(world.Building(Owned(id, 0))));

        Assert.Equal(expected, Summary(inspector));
        Assert.Equal("Level 1 <color=#56d1e0ff>> Level 2</color>", inspector.levelTitle!.Text);
    }

    /// <summary>
    /// Each row gives the present value and the gain, not the next total: health 600 + 100 leads to
    /// 700. VIP raises the cash mine's rate by half, both the value (10 to 15) and the gain (20 to
    /// 30), and leaves its capacity alone.
    /// </summary>
    public static TheoryData<string, bool, string[]> StatRows() => new()
    {
        { "turret000", false, ["HEALTH 600 <color=#56D1E0>+ 100</color>", "ATTACK 20 <color=#56D1E0>+ 5</color>", "SPECIAL ATTACK 0 <color=#56D1E0>+ 0</color>"] },
        { "sc_mine", false, ["PRODUCTION HOURLY RATE 10 <color=#56D1E0>+ 20</color>", "CAPACITY 200 <color=#56D1E0>+ 600</color>"] },
        { "sc_mine", true, ["PRODUCTION HOURLY RATE 15 <color=#56D1E0>+ 30</color>", "CAPACITY 200 <color=#56D1E0>+ 600</color>"] },
        { "vault", false, ["FUEL STORAGE 5,000 <color=#56D1E0>+ 5,000</color>", "CASH STORAGE 6,000 <color=#56D1E0>+ 6,000</color>"] },
        { "headquarter", false, [] },
    };

    [Theory]
    [MemberData(nameof(StatRows))]
    public void Each_kind_shows_its_stat_rows_with_the_next_levels_gain(string id, bool vip, string[] rows)
    {
        // A second-level builder's hut lets every upgrade here be started, so the stats are not hidden by requirements.
        Building("builder").level = 1;
        // VIP lasts until this time, so an hour past the fixture's Now switches it on and 0 leaves
        // it off.
        record.vipTime = vip ? RulesFixture.Now + RulesFixture.Hour : 0;

        var inspector = world.ShowInspector(s => s.Initialize(world.Building(Owned(id, 0))));

        Assert.Equal(rows, ShownRows(inspector));
        // A building without stats must hide the rows' container as well, not just the rows.
        Assert.Equal(rows.Length > 0, inspector.stats[0].Transform.Parent!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_building_at_its_last_level_shows_that_level_without_a_gain_and_offers_no_upgrade()
    {
        Building("builder").level = 1;
        // Level 1 in the record is the second and last level of this turret. The expected stats
        // are the first level's values plus the gains shown there: 600 + 100 and 20 + 5.
        var inspector = world.ShowInspector(s => s.Initialize(world.Building(Owned("turret000", 1))));

        Assert.Equal("Level 2", inspector.levelTitle!.Text);
        Assert.Equal(["HEALTH 700", "ATTACK 25", "SPECIAL ATTACK 0"], ShownRows(inspector));
        Assert.Equal("at last level", Summary(inspector));
    }

    [Fact]
    public void A_resync_that_raises_the_inspected_building_to_its_last_level_shows_the_last_level_on_the_next_change()
    {
        Building("builder").level = 1;
        var turret = Owned("turret000", 0);
        var inspector = world.ShowInspector(s => s.Initialize(world.Building(turret)));
        // Fixes the starting point: the upgrade is on offer before the level changes, so the last
        // check cannot pass by accident.
        Assert.Equal("1,500 SC of 1.23M | UPGRADE | no blueprints", Summary(inspector));

        // The backend's copy overwrites the client's in place and tells every screen.
        turret.level = 1;
        world.Changes.Publish(PlayerDataEvent.ALL);

        // The inspector is not opened again, so the published change alone must have redrawn both
        // the title and the lower part.
        Assert.Equal(("Level 2", "at last level"), (inspector.levelTitle!.Text, Summary(inspector)));
    }

    [Fact]
    public void The_upgrade_button_starts_the_upgrade_through_the_facade_and_the_player_is_asked_once_about_notifications()
    {
        var headquarters = Building("headquarter");
        var inspector = world.ShowInspector(s => s.Initialize(world.Building(headquarters)));

        // Goes through the pointer, so the button must also be reachable on the screen; the tests
        // below invoke the click directly.
        Tap(inspector.buildButton!);

        Assert.Equal(["startBuildingUpgrade(main-headquarter)"], world.Facade.Actions);
        Assert.True(headquarters.IsUpgrading);
        // The price on the button is taken from the record at once, leaving 1,231,567.
        Assert.Equal(1_234_567 - 3_000, record.SC);
        Assert.True(world.Popups.IsShowing(PopupType.Generic), "the notification question did not show");
    }

    [Fact]
    public void A_second_upgrade_while_the_builder_works_is_refused_with_the_builder_limit_popup_and_the_screen_stays()
    {
        // An upgrade time in the future keeps the builder busy with the shop, so there is nobody
        // free for the headquarters.
        Building("shop").upgradeTime = RulesFixture.Now + RulesFixture.Hour;
        var inspector = world.ShowInspector(s => s.Initialize(world.Building(Building("headquarter"))));

        inspector.buildButton!.OnClick.Invoke();

        // A refusal must leave no trace: no action issued, the inspector still open and the cash
        // unchanged.
        Assert.Empty(world.Facade.Actions);
        Assert.True(world.Popups.IsShowing(PopupType.BuilderLimit), "the builder-limit popup did not show");
        Assert.True(inspector.GameObject.ActiveSelf);
        Assert.Equal(1_234_567, record.SC);
    }

    [Fact]
    public void Building_on_a_free_site_buys_the_kind_for_that_slot()
    {
        var inspector = world.ShowInspector(s => s.Initialize(world.FreeSite(2), "turret000"));

        inspector.buildButton!.OnClick.Invoke();

        Assert.Equal(["buyBuilding(turret000, 2)"], world.Facade.Actions);
        // A bought building enters the record as upgrading, since its first level has to be built
        // too.
        Assert.Contains(record.buildings, static b => b.id == "turret000" && b.IsUpgrading);
    }

    /// <summary>
    /// An owned building returns to its own panel and a free site to the catalogue it was chosen
    /// from. A placeholder is neither, so closing it leaves no screen active.
    /// </summary>
    public static TheoryData<string, ScreenType> Closings() => new()
    {
        { "building", ScreenType.BaseObjectSelected },
        { "site", ScreenType.BuildingSelector },
        { "placeholder", ScreenType.None },
    };

    [Theory]
    [MemberData(nameof(Closings))]
    public void Closing_goes_back_to_the_buildings_panel_or_the_sites_catalogue(string inspected, ScreenType expected)
    {
        var inspector = world.ShowInspector(s =>
        {
            switch (inspected)
            {
                case "building":
                    s.Initialize(world.Building(Building("headquarter")));
                    break;
                case "site":
                    s.Initialize(world.FreeSite(2), "turret000");
                    break;
                default:
                    s.Initialize(world.Building(PlayerDataBase.BuildingData.Placeholder("factory")), "factory");
                    break;
            }
        });

        inspector.OnCloseScreen();

        Assert.False(inspector.GameObject.ActiveSelf);
        Assert.Equal(expected, world.Screens.GetActiveScreen());
    }

    /// <summary>What the lower part of the inspector offers, in one line.</summary>
    internal static string Summary(UIScreenBuildingInspector inspector)
    {
        // The states are tested in order: last level, then locked, then priced. A visible button
        // or timer at the last level yields a different text, so a caller expecting the plain one
        // fails.
        if (inspector.maxLevelObject!.ActiveSelf)
        {
            return inspector.buildButton!.GameObject.ActiveSelf || inspector.timerText!.Transform.Parent!.GameObject.ActiveSelf
                ? "at last level, yet offered"
                : "at last level";
        }

        if (inspector.lockedButton!.ActiveSelf)
        {
            // These checks run within the helper, so a locked view with the right text still fails
            // when the button, price or description shows alongside it.
            Assert.False(inspector.buildButton!.GameObject.ActiveSelf, "a locked inspector shows its button");
            Assert.False(inspector.priceArea!.ActiveSelf, "a locked inspector shows its price");
            Assert.False(inspector.descriptionText!.GameObject.ActiveSelf, "the description covers the requirements");
            return "locked: " + inspector.requirements!.Text;
        }

        Assert.True(inspector.priceArea!.ActiveSelf, "the price is hidden");
        // The first cost is the blueprints, marked short by its colour alone, and the second is
        // the cash, as in "3/5 short, 1,234,567/2,000".
        var blueprints = inspector.costsGO!.ActiveSelf
            ? inspector.costs[0].amountText!.Text + (inspector.costs[0].amountText!.Color == UIScreenBuildingInspector.ShortColor ? " short" : "")
                + ", " + inspector.costs[1].amountText!.Text
            : "no blueprints";
        return inspector.productCountNeeded!.Text + " " + inspector.productCountNeededImage!.Shown + " of "
            + inspector.productCountAvailable!.Text + " | " + inspector.buildButtonText!.Text + " | " + blueprints;
    }

    /// <summary>
    /// Takes the active rows in the screen's order, so a hidden row with old text is not reported.
    /// </summary>
    private static string[] ShownRows(UIScreenBuildingInspector inspector) =>
        [.. inspector.stats.Where(static r => r.GameObject.ActiveSelf).Select(static r => r.upgradeName!.Text + " " + r.upgradeStats!.Text)];

    /// <summary>
    /// The expected texts rest on these amounts: 1,234,567 cash reads as 1.23M, 800 fuel as 800,
    /// and the 3 blueprints as the 3 in 3/5. Changing one means changing those texts, also in the
    /// build view's tests.
    /// </summary>
    internal static PlayerDataClient Player()
    {
        var player = RulesFixture.Player();
        player.xp = 100;
        player.SC = 1_234_567;
        player.FL = 800;
        player.blueprintsData.common = [3];
        return player;
    }

    /// <summary>
    /// Throws when the player does not own the building; Owned is the one that makes up for that.
    /// </summary>
    private PlayerDataBase.BuildingData Building(string id) => record.buildings.First(b => b.id == id);

    /// <summary>
    /// Sets the level on the record's own building if there is one. Otherwise it makes a building
    /// with the kind's type and an id such as b-turret000 without adding it to the record, so kinds
    /// the player lacks can be inspected too.
    /// </summary>
    private PlayerDataBase.BuildingData Owned(string id, int level) =>
        record.buildings.Find(b => b.id == id) is { } owned
            ? Level(owned, level)
            : new PlayerDataBase.BuildingData { id = id, type = RulesFixture.Kinds.GetBuildingData(id).type, level = level, instanceId = "b-" + id };

    private static PlayerDataBase.BuildingData Level(PlayerDataBase.BuildingData building, int level)
    {
        building.level = level;
        return building;
    }

    /// <summary>
    /// Corners 0 and 2 lie opposite each other, so their mean is the centre: (100, 50) and (300,
    /// 110) give (200, 80). Press and release each get a frame of their own, so the interface sees
    /// the pointer go down before it comes up.
    /// </summary>
    private void Tap(Component target)
    {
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
