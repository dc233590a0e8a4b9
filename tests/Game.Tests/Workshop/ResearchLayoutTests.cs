/*
 * Builds the research tab at several content sizes and measures the screen rectangles of its
 * widgets, so that layout faults show up as numbers rather than pictures. Bounds turns a widget
 * into its screen rectangle, and Inside and Overlap compare two of them with half a pixel of
 * tolerance. The first test applies them to candidates, buttons and parent lists; the second
 * compares the colours of a card's name and band. Layout needs frames to settle, so the first test
 * runs some before it measures.
 */
using System.Numerics;
using Korvane.Core.UI.Theme;
using Korvane.GameData;
using Korvane.Workshop.Research;
using Skyraid.Platform;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;
using Skyraid.Tests.Game.Rules.Helicopters;

namespace Skyraid.Tests.Game.Workshop;

/// <summary>
/// The research tab keeps its candidates and buttons between the parent lists, and its result cards' names
/// readable, in the screen's content area of a 1280x720 window and of an 800x600 one (whose narrow middle held the
/// candidates over the lists and the buttons over each other).
/// </summary>
[Collection("Engine")]
public sealed class ResearchLayoutTests
{
    /// <summary>The manufacturing screen's content area in a 1280x720 window, an 800x600 one and a 2560x1080 one.</summary>
    public static TheoryData<float, float> ContentAreas => new() { { 1216f, 588f }, { 1044f, 699f }, { 1642f, 588f } };

    /// <summary>Five candidates, more than a row of the narrowest middle holds.</summary>
    private static readonly TitleDataSet ManyCandidates = HangarFixture.Tables with
    {
        breedingData = new TitleData.BreedingData
        {
            breeding = [new() { d = ["heli1", "heli2", "heli3", "heli7", "heli12"] }],
            bp_cost = 20,
            hc_cost = 50,
            force_progress_amount = 3,
        },
    };

    [Theory]
    [MemberData(nameof(ContentAreas))]
    public void The_candidates_and_buttons_stay_between_the_lists_and_apart(float width, float height)
    {
        using var research = new ResearchWorld(ResearchWorld.Player(("heli1", "a"), ("heli2", "b")), new Vector2(width, height), ManyCandidates);
        // Rectangles are read only after these frames; everything below measures one settled
        // layout and runs no further frame.
        research.Frames(3);
        var tab = research.Tab;
        // The grid's parent is the middle area, the frame that both candidates and buttons must
        // stay within.
        var middle = Bounds(tab.blueprintGrid!.Parent!);
        var sides = tab.sides.Select(static s => Bounds(s.Transform)).ToArray();

        var cards = tab.blueprintGrid.Children.Select(Bounds).ToList();
        // The count guards the checks below, which would pass on an empty list.
        Assert.Equal(5, cards.Count);
        Assert.All(cards, card => Assert.True(Inside(card, middle), $"a candidate {card} leaves the middle {middle}"));
        Assert.All(cards, card => Assert.All(sides, side => Assert.False(Overlap(card, side), $"a candidate {card} covers a parent list {side}")));

        // Only children with a Button count, so other widgets in the group are left out. The code
        // below takes the first as research and the second as force, in child order.
        var buttons = tab.researchButtons!.Transform.Children.Where(static b => b.GameObject.GetComponent<Button>() is not null).ToList();
        Assert.Equal(2, buttons.Count);
        var (research1, force) = (Bounds(buttons[0]), Bounds(buttons[1]));
        Assert.False(Overlap(research1, force), $"the research button {research1} overlaps the force button {force}");
        Assert.All(buttons, button => Assert.True(Inside(Bounds(button), middle), $"a research button {Bounds(button)} leaves the middle {middle}"));
        Assert.All(cards, card => Assert.All(buttons, button => Assert.False(Overlap(card, Bounds(button)), $"a candidate {card} covers a research button")));
        foreach (var label in buttons.Select(static b => b.Find("Label")!.GameObject.GetComponent<Label>()!))
        {
            var place = Bounds(label.Transform);
            // Compares the width the text wants with the width its label has, so a caption that
            // would be cut or wrapped fails even though its rectangle lies inside the button.
            Assert.True(label.PreferredWidth <= place.Width + 0.5f, $"'{label.Text}' is wider than its button {place}");
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_cards_name_stands_out_of_its_band_drawn_or_dimmed(bool dimmed)
    {
        using var research = new ResearchWorld(ResearchWorld.Player(("heli1", "a"), ("heli2", "b")));
        var cards = research.Tab.blueprintGrid!.Children.Select(static c => c.GameObject.GetComponent<UIHelicopterBlueprint>()!).ToList();
        Assert.NotEmpty(cards);
        foreach (var card in cards)
        {
            // The card's tint is set before the colours are read, so the contrast is that of the
            // tinted card: grey for dimmed, white for drawn.
            card.SetColor(dimmed ? Color.Grey : Color.White);
            var (name, band) = (card.heliNameText!.Color, card.toPaint[1].Color);
            Assert.True(UITheme.Contrast(name, band) >= 3f, $"{card.Id}'s name {name} is lost on its band {band} (contrast {UITheme.Contrast(name, band):0.0})");
        }
    }

    private static Rect Bounds(Transform widget) => RectTransform.Of(widget.GameObject).GetScreenBounds();

    /// <summary>
    /// Each edge may stick out by up to half a pixel, which absorbs rounding: an inner left edge at
    /// 99.6 passes against an outer one at 100, while 99.4 fails.
    /// </summary>
    private static bool Inside(Rect inner, Rect outer) =>
        inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f && inner.XMax <= outer.XMax + 0.5f && inner.YMax <= outer.YMax + 0.5f;

    /// <summary>
    /// The shared span must exceed half a pixel on both axes. Spans 0 to 100 and 99.6 to 200 share
    /// 0.4 and count as apart; rectangles side by side in one row overlap in height only, so they
    /// do not count either.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) =>
        Math.Min(a.XMax, b.XMax) - Math.Max(a.X, b.X) > 0.5f && Math.Min(a.YMax, b.YMax) - Math.Max(a.Y, b.Y) > 0.5f;
}
