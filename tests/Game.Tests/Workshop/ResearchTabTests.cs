/*
 * Exercises the research tab through its lists, buttons and scrollers, and reads back the chosen
 * parents, candidate cards, prices and the record. Each test builds a ResearchWorld from a small
 * fleet of kind and instance id pairs; kinds identify list entries and candidates, instance ids
 * identify the choice on each side. Side 0 and side 1 are the two parent lists, and a choice on
 * one can depend on the other. Presses on the research buttons go through a facade whose action
 * list shows what was sent. AssertRestsOn checks both the choice and that its list has come to
 * rest on it.
 */
using Korvane;
using Korvane.Core;
using Korvane.PlayerData;
using System.Numerics;
using Skyraid.Platform;

namespace Skyraid.Tests.Game.Workshop;

/// <summary>The research tab's parent lists, candidates, prices and research buttons on the rules' helicopter game.</summary>
[Collection("Engine")]
public sealed class ResearchTabTests
{
    [Fact]
    public void The_lists_hold_the_breedable_helicopters_and_the_second_side_steps_off_the_first_sides_choice()
    {
        using var research = new ResearchWorld(ResearchWorld.Player(("heli1", "a"), ("heli3", "b"), ("heli2", "c"), ("heli7", "d")));

        // heli3 cannot be a parent: it is on neither list.
        Assert.Equal(["heli1", "heli2", "heli7"], research.ListOf(0));
        Assert.Equal(["heli1", "heli2", "heli7"], research.ListOf(1));
        // Both lists start with "a", so the second side has moved one card on to "c", the heli2
        // instance.
        Assert.Equal(("a", "c"), (research.ChosenOn(0), research.ChosenOn(1)));
        AssertRestsOn(research, 0, "a");
        AssertRestsOn(research, 1, "c");
        Assert.Equal("heli2", research.Tab.sides[1].heliNameText!.Text);
        Assert.Equal("Level 1", research.Tab.sides[1].heliLevel!.Text);
        Assert.Equal(["heli1", "heli2", "heli3"], research.Candidates());
        Assert.True(research.Tab.researchButtons!.ActiveSelf);

        // Choosing the other side's helicopter moves this side on to its next card; the last card steps back.
        var second = research.Tab.sides[1];
        second.buttons[2].OnClick();
        Assert.Equal("d", research.ChosenOn(1));
        // Side 1 holds "d", so side 0 cannot take it too. As "d" is the last card there is no next
        // one, and side 0 falls back to "c".
        research.Tab.sides[0].buttons[2].OnClick();
        Assert.Equal("c", research.ChosenOn(0));
        // The pair is now heli2 with heli7, for which only the parents' own kinds are candidates.
        Assert.Equal(["heli2", "heli7"], research.Candidates());
    }

    [Fact]
    public void Going_to_a_kinds_research_chooses_its_parents_and_a_kind_without_owned_parents_changes_nothing()
    {
        using var research = new ResearchWorld(ResearchWorld.Player(("heli7", "d"), ("heli2", "b"), ("heli1", "a")));
        Assert.Equal(("d", "b"), (research.ChosenOn(0), research.ChosenOn(1)));

        // The owned fleet lacks the parents for heli12, so the call must leave both choices where
        // they were.
        research.Tab.GoToResearch("heli12");
        Assert.Equal(("d", "b"), (research.ChosenOn(0), research.ChosenOn(1)));

        // heli3 comes from heli1 with heli2: side 0 has to move from "d" to "a", while side 1
        // already stands on "b".
        research.Tab.GoToResearch("heli3");
        Assert.Equal(("a", "b"), (research.ChosenOn(0), research.ChosenOn(1)));
        Assert.Equal(["heli1", "heli2", "heli3"], research.Candidates());
        // The choice changes at once but the list still has to scroll to it, so its resting place
        // is checked only after some frames.
        research.Frames(30);
        AssertRestsOn(research, 0, "a");
    }

    [Fact]
    public void A_parent_below_its_research_level_names_the_level_and_takes_the_buttons_away()
    {
        using var research = new ResearchWorld(ResearchWorld.Player(("heli1", "a"), ("heli12", "b")));

        Assert.Equal("Upgrade your heli12 to level 3 to research", research.Tab.levelRequirements!.Text);
        Assert.False(research.Tab.researchButtons!.ActiveSelf);
        // The level requirement hides the buttons but not the candidates, so the player still sees
        // what the pair would offer.
        Assert.Equal(["heli1", "heli12"], research.Candidates());
    }

    [Fact]
    public void One_breedable_helicopter_on_both_sides_offers_no_research_and_sends_none()
    {
        var record = ResearchWorld.Player(("heli1", "a"), ("heli3", "b"));
        using var research = new ResearchWorld(record);

        // heli3 is no parent, which leaves "a" as the one card on each list; with nothing to step
        // to, both sides hold the same instance.
        Assert.Equal(("a", "a"), (research.ChosenOn(0), research.ChosenOn(1)));
        Assert.Empty(research.Candidates());
        Assert.False(research.Tab.researchButtons!.ActiveSelf);

        // The handlers are called directly although their buttons are hidden, which shows that
        // they refuse such a pair themselves.
        research.Tab.OnClickResearch();
        research.Tab.OnClickResearchForceProgress();
        research.Frames(2);
        Assert.Empty(research.World.Facade.Actions);
        Assert.False(research.Popup.GameObject.ActiveSelf);
        Assert.Equal((100L, 1000L), (record.BP, record.HC));
    }

    [Fact]
    public void Two_helicopters_of_one_kind_are_a_pair_and_research_their_own_kind()
    {
        using var research = new ResearchWorld(ResearchWorld.Player(("heli1", "a"), ("heli1", "b")));

        // Pairs are told apart by instance id, not by kind: two heli1 are a valid pair, while one
        // instance on both sides is not.
        Assert.Equal(("a", "b"), (research.ChosenOn(0), research.ChosenOn(1)));
        Assert.True(research.Tab.researchButtons!.ActiveSelf);

        // The rules take two helicopters of one kind: the research is paid.
        research.Tab.OnClickResearch();
        Assert.StartsWith("breedHelicopter(", Assert.Single(research.World.Facade.Actions), StringComparison.Ordinal);
        Assert.Equal(80L, research.World.Record.BP);
    }

    /// <summary>
    /// The prices are 20 tokens and 50 gold. The first row is one short of each, the second exactly
    /// enough, which must not turn red, and the third uses a token count large enough to try the
    /// number format.
    /// </summary>
    [Theory]
    [InlineData(19L, 49L, true, true)]
    [InlineData(20L, 50L, false, false)]
    [InlineData(1_500_000L, 1_000L, false, false)]
    public void The_prices_turn_red_when_the_player_cannot_pay_them(long tokens, long gold, bool tokensShort, bool goldShort)
    {
        var record = ResearchWorld.Player(("heli1", "a"), ("heli2", "b"));
        record.BP = tokens;
        record.HC = gold;
        using var research = new ResearchWorld(record);
        var tab = research.Tab;

        Assert.Equal(("20", "50", "x3"), (tab.bpCost!.Text, tab.hcCost!.Text, tab.forceProgressAmount!.Text));
        Assert.Equal(tokensShort ? Color.Red : Color.White, tab.bpCost.Color);
        Assert.Equal(goldShort ? Color.Red : Color.White, tab.hcCost.Color);
        Assert.Equal(Utils.FormatNumber(tokens, true), tab.bpCount!.Text);
        Assert.Equal(Utils.FormatNumber(gold, true), tab.hcCount!.Text);
    }

    [Theory]
    [InlineData(false, 80L, 1000L, 1)]
    [InlineData(true, 100L, 950L, 3)]
    public void A_research_pays_its_price_and_draws_its_blueprints(bool forced, long tokensAfter, long goldAfter, int draws)
    {
        var record = ResearchWorld.Player(("heli1", "a"), ("heli2", "b"));
        using var research = new ResearchWorld(record);
        // Common and helicopter blueprints are added up together, because a draw may land in
        // either; only the total is certain for an unchosen seed.
        var before = record.blueprintsData.common.Sum() + record.blueprintsData.helicopter.Sum(b => b.count);

        if (forced)
        {
            research.Tab.OnClickResearchForceProgress();
        }
        else
        {
            research.Tab.OnClickResearch();
        }

        // The action text ends with the forced flag, which C# writes as "True" or "False".
        Assert.EndsWith($", {forced})", Assert.Single(research.World.Facade.Actions), StringComparison.Ordinal);
        // Only one currency is charged: a plain research takes 20 of 100 tokens, a forced one 50
        // of 1000 gold.
        Assert.Equal((tokensAfter, goldAfter), (record.BP, record.HC));
        Assert.Equal(before + draws, record.blueprintsData.common.Sum() + record.blueprintsData.helicopter.Sum(b => b.count));
        Assert.True(research.Popup.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_refused_research_closes_the_popup_and_takes_nothing()
    {
        var record = ResearchWorld.Player(("heli1", "a"), ("heli2", "b"));
        // One token short of the price of 20, so the rules refuse the research.
        record.BP = 19;
        using var research = new ResearchWorld(record);
        var before = record.ToJson();

        research.Tab.OnClickResearch();

        // Checked without running a frame: the popup must already be closed when the click handler
        // returns.
        Assert.False(research.Popup.GameObject.ActiveSelf);
        Assert.Equal(before, record.ToJson());
    }

    [Fact]
    public void A_list_flung_past_its_end_glides_back_onto_its_last_card_and_chooses_it()
    {
        using var research = new ResearchWorld(FourHelicopters());
        var from = research.World.Driver.PointOf(research.Tab.sides[0].scroller!.GameObject);

        // Side 0 starts on its first card; the drag throws it beyond the last, and the 120 frames
        // leave time for it to come back and settle.
        research.World.Driver.Drag(from, from + new Vector2(0f, 150f));
        research.Frames(120);

        AssertRestsOn(research, 0, "c");
        // The other side's choice must survive the first list passing over its card.
        Assert.Equal("b", research.ChosenOn(1));
    }

    /// <summary>
    /// With cards 108 apart, 40 past the second leaves 68 to the third, so "b" wins; 70 past leaves
    /// 38, so "d" wins; 54 is equally far from both and goes to "b".
    /// </summary>
    [Theory]
    [InlineData(40f, "b")]
    [InlineData(70f, "d")]
    [InlineData(54f, "b")]
    public void A_list_let_go_between_two_cards_snaps_to_the_nearer_and_a_tie_to_the_earlier(float pastSecond, string chosen)
    {
        using var research = new ResearchWorld(FourHelicopters());

        // The second side starts on its second card; the cards stand 108 apart, so 54 past it is half-way to the third.
        research.Tab.sides[1].scroller!.Content!.AnchoredPosition += new Vector2(0f, pastSecond);
        research.Frames(60);

        AssertRestsOn(research, 1, chosen);
        Assert.Equal("a", research.ChosenOn(0));
    }

    // Listed as a, b, d, c: the kinds share their catalogue order, so the owned order holds.
    private static PlayerDataClient FourHelicopters() =>
        ResearchWorld.Player(("heli1", "a"), ("heli2", "b"), ("heli7", "d"), ("heli12", "c"));

    /// <summary>
    /// Checks three things together: the chosen instance, the selected card level with the side's
    /// target marker, and a scroller that has stopped. Without the last, a list just gliding past
    /// the right card would pass.
    /// </summary>
    private static void AssertRestsOn(ResearchWorld research, int sideIndex, string chosen)
    {
        var side = research.Tab.sides[sideIndex];
        Assert.Equal(chosen, research.ChosenOn(sideIndex));
        // The final 0 is the number of decimal places compared, so differences lost in rounding to
        // whole units are accepted.
        Assert.Equal(side.selectedTarget!.Transform.Position.Y, side.CurrentlySelected!.Transform.Position.Y, 0);
        Assert.Equal(0f, side.scroller!.Velocity.Y);
    }
}
