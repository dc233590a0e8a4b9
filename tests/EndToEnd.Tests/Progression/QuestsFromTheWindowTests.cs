using System.Text.Json.Nodes;
using Korvane.Backend;
using Korvane.Core;
using Korvane.Core.UI.Screens;
using Korvane.Progression.Quests;
using Skyraid.Platform.Driving;
using Skyraid.Tests.EndToEnd.Base;

namespace Skyraid.Tests.EndToEnd.Progression;

/// <summary>
/// A player past the tutorial claims a quest's reward through the game's own screens only, tapped where a mouse
/// would tap them, against the real backend process on a copy of the shipped data whose new player has reached
/// level 2 with that quest's reward waiting. The reward is paid once, the level chain moves on to its next quest,
/// marked new, and afterwards the client copy, the server copy and the stored record are the same.
/// </summary>
[Collection("Engine")]
public sealed class QuestsFromTheWindowTests
{
    private const string LevelTwo = "level-any-2-0";

    [Fact]
    public void A_reached_quest_is_claimed_from_its_row_and_the_three_copies_agree()
    {
        using var content = new TemporaryDirectory();
        LiveBase.CopyShippedContent(content.Path);
        LiveBase.EditNewPlayer(content.Path, static record =>
        {
            record["xp"] = 70;
            record["questRewards"] = new JsonArray(LevelTwo);
        });
        using var live = new LiveBase(content.Path);
        live.PastTheTutorial();
        var ui = live.Game.Driver;
        var gold = PlayerProfileV2.client.HC;

        ui.Tap(WidgetQuery.Showing("QUESTS"));
        ui.WaitFor(WidgetQuery.Showing("CLAIM"));
        var screen = RunServices.Find().Screens!.GetScreen<UIScreenQuest>(ScreenType.Quests)!;
        ui.Tap(Row(screen, LevelTwo).buttonClaim!.GameObject);
        live.Game.RunUntil(static () => !PlayerProfileV2.client.questRewards.Contains(LevelTwo), "the claim");
        live.Settle("the claim");

        Assert.Equal(gold + 20, PlayerProfileV2.client.HC);
        Assert.True(Row(screen, "level-any-3-0").newTag!.GameObject.ActiveSelf);
        live.AssertTheThreeCopiesAlike();
    }

    private static UIQuestUIPrefab Row(UIScreenQuest screen, string id) =>
        screen.questsParent!.Children.Select(static c => c.GameObject.GetComponent<UIQuestUIPrefab>()).Single(r => r is not null && r.GameObject.ActiveSelf && r.currentQuest?.Id == id)!;
}
