/*
 * Opens the level-up screen and the level popup in a GoalsWorld over a fixture record and compares
 * what they show with values worked out from the record's experience. Experience is set on the
 * record before the world is built, and the level follows from it. Tiles turns the strip's
 * children into strings, so one comparison covers titles, names and their order.
 */
using Korvane.Core.UI.Popups;
using Korvane.Core.UI.Screens;
using Korvane.Progression;
using Korvane.Progression.LevelUp;
using Korvane.Workshop.Abilities;
using Skyraid.Tests.Game.Progression.Daily;
using Skyraid.Tests.Game.Rules;

namespace Skyraid.Tests.Game.Progression.LevelUp;

/// <summary>The level-up screen and the level popup over the rules' small game, whose buildings' rows ask for player levels 1 to 4; nothing asks for 5.</summary>
[Collection("Engine")]
public sealed class LevelUpScreenTests
{
    /// <summary>
    /// An empty array stands for a level that unlocks nothing; the test takes from its length
    /// whether the strip and its footer should be on show.
    /// </summary>
    public static TheoryData<long, string[]> Levels => new()
    {
        // xp, the tiles as "title: name"
        { 300, ["Level 3 unlocked: VAULT NAME", "Level 2 unlocked: SHOP NAME"] },
        { 1000, [] },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_screen_shows_what_the_new_level_unlocks_and_no_strip_when_it_unlocks_nothing(long xp, string[] tiles)
    {
        var record = RulesFixture.Player();
        record.xp = xp;
        using var world = new GoalsWorld(record);

        var screen = world.Open<UIScreenLevelUp>(ScreenType.LevelUp);

        Assert.Equal(tiles, Tiles(screen));
        Assert.Equal(tiles.Length > 0, screen.scrollerPanel!.ActiveSelf);
        Assert.Equal(tiles.Length > 0, screen.footerUnlocked!.ActiveSelf);
        Assert.Equal("You have reached Level " + record.Level + "!", screen.youReachedText!.Text);
    }

    [Fact]
    public void The_first_level_names_each_building_new_and_its_continue_button_leads_to_the_base()
    {
        using var world = new GoalsWorld(RulesFixture.Player());
        var screen = world.Open<UIScreenLevelUp>(ScreenType.LevelUp);
        // The building names are left out of this check: at the first level it is the title that
        // must mark each tile as a new building.
        Assert.All(Tiles(screen), static t => Assert.StartsWith(UILevelUpUnlocked.NewBuildingText + ": ", t, StringComparison.Ordinal));

        world.Tap(LevelUpTemplates.ContinueText);

        Assert.False(screen.GameObject.ActiveSelf);
        Assert.True(world.Screens.GetScreen<UIScreen>(ScreenType.Base)!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_strip_wider_than_its_window_starts_at_the_left_edge()
    {
        // The small window makes the strip wider than its viewport; the size check further down
        // proves that before the left edges are compared, as otherwise the test would say nothing
        // about an overflowing strip.
        using var world = new GoalsWorld(RulesFixture.Player(), width: 800, height: 600);
        var screen = world.Open<UIScreenLevelUp>(ScreenType.LevelUp);

        var strip = screen.unlockedParent!;
        var viewport = strip.Parent!;
        Assert.True(strip.Size.X > viewport.Size.X);
        Assert.Equal(viewport.GetScreenBounds().X, strip.GetScreenBounds().X, 0.5f);
    }

    /// <summary>
    /// Levels 2 and 3 start at 100 and 300 experience, so 150 is 50 of the 200 between them: a bar
    /// of 0.25 with 150 missing. At 5000 the last level is reached, where no next threshold exists
    /// and the bar is full with 0 missing.
    /// </summary>
    public static TheoryData<long, string, float, string> Progress => new()
    {
        // xp, the level shown, the bar, the missing experience
        { 150, "2", 0.25f, "XP FOR NEXT LEVEL <color=#00d0dfff>150 XP</color>" },
        { 5000, "5", 1f, "XP FOR NEXT LEVEL <color=#00d0dfff>0 XP</color>" },
    };

    [Theory]
    [MemberData(nameof(Progress))]
    public void The_level_popup_shows_the_way_to_the_next_level_and_a_full_bar_at_the_last(long xp, string level, float fill, string missing)
    {
        var record = RulesFixture.Player();
        record.xp = xp;
        using var world = new GoalsWorld(record);

        var popup = world.Popups.ShowPopup<UIPopupXpLevelUp>(PopupType.XpLevelUp);
        world.Host.RunFrames(2);

        Assert.Equal((level, missing), (popup.rankText!.Text, popup.xpText!.Text));
        Assert.Equal(fill, popup.fill!.FillAmount, 0.001f);
    }

    /// <summary>
    /// Reads the tiles in child order, and expects a UILevelUpUnlocked on each child of the strip.
    /// </summary>
    private static string[] Tiles(UIScreenLevelUp screen) =>
        [.. screen.unlockedParent!.Transform.Children.Select(static c => c.GameObject.GetComponent<UILevelUpUnlocked>()!).Select(static t => t.title!.Text + ": " + t.buildingName!.Text)];
}
