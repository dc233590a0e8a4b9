/*
 * Checks the catalogue from the record through to the drawn cards, and the order in which back
 * undoes what is open. Each test shapes the record, by hand or with Arrange, and then opens the
 * screen, which runs a few frames so the grids are filled. Changes made to the record after that
 * show up once an event is published and frames have run. The helpers find cards by kind id, while
 * the back test taps visible labels, so that test also covers input.
 */
using Korvane.Core.UI.Screens;
using Korvane.PlayerData;
using Korvane.Workshop.Manufacturing;
using Skyraid.Platform;
using Skyraid.Platform.Driving;
using Skyraid.Tests.Game.Rules;

namespace Skyraid.Tests.Game.Workshop;

/// <summary>
/// The manufacturing screen's catalogue over the rules' small game (see <see cref="ManufacturingWorld"/>): the
/// grids by tier, the cards' silhouettes and status badges, and what the back key closes, one thing at a time.
/// </summary>
[Collection("Engine")]
public sealed class ManufacturingCatalogueTests : IDisposable
{
    private readonly PlayerDataClient record = RulesFixture.Player();
    private readonly ManufacturingWorld world;

    public ManufacturingCatalogueTests() => world = new ManufacturingWorld(record);

    public void Dispose() => world.Dispose();

    [Fact]
    public void Each_tier_with_kinds_shows_them_in_their_order_under_its_title_and_the_others_are_hidden()
    {
        world.Open();

        // Grids are indexed by tier: red holds heli1 and heli4, purple heli2 and blue heli3. Later
        // tiers have no kinds, so their grids must be hidden.
        Assert.Equal([["heli1", "heli4"], ["heli2"], ["heli3"]], world.List.grids.Take(3).Select((_, t) => world.Cards(t).Select(static c => c.Id).ToArray()));
        Assert.All(world.List.grids.Take(3), static g => Assert.True(g.GameObject.ActiveSelf));
        Assert.All(world.List.grids.Skip(3), static g => Assert.False(g.GameObject.ActiveSelf));
        var red = world.List.grids[0];
        Assert.Equal(("RED BLUEPRINT", HangarWorld.TierColors[0]), (red.titleText!.Text, red.titleText.Color));
        // Each graphic keeps its own alpha, so the expected colour borrows it and only red, green
        // and blue are compared.
        Assert.All(red.toPaint, static g => Assert.Equal(HangarWorld.TierColors[0] with { A = g.Color.A }, g.Color));
        Assert.Equal(("HELI1 NAME", "COMMON", HangarWorld.TierColors[0]), (world.Card("heli1").heliNameText!.Text, world.Card("heli1").rarityText!.Text, world.Card("heli1").borderImage!.Color));
    }

    /// <summary>
    /// A null badge means the badge is hidden. "for sale without a plant" matches no case in
    /// Arrange, so the record stays as the fixture made it: heli4 keeps its gold mark but gets no
    /// badge. With full blueprints and ready parents at once, assembling is named ahead of
    /// research. In "no parents" only heli1 is owned, so one parent is still missing.
    /// </summary>
    [Theory]
    [InlineData("for sale", "heli4", ManufacturingHeliButton.ReadyToBuy, true)]
    [InlineData("for sale without a plant", "heli4", null, true)]
    [InlineData("bought", "heli4", null, false)]
    [InlineData("full blueprints and parents ready", "heli3", ManufacturingHeliButton.ReadyToAssemble, false)]
    [InlineData("parents ready", "heli3", ManufacturingHeliButton.ReadyToResearch, false)]
    [InlineData("tutorial research", "heli3", ManufacturingHeliButton.ReadyToResearch, false)]
    [InlineData("assembling", "heli3", ManufacturingHeliButton.Assembling, false)]
    [InlineData("parent too low", "heli3", null, false)]
    [InlineData("no parents", "heli3", null, false)]
    public void A_card_names_the_next_step_the_player_can_take_with_its_kind(string situation, string id, string? badge, bool goldMark)
    {
        world.Arrange(situation);
        world.Open();
        var card = world.Card(id);

        // The text is read only while the badge is active, since a hidden badge may still hold
        // some.
        Assert.Equal(badge, card.readyToBreed!.ActiveSelf ? card.readyToText!.Text : null);
        Assert.Equal(goldMark, card.hcGO!.ActiveSelf);
        // The picture is a black silhouette exactly while the record lacks the kind.
        Assert.Equal(!record.HasHelicopter(id), card.heliImage!.Color == Color.Black);
    }

    [Fact]
    public void A_change_of_the_helicopters_redraws_the_cards_and_closes_the_panel()
    {
        world.Open();
        world.Show("heli3");
        Assert.Equal(Color.Black, world.Card("heli3").heliImage!.Color);

        // The record is changed before the event goes out, so that whoever handles it finds heli3
        // already owned.
        record.helicopters.Add(RulesFixture.Heli("heli3", "h3"));
        world.World.Services.Changes.Publish(PlayerDataEvent.HELICOPTER);
        world.World.Host.RunFrames(2);

        Assert.NotEqual(Color.Black, world.Card("heli3").heliImage!.Color);
        Assert.False(world.Panel.GameObject.ActiveSelf);
    }

    /// <summary>
    /// One press undoes one layer, so the state is checked after each press. A layer that let the
    /// press through would close two things at once and fail the next check.
    /// </summary>
    [Fact]
    public void Back_closes_the_result_popup_then_the_research_tab_then_the_panel_then_the_screen()
    {
        var screen = world.Open();
        world.World.Driver.Tap(WidgetQuery.Showing("HELI1 NAME"));
        world.World.Host.RunFrames(2);
        Assert.True(world.Panel.GameObject.ActiveSelf);
        world.Back();
        Assert.False(world.Panel.GameObject.ActiveSelf);
        Assert.True(screen.GameObject.ActiveSelf);

        world.World.Driver.Tap(WidgetQuery.Showing("RESEARCH"));
        world.World.Host.RunFrames(2);
        Assert.Equal(UIScreenManufacturing.Category.Research, screen.currentCategory);
        var popup = screen.researchResultPopup!;
        // While the popup is marked fake, back must leave it open. Clearing the mark lets the next
        // press close it, with the research tab still showing behind.
        popup.isFake = true;
        popup.GameObject.SetActive(true);
        world.Back();
        Assert.True(popup.GameObject.ActiveSelf);
        popup.isFake = false;
        world.Back();
        Assert.False(popup.GameObject.ActiveSelf);
        Assert.Equal(UIScreenManufacturing.Category.Research, screen.currentCategory);
        world.Back();
        Assert.Equal(UIScreenManufacturing.Category.Helicopters, screen.currentCategory);
        Assert.True(screen.helicopterList!.GameObject.ActiveSelf);
        Assert.False(screen.researchScreen!.GameObject.ActiveSelf);

        // With nothing left open inside the screen, back leaves it for the base.
        world.Back();
        Assert.False(screen.GameObject.ActiveSelf);
        Assert.True(world.World.Screens.GetScreen<UIScreen>(ScreenType.Base)!.GameObject.ActiveSelf);
        Assert.Equal(UIScreenManufacturing.Category.Helicopters, world.Open().currentCategory);
    }
}
