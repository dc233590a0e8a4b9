/*
 * Plays the hangar screen through taps, tabs and the back button, and checks the selection, the
 * card order, the preview model and the actions that reach the facade. The constructor only fills
 * the record; the world is built over it on the first use of World, so a test makes its changes to
 * the record before that. Open then selects the strongest squad helicopter, which is also the one
 * a swap sends out unless another is chosen. Taps are followed by two frames before the result is
 * read.
 */
using Korvane.Core.UI.Popups;
using Korvane.Core.UI.Screens;
using Korvane.PlayerData;
using Korvane.Workshop.Hangar;
using Skyraid.Platform.Driving;
using Skyraid.Platform.UI;
using Skyraid.Tests.Game.Rules;

namespace Skyraid.Tests.Game.Workshop;

/// <summary>
/// The hangar on the rules' small game: a squad of h1 (heli1, power 50) and h2 (heli2, power 60) in three owned
/// places, and h3 (heli3, power 120) kept outside the squad.
/// </summary>
[Collection("Engine")]
public sealed class HangarScreenTests : IDisposable
{
    private const long Minute = 60_000;

    private readonly PlayerDataClient record = RulesFixture.Player();
    private HangarWorld? world;

    public HangarScreenTests()
    {
        record.helicopters.Add(RulesFixture.Heli("heli1", "h1"));
        record.helicopters.Add(RulesFixture.Heli("heli2", "h2"));
        record.helicopters.Add(RulesFixture.Heli("heli3", "h3"));
        // h3 is owned but left out of this list, which is what makes it a candidate on the swap
        // tab.
        record.heliSlots.slots = ["h1", "h2"];
        record.heliSlots.max = 3;
    }

    /// <summary>
    /// Built on first access and kept for the rest of the test. Dispose goes to the field instead,
    /// so it does not build a world just to tear it down.
    /// </summary>
    private HangarWorld World => world ??= new HangarWorld(record);

    public void Dispose() => world?.Dispose();

    /// <summary>
    /// The squad has five places in all. Those owned but unfilled are free, the next one is for
    /// sale and the rest are locked: with 3 owned and 2 filled that is one free, one for sale, one
    /// locked. The price goes by the number owned: "0" for the third place, "100" for the fourth,
    /// "2,500" for the fifth.
    /// </summary>
    [Theory]
    [InlineData(3, 2, "Free ForSale Locked", "100")]
    [InlineData(4, 2, "Free Free ForSale", "2,500")]
    [InlineData(2, 2, "ForSale Locked Locked", "0")]
    [InlineData(5, 5, "", null)]
    public void The_squad_shows_strongest_first_then_its_empty_places_free_for_sale_or_locked(int max, int squad, string faces, string? price)
    {
        record.heliSlots.max = max;
        // Fills the places beyond the two seeded helicopters, so only the row with a squad of five
        // adds any: extra2, extra3 and extra4.
        for (var i = record.heliSlots.slots.Count; i < squad; i++)
        {
            record.helicopters.Add(RulesFixture.Heli("heli4", "extra" + i));
            record.heliSlots.slots.Add("extra" + i);
        }

        var hangar = World.Open();

        // The record lists h1 first, but h2 has power 60 against 50 and leads. Take(2) passes over
        // the extras, which sort behind both.
        Assert.Equal(["h2", "h1"], World.Cards().Take(2));
        Assert.Equal(squad, World.Cards().Count);
        Assert.Equal("h2", hangar.currentlySelectedHeli);
        Assert.Equal(("HELI2 NAME", "1", "60"), (World.Card("h2").heliName!.Text, World.Card("h2").levelNumberText!.Text, World.Card("h2").powerLevelText!.Text));
        var slots = World.EmptySlots();
        Assert.Equal(faces, string.Join(' ', slots.Select(static s => s.Shown)));
        Assert.All(slots, s => Assert.Equal(s.Shown == UIHeliSelectButtonEmpty.Face.ForSale, s.button!.Interactable && s.priceGO!.ActiveSelf));
        // The lock is drawn on the place for sale as well as on the locked ones; only the price
        // and a working button set it apart.
        Assert.All(slots, s => Assert.Equal(s.Shown != UIHeliSelectButtonEmpty.Face.Free, s.lockGO!.ActiveSelf));
        // A full squad has no place for sale, so the lookup gives null and matches the null price
        // of the last row.
        Assert.Equal(price, slots.SingleOrDefault(static s => s.Shown == UIHeliSelectButtonEmpty.Face.ForSale)?.priceText!.Text);
    }

    [Fact]
    public void Tapping_a_card_selects_it_and_shows_its_model_and_reopening_selects_the_strongest_again()
    {
        var hangar = World.Open();
        World.Driver.Tap(World.Card("h1").button!.GameObject);
        World.Host.RunFrames(2);

        Assert.Equal("h1", hangar.currentlySelectedHeli);
        // The cards run h2, h1, so the second flag is the tapped one.
        Assert.Equal([false, true], World.Cards().Select(id => World.Card(id).selectedIcon!.ActiveSelf));
        Assert.Same(hangar.heliImage, World.Preview.currentTargetImage);
        // The model's name is the helicopter's kind behind a "preview." prefix, which is stripped
        // before comparing.
        Assert.Equal("heli1", World.Preview.currentObject?.Name.Replace("preview.", string.Empty, StringComparison.Ordinal));

        World.Tab("EQUIP");
        Assert.Equal("h1", hangar.currentlySelectedHeli);
        Assert.Equal("h1", hangar.equipPanel!.helicopter!.instanceId);
        Assert.True(hangar.equipPanel.GameObject.ActiveInHierarchy && hangar.heliInfoPanel!.GameObject.ActiveInHierarchy);
        Assert.False(hangar.rosterScroller!.ActiveSelf);
        World.Tab("UPGRADE");
        Assert.Equal("h1", hangar.upgradeInfoPanel!.HelicopterData!.instanceId);
        Assert.False(hangar.equipPanel.GameObject.ActiveSelf);
        // Back takes two steps: from a tab it returns to the roster, and from the roster it closes
        // the hangar to the base.
        World.Driver.Back();
        World.Host.RunFrames(2);
        Assert.Equal(UIScreenHangar.Category.Roster, hangar.currentCategory);
        World.Driver.Back();
        World.Host.RunFrames(2);
        Assert.False(hangar.GameObject.ActiveSelf);
        Assert.True(World.Screens.GetScreen<UIScreen>(ScreenType.Base)!.GameObject.ActiveSelf);
        Assert.Null(World.Preview.currentObject);

        World.Open();
        // The earlier choice of h1 is not remembered across a close; opening selects by strength
        // again.
        Assert.Equal("h2", hangar.currentlySelectedHeli);
    }

    [Fact]
    public void A_swap_keeps_the_player_on_the_swap_tab_with_the_incoming_helicopter_selected()
    {
        var hangar = World.Open();
        World.Tab("SWAP");
        Assert.Equal(["h3"], World.Cards());
        Assert.False(hangar.swapButton!.Interactable);

        // On the swap tab a tap sets the second choice and leaves h2, selected on opening, as the
        // one to go out.
        World.Driver.Tap(World.Card("h3").button!.GameObject);
        World.Host.RunFrames(2);
        Assert.True(hangar.swapButton.Interactable && hangar.splitter!.ActiveSelf && hangar.secondHeliPanel!.GameObject.ActiveSelf);
        World.Driver.Tap("Swap");
        World.Host.RunFrames(2);

        // The outgoing helicopter is named first, the incoming one second.
        Assert.Equal(["swapHelicopter(h2, h3)"], World.Facade.Actions);
        Assert.Equal(["h1", "h3"], record.heliSlots.slots);
        Assert.Equal(UIScreenHangar.Category.Swap, hangar.currentCategory);
        // The incoming helicopter becomes the main selection and the second choice is emptied,
        // which disables the button until another card is tapped.
        Assert.Equal(("h3", null), (hangar.currentlySelectedHeli, hangar.secondarySelectedHeli));
        Assert.Equal(["h2"], World.Cards());
        Assert.False(hangar.swapButton.Interactable || hangar.splitter.ActiveSelf || hangar.secondHeliPanel.GameObject.ActiveSelf);
        Assert.True(hangar.firstHeliPanel!.GameObject.ActiveSelf);

        World.Tab("ROSTER");
        // With power 120, h3 now leads the squad ahead of h1.
        Assert.Equal(["h3", "h1"], World.Cards());
        Assert.Equal("h3", hangar.currentlySelectedHeli);
    }

    [Fact]
    public void The_swap_buttons_edge_and_word_fade_with_it_while_no_helicopter_is_chosen()
    {
        var hangar = World.Open();
        World.Tab("SWAP");
        World.Host.RunFrames(2);
        var button = hangar.swapButton!;
        // Gathers every graphic in the button except its target graphic, so the edge and the word
        // are tested apart from the face.
        var rest = button.GetComponentsInChildren<Graphic>().Where(g => g != button.TargetGraphic).ToArray();
        // Assert.All passes on an empty list, so this makes sure there is something to compare.
        Assert.NotEmpty(rest);
        Assert.All(rest, g => Assert.Equal(button.Colors.DisabledColor.A, g.Alpha));

        World.Driver.Tap(World.Card("h3").button!.GameObject);
        World.Host.RunFrames(2);
        Assert.All(rest, g => Assert.Equal(button.Colors.NormalColor.A, g.Alpha));
    }

    [Fact]
    public void A_refused_swap_keeps_both_choices()
    {
        // A helicopter just assembled keeps the game's own id until the backend confirms it, and cannot be swapped in yet.
        record.helicopters.Add(RulesFixture.Heli("heli4", PlayerDataBase.LocalIdMark + "-1"));
        // The button is enabled by the two choices alone; the refusal comes only when it is
        // tapped, before any action is sent, and leaves the squad and both choices as they were.
        var hangar = World.Open();
        World.Tab("SWAP");
        World.Driver.Tap(World.Card(PlayerDataBase.LocalIdMark + "-1").button!.GameObject);
        World.Driver.Tap("Swap");
        World.Host.RunFrames(2);

        Assert.Empty(World.Facade.Actions);
        Assert.Equal(["h1", "h2"], record.heliSlots.slots);
        Assert.Equal(("h2", PlayerDataBase.LocalIdMark + "-1"), (hangar.currentlySelectedHeli, hangar.secondarySelectedHeli));
        Assert.True(hangar.swapButton!.Interactable);
    }

    [Fact]
    public void A_squad_helicopter_still_repairing_offers_its_repair_instead_of_the_swap()
    {
        // h2 is the strongest and so the one that would go out. Its recovery ends five minutes
        // from now, so the tap opens the repair popup for it and sends nothing.
        record.helicopters.Single(static h => h.instanceId == "h2").recoveryTime = RulesFixture.Now + (5 * Minute);
        var hangar = World.Open();
        World.Tab("SWAP");
        World.Driver.Tap(World.Card("h3").button!.GameObject);
        World.Driver.Tap("Swap");
        World.Host.RunFrames(2);

        Assert.Empty(World.Facade.Actions);
        Assert.True(World.Popups.IsShowing(PopupType.HelicopterRepair));
        Assert.Equal("h2", World.Popups.GetPopup<UIPopupRepair>(PopupType.HelicopterRepair)!.helicopter!.instanceId);
        Assert.Equal(("h2", "h3"), (hangar.currentlySelectedHeli, hangar.secondarySelectedHeli));
    }

    [Fact]
    public void An_empty_squad_selects_nothing_shows_no_model_and_keeps_to_the_roster()
    {
        record.heliSlots.slots = [];
        var hangar = World.Open();

        Assert.Empty(World.Cards());
        // Three owned places with nobody in them are all free, followed by the one for sale and
        // the last one locked.
        Assert.Equal("Free Free Free ForSale Locked", string.Join(' ', World.EmptySlots().Select(static s => s.Shown)));
        Assert.Null(hangar.currentlySelectedHeli);
        Assert.Null(World.Preview.currentObject);
        Assert.False(hangar.alertIcon!.ActiveSelf);
        Assert.False(hangar.heliInfoPanel!.GameObject.ActiveSelf);

        // Upgrade and equip need a selected helicopter, so their tabs leave the category at
        // Roster. Swap still opens, because h3 and the others can be picked there.
        World.Tab("UPGRADE");
        Assert.Equal(UIScreenHangar.Category.Roster, hangar.currentCategory);
        World.Tab("EQUIP");
        Assert.Equal(UIScreenHangar.Category.Roster, hangar.currentCategory);
        World.Tab("SWAP");
        Assert.False(hangar.firstHeliPanel!.GameObject.ActiveSelf);
        World.Driver.Tap(World.Card("h3").button!.GameObject);
        // There is an incoming helicopter but none to send out, so the tap must do nothing.
        World.Driver.Tap("Swap");
        World.Host.RunFrames(2);
        Assert.Empty(World.Facade.Actions);
        // Searching the log also catches an exception that was logged instead of reaching the
        // test.
        Assert.DoesNotContain(World.LogLines, static l => l.Contains("Exception", StringComparison.Ordinal));
    }

    [Fact]
    public void The_swap_tab_shows_only_when_helicopters_wait_outside_the_squad_as_the_hangar_opens()
    {
        // With all three helicopters in the squad nobody is left to swap in, so the tab itself is
        // hidden, not merely empty.
        record.heliSlots.slots = ["h1", "h2", "h3"];
        World.Open();

        Assert.False(World.Driver.IsShown(WidgetQuery.Showing("SWAP")));
    }
}
