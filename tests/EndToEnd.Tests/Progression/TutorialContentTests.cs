/*
 * Checks the shipped tutorial step records without playing them. The lint tests run
 * LintContentCommand on a content folder and read both its return code and its text; the ones that
 * expect a fault first edit one value in a temporary copy, so the shipped data stays as it was for
 * other tests. The button test instead builds the interface in this process and compares the
 * button kinds it finds with those the records ask for. That test resets and fills engine-wide
 * state, and the shared "Engine" collection keeps it from running in parallel with the other
 * classes of that collection.
 */
using System.Text.Json.Nodes;
using Korvane.Core;
using Korvane.Core.Pools;
using Korvane.Core.UI;
using Korvane.Progression;
using Korvane.Progression.Guide;
using Korvane.Startup;
using Skyraid.Backend;
using Skyraid.Desktop;
using Skyraid.Platform.Hosting;
using Skyraid.Platform.Scene;
using Skyraid.Tests.EndToEnd.Base;

namespace Skyraid.Tests.EndToEnd.Progression;

/// <summary>
/// The shipped step records against the rest of the shipped data and the game's screens: one file for the game and
/// the backend, a new player able to reach every target, every button a step asks for on some screen, and the
/// content lint naming the record and field of a record broken on purpose.
/// </summary>
[Collection("Engine")]
public sealed class TutorialContentTests
{
    private static string BackendFolder => Path.Combine(Path.GetDirectoryName(LocalBackendProcess.DefaultBackendAssembly)!, "content");

    [Fact]
    public void The_game_ships_the_backends_own_step_records_and_they_lint_clean()
    {
        // Compared as raw text, so even a difference in spacing or line ends between the two
        // copies fails.
        Assert.Equal(
            File.ReadAllText(Path.Combine(BackendFolder, FtueStepFile.FileName)),
            File.ReadAllText(Path.Combine(AppContext.BaseDirectory, TutorialStepTable.ShippedFile)));
        var output = new StringWriter();
        Assert.Equal(0, LintContentCommand.Run(BackendFolder, output));
        // A zero return code alone would let through a message that names the step file without
        // counting as a fault.
        Assert.DoesNotContain(FtueStepFile.FileName, output.ToString(), StringComparison.Ordinal);
    }

    /// <summary>
    /// The row number is the zero-based index into "steps". The fault may surface on a later row
    /// than the edited one: with row 9 turned into sc_mine, nothing makes fl_mine any more, and row
    /// 10, which relies on it, is reported.
    /// </summary>
    [Theory]
    [InlineData("turret999", 19, "row 19, relatedId: the catalog has no building turret999")]
    [InlineData("sc_mine", 9, "row 10, relatedId: fl_mine is neither the new player's nor made by an earlier step")]
    [InlineData("heli9", 6, "row 6, relatedId: the scripted research grants 1 blueprint, and heli9 needs more, or gold, to be assembled")]
    public void A_record_broken_on_purpose_is_named_by_its_row_and_field(string relatedId, int row, string fault)
    {
        using var copy = new TemporaryDirectory();
        LiveBase.CopyShippedContent(copy.Path);
        var path = Path.Combine(copy.Path, FtueStepFile.FileName);
        var file = JsonNode.Parse(File.ReadAllText(path))!;
        file["steps"]![row]!["relatedId"] = relatedId;
        File.WriteAllText(path, file.ToJsonString());

        var output = new StringWriter();
        Assert.Equal(1, LintContentCommand.Run(copy.Path, output));
        Assert.Contains("fault: " + FtueStepFile.FileName + ", " + fault, output.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_new_player_too_short_of_tokens_for_the_last_research_is_named_at_its_step()
    {
        using var copy = new TemporaryDirectory();
        LiveBase.CopyShippedContent(copy.Path);
        var path = Path.Combine(copy.Path, "newPlayer.json");
        var player = JsonNode.Parse(File.ReadAllText(path))!;
        // The lint has to carry the balance through the steps: a start of 20 is reported as 10 by
        // RealBreed, against a cost of 30.
        player["BP"] = 20;
        File.WriteAllText(path, player.ToJsonString());

        var output = new StringWriter();
        Assert.Equal(1, LintContentCommand.Run(copy.Path, output));
        Assert.Contains("fault: " + FtueStepFile.FileName + ", row 22, step: a new player has 10 tokens by RealBreed, short of the research's 30", output.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void Every_button_a_step_asks_for_is_on_some_screen_popup_or_card_of_the_game()
    {
        Skyraid.Platform.Engine.Reset();
        _ = HeadlessHost.WithFixedStep();
        RunServices.Install(new RunServices());
        GameScenes.Register();
        var root = UIContent.CreateRoot();
        // Inactive objects are included because a button on a hidden screen or popup still counts.
        var marked = root.GetComponentsInChildren<FTUEButton>(includeInactive: true).Select(static b => b.type).ToHashSet();
        // These cards are instantiated from their templates, so their buttons are gathered
        // separately from the root's.
        foreach (var card in new[] { PrefabTemplates.HeliSelectButton, Korvane.Workshop.Manufacturing.ManufacturingCardTemplate.Name, Korvane.Base.BuildingSelectorTemplate.EntryTemplateName, Korvane.Workshop.Assembly.AssemblyTemplates.PartsCard })
        {
            marked.UnionWith(Templates.Get(card).Instantiate().GetComponentsInChildren<FTUEButton>(includeInactive: true).Select(static b => b.type));
        }

        var records = FtueStepFile.Read(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, TutorialStepTable.ShippedFile)));
        // A step without a button list asks for nothing. Assert.All goes through every pair before
        // failing, so one run names all the missing buttons.
        Assert.All(
            records.SelectMany(static r => (r.buttonsList ?? []).Select(b => (r.step, kind: (FTUEButton.ButtonType)b))),
            asked => Assert.True(marked.Contains(asked.kind), asked.step + " asks for a " + asked.kind + " button, which no screen has"));
    }
}
