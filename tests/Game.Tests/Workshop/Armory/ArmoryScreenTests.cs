/*
 * Checks what the armory shows for a given player record: card texts, prices, countdowns, the
 * drop-rate panel, the ten-openings panel and the armory button's badge. A test usually edits the
 * record first, builds an ArmoryWorld on it, opens the screen and reads the widgets, tapping or
 * moving the clock where a change is wanted. Expected numbers come from the world's three crate
 * kinds and from the free-opening times its player starts with, which lie half a minute past the
 * whole minute so that a few frames don't change the text.
 */
using Korvane.Core.UI.Screens;
using Korvane.PlayerData;
using Korvane.Workshop.Armory;
using Skyraid.Platform.Driving;
using Skyraid.Platform.UI;
using static Skyraid.Tests.Game.Workshop.Armory.ArmoryWorld;

namespace Skyraid.Tests.Game.Workshop.Armory;

/// <summary>The armory's cards as the record has them, its drop-rate panel and its way back.</summary>
[Collection("Engine")]
public sealed class ArmoryScreenTests
{
    [Fact]
    public void A_card_names_its_crate_and_says_what_it_offers_and_when_it_is_free()
    {
        using var world = new ArmoryWorld(Player());
        world.Open();

        var bronze = world.Card(0);
        Assert.Equal("BRONZE CRATE", bronze.chestName!.Text);
        // The figures come from Bronze's table row: a daily count of 3 and 240 minutes between
        // free openings, hence 4h. Common has a weight too but is not named as a chance.
        Assert.Equal(
            "CHANCE FOR <color=#3b8fe0ff>RARE</color> OR <color=#a25bd8ff>EPIC</color>. 3 FREE PER DAY EVERY 4h\n3 FREE LEFT",
            bronze.chestDescription!.Text);
        Assert.Equal(
            "OPEN 30 FOR A <color=#3b8fe0ff>RARE</color> OR <color=#a25bd8ff>EPIC</color> OR <color=#f0a030ff>LEGENDARY</color> DROP. 1 FREE PER 12h",
            world.Card(1).chestDescription!.Text);

        // A crate with one rarity only names none; without free openings it promises none.
        Assert.Equal("OPEN 30 FOR A  DROP", world.Card(2).chestDescription!.Text);
        // The screen has more cards than the table has crates, so the slice keeps the first three;
        // the prices run single then multi for each crate.
        Assert.Equal(["30", "250", "80", "700", "200", "1,800"], world.Armory.crates[..3].SelectMany(static c => new[] { c.singlePrice!.Text, c.multiPrice!.Text }));
    }

    /// <summary>
    /// The owned text adds up what can be opened without paying: with 30 openings and the timer
    /// due, the last row gives 1 + 1 = 2. In the used-up row dayCount equals Bronze's limit of 3,
    /// so the timer being due adds nothing and the countdown runs to resetTime, 600 minutes away,
    /// shown as 10h 0m.
    /// </summary>
    public static TheoryData<string, int, Action<PlayerDataBase.CrateData.Crate>, bool, string, bool, string?> Cards => new()
    {
        // name, crate, state, free button, owned text, progress bar, countdown
        { "nothing due on the daily crate", 0, static _ => { }, false, "YOU HAVE: 0", false, "1h 30m" },
        { "the daily crate's free opening due", 0, static c => c.freeOpenTime = 1, true, "YOU HAVE: 1", false, null },
        { "the daily crate's openings used up: it counts to the new day", 0, static c => (c.freeOpenTime, c.dayCount) = (1, 3), false, "YOU HAVE: 0", false, "10h 0m" },
        { "owned crates", 1, static c => c.owned = 2, true, "YOU HAVE: 2", true, "5h 0m" },
        { "the bonus and the timed opening both due", 1, static c => (c.opened, c.freeOpenTime) = (30, 1), true, "YOU HAVE: 2", true, null },
    };

    [Theory]
    [MemberData(nameof(Cards))]
    public void A_card_shows_what_waits_its_progress_and_its_countdown(string name, int id, Action<PlayerDataBase.CrateData.Crate> state, bool free, string owned, bool progress, string? countdown)
    {
        var player = Player();
        state(player.cratesData.crates[id]);
        using var world = new ArmoryWorld(player);
        world.Open();

        var card = world.Card(id);
        // The row's name is passed as the message, so a failure tells which situation broke.
        Assert.True(free == card.freeButton!.ActiveSelf, name);
        // The free and the paid single button take turns: exactly one of them is active.
        Assert.Equal(!free, card.singleButton!.ActiveSelf);
        Assert.Equal(free, card.notificationGO!.ActiveSelf);
        Assert.Equal(owned, card.ownedText!.Text);
        Assert.Equal(progress, card.progressGO!.ActiveSelf);
        Assert.Equal(countdown is not null, card.timerText!.GameObject.ActiveSelf);
        if (countdown is not null)
        {
            Assert.Equal(countdown, card.timerText.Text);
        }
    }

    [Fact]
    public void Thirty_openings_fill_the_bar()
    {
        var player = Player();
        // Silver's bonus needs 30 openings, so this is the boundary at which the bar is full.
        player.cratesData.crates[1].opened = 30;
        using var world = new ArmoryWorld(player);
        world.Open();

        Assert.Equal("30/30", world.Card(1).chestProgressText!.Text);
        Assert.Equal(1f, world.Card(1).chestProgressFill!.FillAmount);
    }

    [Fact]
    public void A_countdown_that_runs_out_shows_the_free_opening()
    {
        var player = Player();
        player.cratesData.crates[1].freeOpenTime = Korvane.Backend.PlayfabTime.Timestamp + 2_000;
        using var world = new ArmoryWorld(player);
        // Set again from the clock as it reads once the world is built, so that two seconds still
        // remain when the screen opens.
        player.cratesData.crates[1].freeOpenTime = Korvane.Backend.PlayfabTime.Timestamp + 2_000;
        world.Open();
        var card = world.Card(1);
        Assert.False(card.freeButton!.ActiveSelf);

        // Jumps past the two seconds left. The frames that follow give the card time to read its
        // timer again, which it does at intervals and not on every frame.
        Korvane.Backend.PlayfabTime.Timestamp += 3_000;
        world.Host.RunFrames(60);

        Assert.True(card.freeButton.ActiveSelf);
        Assert.False(card.timerText!.GameObject.ActiveSelf);
        Assert.Equal("YOU HAVE: 1", card.ownedText!.Text);
    }

    [Fact]
    public void The_prices_turn_red_on_the_next_crates_change_once_the_gold_is_short()
    {
        var player = Player();
        // Exactly Bronze's price for ten, so the boundary counts as affordable and the price
        // starts white.
        player.HC = 250;
        using var world = new ArmoryWorld(player);
        world.Open();
        var bronze = world.Card(0);
        Assert.Equal(Color.White, bronze.multiPrice!.Color);

        world.Tap(bronze.singleButton);

        Assert.Equal(220, player.HC);
        // One opening for 30 leaves 220, short of the 250 for ten but still enough for another
        // single one.
        Assert.Equal(Color.Red, bronze.multiPrice.Color);
        Assert.Equal(Color.White, bronze.singlePrice!.Color);
        Assert.Equal(Color.Red, world.Card(1).multiPrice!.Color);
    }

    [Fact]
    public void A_record_with_fewer_crates_than_the_table_shows_the_ones_it_has_and_hides_the_rest()
    {
        var player = Player();
        // Drops Gold from the record while the table keeps its three crates, so the third card has
        // a table row but nothing in the record and must stay hidden.
        player.cratesData.crates = player.cratesData.crates[..2];
        using var world = new ArmoryWorld(player);
        var armory = world.Open();

        Assert.Equal(ArmoryScreenTemplate.CardCount, armory.crates.Length);
        Assert.Equal([true, true, false, false, false], armory.crates.Select(static c => c.GameObject.ActiveSelf));
        Assert.Equal("SILVER CRATE", world.Card(1).chestName!.Text);
        // The log is searched as well, so an exception that was logged without reaching the test
        // still fails it.
        Assert.DoesNotContain(world.LogLines, static l => l.Contains("Exception", StringComparison.Ordinal));

        // An opening still redraws the cards the record has.
        world.Tap(world.Card(0).singleButton);
        Assert.Equal(1, player.cratesData.crates[0].opened);
        Assert.Equal("1/30", world.Card(0).chestProgressText!.Text);
    }

    [Fact]
    public void The_drop_rates_list_the_rarities_it_gives_and_its_items_and_back_closes_them_before_the_screen()
    {
        using var world = new ArmoryWorld(Player());
        var armory = world.Open();
        world.Tap(world.Card(1).GameObject.Transform.Find("Band")!.Find("More info")!.GameObject);

        var popup = armory.moreInfoPopup!;
        Assert.True(popup.GameObject.ActiveSelf);
        Assert.Equal("SILVER CRATE", popup.chestName!.Text);
        Assert.Equal("DROP RATE OF SILVER CRATE", popup.description!.Text);
        var chances = popup.chanceParent!.Children.Select(static c => c.GameObject.GetComponent<UIArmoryDropChanceItem>()!).ToList();
        // Silver's weights 40, 40, 15 and 5 add up to 100 and so read directly as percentages; its
        // fifth weight is 0 and gets no row.
        Assert.Equal(["COMMON 40%", "RARE 40%", "EPIC 15%", "LEGENDARY 5%"], chances.Select(static c => c.rarityName!.Text + " " + c.chanceText!.Text));
        Assert.Equal(4, popup.itemParent!.Children.Count);

        // Another crate's rates replace these rather than adding to them; a rarity without a chance has no row.
        popup.Show(2);
        world.Host.RunFrames(2);
        // Hidden rows are filtered out before comparing. Gold has the single weight 10, and 10 of
        // a total of 10 gives 100%, which shows that weights are taken relative to their sum.
        Assert.Equal(["RARE 100%"], popup.chanceParent.Children.Where(static c => c.GameObject.ActiveSelf).Select(static c => c.GameObject.GetComponent<UIArmoryDropChanceItem>()!).Select(static c => c.rarityName!.Text + " " + c.chanceText!.Text));

        // The first back closes the panel and must leave the armory standing; the second one
        // leaves the armory for the base screen.
        world.Driver.Back();
        world.Host.RunFrames(2);
        Assert.False(popup.GameObject.ActiveSelf);
        Assert.True(armory.GameObject.ActiveSelf);

        world.Driver.Back();
        world.Host.RunFrames(2);
        Assert.False(armory.GameObject.ActiveSelf);
        Assert.True(world.Screens.GetScreen<UIScreen>(ScreenType.Base)!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_armory_button_counts_the_crates_waiting_and_opens_the_armory()
    {
        var player = Player();
        player.cratesData.crates[1].owned = 2;
        // Two owned crates and one bonus for 30 openings make the 3 expected on the button.
        player.cratesData.crates[1].opened = 30;
        using var world = new ArmoryWorld(player);
        world.Screens.ShowScreen(ScreenType.Base);
        world.Host.RunFrames(3);
        var button = world.Driver.Find(WidgetQuery.Named("ARMORY")).GetComponent<UIButtonArmory>()!;
        Assert.Equal("3", button.claimableNum!.Text);
        // The number's parent is the badge around it, and that is what gets shown or hidden.
        Assert.True(button.claimableNum.Transform.Parent!.GameObject.ActiveSelf);

        world.Tap(button.GameObject);
        Assert.True(world.Armory.GameObject.ActiveSelf);
        // The same free button serves three openings in turn, the bonus first and then the owned
        // crates. The reward overlay has to be gone before the next tap.
        for (var i = 0; i < 3; i++)
        {
            world.Tap(world.Card(1).freeButton);
            world.LetTheRewardsGo();
        }

        Assert.Equal(["buyArmoryCrate(1, free_count)", "buyArmoryCrate(1, owned)", "buyArmoryCrate(1, owned)"], world.Facade.Actions);
        world.Driver.Back();
        world.Host.RunFrames(2);

        // With nothing left waiting the badge disappears instead of showing 0.
        Assert.False(button.claimableNum.Transform.Parent.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    public void Every_card_and_its_buttons_fit_the_window_side_by_side(int width, int height)
    {
        using var world = new ArmoryWorld(Player(), width, height);
        world.Open();

        var screen = new Rect(0f, 0f, width, height);
        for (var id = 0; id < 3; id++)
        {
            var card = RectTransform.Of(world.Card(id).GameObject).GetScreenBounds();
            var open = RectTransform.Of(world.Card(id).singleButton!).GetScreenBounds();
            var ten = RectTransform.Of(world.Card(id).GameObject.Transform.Find("Open x10")!.GameObject).GetScreenBounds();
            Assert.True(Inside(card, screen), "card " + id + " leaves the window");
            Assert.True(Inside(open, card) && Inside(ten, card), "a button of card " + id + " leaves its card");
            // Strictly less, so buttons that merely touch fail too.
            Assert.True(open.XMax < ten.X, "the buttons of card " + id + " overlap");
        }
    }

    [Fact]
    public void The_ten_openings_panel_shows_as_many_rows_as_items_and_hides_the_rest()
    {
        using var world = new ArmoryWorld(Player());
        var armory = world.Open();
        // The panel is hidden until it is shown, so the search has to include inactive objects.
        var panel = armory.GetComponentsInChildren<UIInternalPopupArmoryResultMulti>(includeInactive: true).Single();
        // The id indexes the world's boosts of 5, 15 and 60 minutes, so 1 is the 15-minute one
        // named below.
        var boost = new Korvane.GameData.BundledContent { type = "TB", id = 1, amount = 2 };

        panel.Show([boost, boost, boost], "SILVER CRATE");

        // The rows are a fixed set made by the template; showing three items switches the others
        // off and does not shorten the array.
        Assert.Equal(ArmoryPopupTemplates.MultiRows, panel.rewardItems.Length);
        Assert.Equal(3, panel.rewardItems.Count(static r => r.GameObject.ActiveSelf));
        Assert.Equal("15m Speedup", panel.rewardItems[2].nameText!.Text);
        Assert.Equal("SILVER CRATE", panel.chestName!.Text);
    }

    /// <summary>
    /// Shared edges count as inside, so a card flush with the window still passes.
    /// </summary>
    private static bool Inside(Rect inner, Rect outer) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.XMax <= outer.XMax && inner.YMax <= outer.YMax;
}
