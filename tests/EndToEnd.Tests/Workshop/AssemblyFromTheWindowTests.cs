using System.Diagnostics;
using System.Text.Json.Nodes;
using Korvane.Backend;
using Korvane.Base;
using Korvane.Core;
using Korvane.Core.UI.Screens;
using Korvane.PlayerData;
using Korvane.Workshop.Assembly;
using Skyraid.Platform.Driving;
using Skyraid.Tests.EndToEnd.Base;

namespace Skyraid.Tests.EndToEnd.Workshop;

/// <summary>
/// A player past the tutorial with a complete blueprint stack assembles a helicopter through the game's own
/// screens, tapped where a mouse would tap them, against the real backend process on a copy of the shipped data
/// whose kind takes three seconds to assemble: the plant's panel, the assembly screen's card, the wait, the claim
/// and its reveal. Afterwards the client copy, the server copy and the stored record are the same.
/// </summary>
[Collection("Engine")]
public sealed class AssemblyFromTheWindowTests
{
    private const string Kind = "heli2";
    private const int AssemblySeconds = 3;

    [Fact]
    public void A_player_assembles_claims_and_sees_the_new_helicopter_and_the_three_copies_agree()
    {
        using var live = new LiveBase(GiveNewPlayersAFullStack);
        live.PastTheTutorial();
        var ui = live.Game.Driver;
        var run = RunServices.Find();
        var plant = (FactoryBaseObject)run.Base!.assemblyPlant!;

        // The plant's panel leads to the assembly screen, whose one card can be assembled.
        LiveBase.TapOn(ui, plant);
        ui.WaitFor(WidgetQuery.Showing("ASSEMBLE"));
        ui.Tap(WidgetQuery.Showing("ASSEMBLE"));
        var screen = run.Screens!.GetScreen<UIScreenAssemblyPlant>(ScreenType.AssemblyPlant)!;
        ui.WaitUntil(() => screen.GameObject.ActiveSelf, "the assembly screen");
        var card = Assert.Single(screen.partsParent!.Children).GameObject.GetComponent<UIHeliParts>()!;
        Assert.Equal(Kind, card.Id);
        ui.Tap(card.button!);

        // The assembly starts: the camera swoops over the plant, then the countdown runs on its badge.
        live.Settle("the assembly");
        var started = Stopwatch.StartNew();
        Assert.Equal(Kind, PlayerProfileV2.client.blueprintsData.building);
        ui.WaitUntil(static () => PlayerBaseCamera.Animating, "the hatch sequence");
        ui.WaitUntil(() => !PlayerBaseCamera.Animating && run.Screens.GetActiveScreen() == ScreenType.Base, "the hatch sequence's end");
        // The headless frames run ahead of the backend's clock, which must see the assembly's seconds pass too.
        ui.WaitUntil(() => plant.readyToClaimGO!.ActiveSelf && started.Elapsed > TimeSpan.FromSeconds(AssemblySeconds + 1), "the assembled helicopter", TimeSpan.FromSeconds(30));

        // A tap claims it: it lands on the pad, the reveal opens at the claim's idle and is closed with its button.
        LiveBase.TapOn(ui, plant);
        live.Settle("the delivery");
        ui.WaitUntil(static () => PlayerBaseCamera.Animating, "the claim sequence");
        var reveal = run.Screens.GetScreen<UIScreenNewHelicopter>(ScreenType.NewHelicopter)!;
        ui.WaitUntil(() => reveal.closeBtn!.ActiveSelf, "the reveal's button");
        Assert.Equal(Kind, reveal.HelicopterId);
        Assert.True(ui.IsShown(WidgetQuery.Showing("KESTREL")));
        ui.Tap(WidgetQuery.Showing("CONTINUE"));
        ui.WaitUntil(() => !PlayerBaseCamera.Animating && run.Screens.GetActiveScreen() == ScreenType.Base, "the claim's end");

        Assert.True(PlayerProfileV2.client.HasHelicopter(Kind));
        Assert.Empty(PlayerProfileV2.client.blueprintsData.building);
        Assert.Null(plant.tempHeli);
        Assert.DoesNotContain(live.Game.Errors, static e => e.Contains("refused", StringComparison.OrdinalIgnoreCase));
        live.AssertTheThreeCopiesAlike();
    }

    /// <summary>One blueprint of the kind (its whole stack), no attack coming, and the kind assembled in a few seconds.</summary>
    private static void GiveNewPlayersAFullStack(string content)
    {
        LiveBase.EditNewPlayer(content, static record =>
        {
            record["blueprintsData"] = new JsonObject { ["helicopter"] = new JsonArray(new JsonObject { ["id"] = Kind, ["count"] = 1 }) };

            // No simulated attack on the base while the test plays: it would wreck the plant mid-claim.
            record["fakeAttackData"] = new JsonObject { ["lastAttackTime"] = PlayerDataBase.FakeAttackData.NoAttackTime };
        });
        LiveBase.EditCatalogItem(content, Kind, static kind => kind["CustomData"]!["incubation_time"] = AssemblySeconds);
    }
}
