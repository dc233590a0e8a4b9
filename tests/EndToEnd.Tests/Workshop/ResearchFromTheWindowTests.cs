using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;
using Korvane.Backend;
using Korvane.Base;
using Korvane.Core;
using Korvane.Core.UI.Screens;
using Korvane.GameData;
using Korvane.Workshop.Hangar;
using Korvane.Workshop.Manufacturing;
using Korvane.Workshop.Research;
using Skyraid.Platform.Driving;
using Skyraid.Tests.EndToEnd.Base;

namespace Skyraid.Tests.EndToEnd.Workshop;

/// <summary>
/// A player past the tutorial researches once through the game's own screens, tapped where a mouse would tap them,
/// against the real backend process on a copy of the shipped data whose new player owns three breedable
/// helicopters and the tokens for a research (the research plant, standing from the start, meets their
/// requirement). The second parent is chosen by hand, the research revealed in its popup; afterwards the client
/// copy, the server copy and the stored record are the same.
/// </summary>
[Collection("Engine")]
public sealed class ResearchFromTheWindowTests
{
    private const int Tokens = 100;

    [Fact]
    public void A_player_picks_two_parents_and_researches_from_the_research_plant_and_the_three_copies_agree()
    {
        using var live = new LiveBase(GiveNewPlayersWhatResearchNeeds);
        live.PastTheTutorial();
        var ui = live.Game.Driver;
        var run = RunServices.Find();

        // The research plant's panel leads to the manufacturing screen, which opens on the catalogue.
        LiveBase.TapOn(ui, run.Base!.manufacturingPlant!);
        ui.WaitFor(WidgetQuery.Showing("RESEARCH"));
        ui.Tap(WidgetQuery.Showing("RESEARCH"));
        ui.WaitFor(WidgetQuery.Showing("HELICOPTERS"));
        var screen = run.Screens!.GetScreen<UIScreenManufacturing>(ScreenType.Manufacturing)!;
        Assert.Equal(UIScreenManufacturing.Category.Helicopters, screen.currentCategory);

        // The Research tab, its tab in the title bar being the topmost "RESEARCH" while the catalogue shows.
        ui.Tap(WidgetQuery.Showing("RESEARCH"));
        ui.RunFrames(10);
        Assert.Equal(UIScreenManufacturing.Category.Research, screen.currentCategory);
        var research = screen.researchScreen!;
        var second = research.sides[1];
        ui.WaitUntil(() => second.buttons.Count == 3, "the second parent's list");

        // The lists start on the first two kinds; the second parent becomes the third kind by a tap on its card.
        Assert.Equal("heli1", research.sides[0].CurrentlySelected!.HelicopterData!.id);
        ui.Tap(second.buttons.Single(static b => b.HelicopterData!.id == "heli3").button!.GameObject);
        ui.WaitUntil(() => second.CurrentlySelected?.HelicopterData?.id == "heli3", "the third kind as the second parent");
        ui.RunFrames(30);
        Assert.True(research.researchButtons!.ActiveSelf, "the pair cannot be researched");

        var popup = screen.researchResultPopup!;
        var candidates = TitleData.Current.breedingData.GetWeightedChilds(["heli1", "heli3"], out _).Select(static c => c.id).ToArray();
        ui.Tap(research.researchButtons.Transform.Find("Research")!.GameObject);
        live.Settle("the research");
        ui.WaitUntil(() => popup.researchButton!.ActiveSelf || popup.assembleButton!.ActiveSelf, "the research's reveal");

        // One candidate was drawn for the tokens: its card alone stands in full colour, and the record holds its
        // blueprint, or a common one of its tier when the kind was had already (a parent may be drawn).
        var record = PlayerProfileV2.client;
        Assert.Equal(Tokens - TitleData.Current.breedingData.bp_cost, record.BP);
        Assert.Equal(candidates, popup.elements.Select(static e => e.Id));
        var drawn = Assert.Single(popup.elements, static e => e.toPaint[0].Color == HelicopterLooks.TierColor(Catalog.GetHelicopterData(e.Id).tier));
        var kind = Catalog.GetHelicopterData(drawn.Id);
        Assert.True(ui.IsShown(WidgetQuery.Showing(kind.name.ToUpperInvariant())));
        Assert.Equal(Vector3.One, drawn.Transform.LocalScale);
        if (record.HasHelicopter(drawn.Id))
        {
            Assert.Equal(1, record.blueprintsData.GetCommonCount(kind.tier));
            Assert.Empty(record.blueprintsData.helicopter);
            Assert.Equal(UIResearchBlueprintPopup.AlreadyHadText, popup.resultText!.Text);
        }
        else
        {
            Assert.Equal(drawn.Id, Assert.Single(record.blueprintsData.helicopter).id);
            Assert.Equal(string.Format(CultureInfo.InvariantCulture, UIResearchBlueprintPopup.MadeNewText, Catalog.GetHelicopterData("heli1").name, Catalog.GetHelicopterData("heli3").name), popup.resultText!.Text);
        }

        Assert.True(ui.IsShown(WidgetQuery.Showing(popup.resultText.Text)));
        Assert.DoesNotContain(live.Game.Errors, static e => e.Contains("refused", StringComparison.OrdinalIgnoreCase));
        live.AssertTheThreeCopiesAlike();
    }

    /// <summary>Three breedable kinds at their first level, each in the squad, and tokens for a research.</summary>
    private static void GiveNewPlayersWhatResearchNeeds(string content)
    {
        LiveBase.EditNewPlayer(content, record =>
        {
            var helicopters = record["helicopters"]!.AsArray();
            var slots = record["heliSlots"]!["slots"]!.AsArray();
            foreach (var id in new[] { "heli2", "heli3" })
            {
                helicopters.Add(new JsonObject { ["id"] = id, ["instanceId"] = id, ["xp"] = 0, ["level"] = 0, ["recoveryTime"] = 0 });
                slots.Add(id);
            }

            record["BP"] = Tokens;
        });
    }
}
