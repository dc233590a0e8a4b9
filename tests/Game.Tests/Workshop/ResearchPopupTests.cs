/*
 * Plays the result popup frame by frame and compares its ending with a run of the research rules
 * on a cloned record. SeedFor tries seeds on clones until the draw has the wanted shape, then puts
 * that seed on the real record, so that the tab's research repeats the same draw. FramesUntil
 * advances the world until the popup reaches a state, up to a limit, and FaceUp tells whether a
 * card has finished turning. Two further tests cover a second research from the open popup and the
 * tutorial's granted blueprint.
 */
using System.Numerics;
using Korvane.PlayerData;
using Korvane.Progression;
using Korvane.Workshop.Research;
using Skyraid.Tests.Game.Rules.Helicopters;

namespace Skyraid.Tests.Game.Workshop;

/// <summary>
/// The result popup's reveal of researches of heli1 with heli2, each on a seed found by running the research as
/// the backend does on a copy of the record: what the popup reveals must be what the backend drew.
/// </summary>
[Collection("Engine")]
public sealed class ResearchPopupTests
{
    private const string Made = "heli1 and heli2 made a new blueprint!";

    // Most frames a reveal may take: three flips, the pause and three pulses fit in well under ten seconds.
    private const int MostFrames = 600;

    /// <summary>
    /// Each row gives a situation, the heli3 blueprints owned before, whether the research is
    /// forced, the draw to look for, the closing text and whether assembly is offered. A stack is
    /// complete at ten: 9 and one draw reach it, while 3 and two draws give 5 and do not.
    /// </summary>
    public static TheoryData<string, int, bool, Func<(string id, bool alreadyOwned)[], bool>, string, bool> Endings => new()
    {
        { "every draw already had", 0, false, static d => d.All(r => r.alreadyOwned), UIResearchBlueprintPopup.AlreadyHadText, false },
        { "a new blueprint short of its stack", 0, false, static d => d is [("heli3", false)], Made, false },
        { "a new blueprint that completes its stack", 9, false, static d => d is [("heli3", false)], Made, true },
        { "a forced research drawing the new kind twice", 3, true, static d => d.Count(r => r.id == "heli3") == 2, Made, false },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void The_reveal_shows_the_backends_draw_and_ends_on_its_button(
        string situation, int heli3Before, bool forced, Func<(string id, bool alreadyOwned)[], bool> wanted, string text, bool assemble)
    {
        // The situation only names the row in the test's display name; the discard marks it as
        // deliberately unread.
        _ = situation;
        var record = ResearchWorld.Player(("heli1", "a"), ("heli2", "b"));
        // With zero owned no entry is added at all, so that row also covers a kind whose first
        // blueprint creates its entry.
        if (heli3Before > 0)
        {
            record.blueprintsData.helicopter.Add(new PlayerDataBase.BlueprintsData.Blueprint { id = "heli3", count = heli3Before });
        }

        // Must come before the world is built and the button is pressed: it writes the chosen seed
        // into the record that the research will draw from.
        var backend = SeedFor(record, forced, wanted);
        using var research = new ResearchWorld(record);
        var popup = research.Popup;

        if (forced)
        {
            research.Tab.OnClickResearchForceProgress();
        }
        else
        {
            research.Tab.OnClickResearch();
        }

        // Prepared: the candidates lie edge-on, the buttons hidden, until the reveal turns them.
        Assert.Equal(["heli1", "heli2", "heli3"], popup.elements.Select(e => e.Id));
        Assert.All(popup.elements, e => Assert.False(FaceUp(e)));
        Assert.False(popup.researchButton!.ActiveSelf || popup.assembleButton!.ActiveSelf);

        // The result text is the sign that the reveal has ended, since it stays empty while the
        // cards turn.
        var frames = FramesUntil(research, () => popup.resultText!.Text.Length > 0);
        Assert.True(frames < MostFrames, "the reveal never ended");
        Assert.Equal(text, popup.resultText!.Text);
        // Comparing the whole JSON covers price, blueprints and the seed's state after the draw,
        // not just the drawn kinds.
        Assert.Equal(backend.ToJson(), record.ToJson());
        // A missing entry counts as zero on both sides, so a draw that brings no heli3 compares 0
        // with 0.
        var stack = backend.blueprintsData.helicopter.Find(b => b.id == "heli3")?.count ?? 0;
        Assert.Equal(stack, popup.cached.helicopter.Find(b => b.id == "heli3")?.count ?? 0);
        Assert.All(popup.elements, e => Assert.True(FaceUp(e)));

        // A completed stack leads to the assembly plant at once; otherwise research again, a moment later.
        Assert.Equal(assemble, popup.assembleButton!.ActiveSelf);
        Assert.False(popup.researchButton!.ActiveSelf);
        // The research button appears only after a delay; thirty frames pass it, and the assembly
        // button is checked again to show that it has not changed meanwhile.
        research.Frames(30);
        Assert.Equal(!assemble, popup.researchButton.ActiveSelf);
        Assert.Equal(assemble, popup.assembleButton.ActiveSelf);
    }

    [Fact]
    public void Researching_again_from_the_open_popup_keeps_its_cards_and_counts_on()
    {
        var record = ResearchWorld.Player(("heli1", "a"), ("heli2", "b"));
        using var research = new ResearchWorld(record);
        var popup = research.Popup;
        research.Tab.OnClickResearch();
        // Either button may end the first reveal, since no seed was chosen here and the draw is
        // left open.
        FramesUntil(research, () => popup.researchButton!.ActiveSelf || popup.assembleButton!.ActiveSelf);
        var cards = popup.elements.ToArray();

        research.Tab.OnClickResearch();

        // The cards must be the ones from the first reveal, already face up, rather than a new set
        // that lies edge-on again.
        Assert.Equal(cards, popup.elements);
        Assert.All(popup.elements, e => Assert.True(FaceUp(e)));
        FramesUntil(research, () => popup.resultText!.Text.Length > 0);
        // Two researches at 20 tokens each take the starting 100 down to 60, so the second press
        // was paid for too.
        Assert.Equal(60L, record.BP);
    }

    [Fact]
    public void The_tutorials_research_grants_its_blueprint_and_cannot_be_closed()
    {
        var record = ResearchWorld.Player(("heli1", "a"), ("heli2", "b"));
        record.ftueStep = FTUE_STEP.FirstBreed;
        using var research = new ResearchWorld(record);
        // Set after the world is built and before FakeResearch, so the popup finds the tutorial
        // step in place when it reveals and when it is asked to close.
        FTUEManager.CurrentStep = new FtueStepData { step = FTUE_STEP.FirstBreed, isFakeBreed = true, relatedId = "heli3" };
        var popup = research.Popup;

        popup.FakeResearch("heli3");
        FramesUntil(research, () => popup.resultText!.Text.Length > 0);
        // The close is attempted after the reveal has ended; the popup must still be active below.
        popup.OnClickClose();

        Assert.Equal(["heli3"], popup.elements.Select(e => e.Id));
        Assert.Equal(UIResearchBlueprintPopup.NewBlueprintText, popup.resultText!.Text);
        Assert.True(popup.assembleButton!.ActiveSelf);
        Assert.True(popup.GameObject.ActiveSelf);
        Assert.Equal("1/10", popup.elements[0].currentProgress!.Text);
    }

    /// <summary>Sets a seed on <paramref name="record"/> whose research draws what <paramref name="wanted"/> asks, and answers the record as the backend leaves it.</summary>
    private static PlayerDataClient SeedFor(PlayerDataClient record, bool forced, Func<(string id, bool alreadyOwned)[], bool> wanted)
    {
        // Trying seeds in rising order from 1 makes the search repeatable: the same record and
        // wish yield the same seed on every run.
        for (var seed = 1L; seed < 100_000; seed++)
        {
            // Each try gets its own clone, because the rule changes the record it runs on; a
            // failed try must leave no paid price or drawn blueprint behind.
            var backend = record.Clone<PlayerDataClient>();
            backend.blueprintsData.randomSeed = seed;
            (string id, bool alreadyOwned)[] drawn = [];
            RuleRun.Apply(backend, p => p.BreedHelicopter(["heli1", "heli2"], forced, out drawn));
            if (wanted(drawn))
            {
                // The real record gets the seed as it stood before the draw, while the returned
                // clone has already drawn. Running the research on the real record should then
                // lead to the clone's state.
                record.blueprintsData.randomSeed = seed;
                return backend;
            }
        }

        throw new InvalidOperationException("no seed draws what the test asks for");
    }

    /// <summary>
    /// For unit quaternions the dot product is the cosine of half the angle between them, so the
    /// limit allows about 1.6 degrees. A card edge-on at 90 degrees gives about 0.71 and fails. The
    /// absolute value is needed because a quaternion and its negative are the same rotation.
    /// </summary>
    private static bool FaceUp(UIHelicopterBlueprint card) => MathF.Abs(Quaternion.Dot(card.Transform.LocalRotation, Quaternion.Identity)) > 0.9999f;

    /// <summary>
    /// Tests the condition before each frame, so it returns 0 when the condition already holds. It
    /// does not throw when time runs out but returns MostFrames, which callers must check if they
    /// care.
    /// </summary>
    private static int FramesUntil(ResearchWorld research, Func<bool> condition)
    {
        var frames = 0;
        while (!condition() && frames < MostFrames)
        {
            research.Frames(1);
            frames++;
        }

        return frames;
    }
}
