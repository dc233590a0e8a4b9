/*
 * Checks the info panel in three steps: which button a situation yields, how its prices follow the
 * record, and what a tap sets off. Tests first put the record in a named situation, then open the
 * screen, then show a kind, and the order matters because the panel is filled from the record as
 * it stands. Results are read from the panel, the catalogue behind it, the screen that ends up
 * active and the facade's actions. The tutorial step is static state outside the record, so a test
 * that goes on to a normal purchase clears it first.
 */
using Korvane.Base;
using Skyraid.Platform;
using Korvane.Core.UI.Popups;
using Korvane.Core.UI.Screens;
using Korvane.PlayerData;
using Korvane.Progression;
using Korvane.Workshop.Manufacturing;
using Skyraid.Platform.Driving;
using Skyraid.Tests.Game.Rules;

namespace Skyraid.Tests.Game.Workshop;

/// <summary>
/// The catalogue's info panel over the rules' small game (see <see cref="ManufacturingWorld"/>): the one button
/// it offers for a kind, the requirement line that says what stands in the way, and where the button leads.
/// </summary>
[Collection("Engine")]
public sealed class ManufacturingInfoPanelTests : IDisposable
{
    private const string FactoryLine = "Upgrade your <color=#56D1E0>factory name</color> to level <color=#56D1E0>1</color> to unlock";

    private readonly PlayerDataClient record = RulesFixture.Player();
    private readonly ManufacturingWorld world;

    // Made first: the world starts with no tutorial step, and the record is read only once the screen opens.
    public ManufacturingInfoPanelTests() => world = new ManufacturingWorld(record);

    public void Dispose() => world.Dispose();

    /// <summary>
    /// A null text means the label is not checked, and a null line means no requirement may be
    /// shown. In "parent too low" heli1 is stored at level 0, shown as level 1, and so falls short
    /// of the level 2 it needs. "plant too low" removes the shop altogether, which makes the
    /// missing level 1. "for sale without a plant" leaves the record untouched, so the factory is
    /// what is asked for.
    /// </summary>
    [Theory]
    [InlineData("tutorial research", "heli3", "fake", null, null)]
    [InlineData("for sale", "heli4", "buy", null, null)]
    [InlineData("for sale without a plant", "heli4", "research", "OKAY", FactoryLine)]
    [InlineData("bought", "heli4", "research", "AlREADY OWN", null)]
    [InlineData("owned", "heli1", "research", "AlREADY OWN", null)]
    [InlineData("full blueprints", "heli3", "research", "ASSEMBLE", null)]
    [InlineData("assembling", "heli3", "research", "ASSEMBLING", null)]
    [InlineData("parents ready", "heli3", "research", "RESEARCH", null)]
    [InlineData("parent too low", "heli3", "research", "OKAY", "Upgrade your heli1 name to level 2 to research")]
    [InlineData("plant too low", "heli3", "research", "OKAY", "Upgrade your shop name to level 1 to research")]
    [InlineData("no parents", "heli3", "research", "OKAY", UIHeliInfoResearchPanel.NoParentsLine)]
    public void The_panel_offers_the_kinds_next_step_and_says_what_stands_in_the_way(string situation, string id, string button, string? text, string? line)
    {
        world.Arrange(situation);
        world.Open();
        var panel = world.Show(id);

        Assert.True(panel.GameObject.ActiveInHierarchy);
        Assert.Equal(id, panel.Id);
        // Comparing the three flags together proves that the expected button is shown and the
        // other two are hidden.
        Assert.Equal(
            (button == "fake", button == "buy", button == "research"),
            (panel.fakeBreedButton!.ActiveSelf, panel.buyButton!.ActiveSelf, panel.researchButton!.ActiveSelf));
        if (text is not null)
        {
            Assert.Equal(text, panel.researchButtonText!.Text);
        }

        Assert.Equal(line is not null, panel.requirementsGO!.ActiveSelf);
        // Without a requirement both sides become empty strings, so text left in the hidden label
        // is ignored. The ActiveSelf check above covers that case.
        Assert.Equal(line ?? string.Empty, line is null ? string.Empty : panel.requirementsText!.Text);
        var heights = panel.withAndWithoutRequirementsHeight;
        // X is the popup's height with the requirement line and Y its height without it.
        Assert.Equal(line is null ? heights.Y : heights.X, panel.popupRect!.SizeDelta.Y);
    }

    [Fact]
    public void The_tutorial_research_shows_the_tokens_owned_and_the_gold_price_follows_the_gold()
    {
        world.Arrange("tutorial research");
        world.Open();
        Assert.Equal("7", world.Show("heli3").availableBPText!.Text);
        // Ending the tutorial step lets the next Show take the ordinary path for heli4.
        FTUEManager.CurrentStep = null;

        // Without a factory the panel would offer the research button with a requirement line
        // instead of a price.
        record.buildings.Add(RulesFixture.MainBuilding("factory", 0));
        // 30 gold is less than the price of 50, so the price turns red.
        record.HC = 30;
        var panel = world.Show("heli4");
        Assert.Equal(("50", "30", true), (panel.buyCostText!.Text, panel.availableText!.Text, panel.buyCostText.Color == Color.Red));

        record.HC = 80;
        // No frame runs between the event and the check, so the panel must update inside the
        // Publish call itself.
        world.World.Services.Changes.Publish(PlayerDataEvent.HC);
        Assert.Equal(("80", false), (panel.availableText.Text, panel.buyCostText.Color == Color.Red));
    }

    /// <summary>
    /// From 100 gold the price of 50 leaves 50. With 30 the purchase is refused: the gold stays at
    /// 30, the panel stays open and the card still says ready to buy.
    /// </summary>
    [Theory]
    [InlineData(100L, true)]
    [InlineData(30L, false)]
    public void A_purchase_closes_the_panel_and_redraws_the_catalogue_and_a_refused_one_leaves_it_open(long gold, bool bought)
    {
        record.buildings.Add(RulesFixture.MainBuilding("factory", 0));
        record.HC = gold;
        world.Open();
        world.Show("heli4");

        world.World.Driver.Tap(WidgetQuery.Showing("BUY"));
        world.World.Host.RunFrames(2);

        Assert.Equal(!bought, world.Panel.GameObject.ActiveSelf);
        Assert.Equal(bought, record.HasHelicopter("heli4"));
        Assert.Equal(bought ? null : ManufacturingHeliButton.ReadyToBuy, world.Card("heli4").readyToBreed!.ActiveSelf ? world.Card("heli4").readyToText!.Text : null);
        Assert.Equal(bought ? 50 : 30, record.HC);
    }

    /// <summary>
    /// For an owned kind the button only closes the panel, so the screen stays on its helicopters
    /// tab. Ready parents keep the same screen but switch it to research, and the other two
    /// situations lead to another screen.
    /// </summary>
    [Theory]
    [InlineData("full blueprints", ScreenType.AssemblyPlant)]
    [InlineData("assembling", ScreenType.Base)]
    [InlineData("parents ready", ScreenType.Manufacturing)]
    [InlineData("owned", ScreenType.Manufacturing)]
    public void The_button_leads_to_the_assembly_plant_the_plant_at_work_or_the_research_tab(string situation, ScreenType leadsTo)
    {
        world.Arrange(situation);
        var screen = world.Open();
        var panel = world.Show(situation == "owned" ? "heli1" : "heli3");

        world.World.Driver.Tap(panel.researchButton!);
        world.World.Host.RunFrames(2);

        Assert.False(panel.GameObject.ActiveSelf);
        Assert.True(world.World.Screens.GetScreen<UIScreen>(leadsTo)!.GameObject.ActiveSelf);
        var tab = situation == "parents ready" ? UIScreenManufacturing.Category.Research : UIScreenManufacturing.Category.Helicopters;
        // The tab matters only while the manufacturing screen is the destination, so it is not
        // checked for the others.
        if (leadsTo == ScreenType.Manufacturing)
        {
            Assert.Equal(tab, screen.currentCategory);
            Assert.Equal(tab == UIScreenManufacturing.Category.Research, screen.researchScreen!.GameObject.ActiveSelf);
        }
    }

    [Fact]
    public void The_tutorial_research_reveals_its_blueprint_over_the_catalogue_and_back_cannot_close_it()
    {
        world.Arrange("tutorial research");
        var screen = world.Open();
        var panel = world.Show("heli3");

        world.World.Driver.Tap(panel.fakeBreedButton!);
        world.World.Host.RunFrames(2);

        var popup = screen.researchResultPopup!;
        Assert.True(popup.GameObject.ActiveInHierarchy);
        // The result appears without a switch to the research tab, so the popup must be able to
        // show over the helicopter list.
        Assert.Equal(UIScreenManufacturing.Category.Helicopters, screen.currentCategory);
        // The tap sends the tutorial's own action and nothing else, so no ordinary research is
        // started.
        Assert.Equal(["ftueBreed()"], world.World.Facade.Actions);
        world.Back();
        Assert.True(popup.GameObject.ActiveInHierarchy);
    }
}
