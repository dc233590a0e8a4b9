/*
 * Puts the assembly screen and the reveal of a new helicopter on a HangarWorld and works them as a
 * player would, by tapping visible words. A test arranges a player record, builds the world over
 * it, shows the screen and runs a few frames, then reads the widgets, the facade's noted actions
 * and the same record again. Player prepares the blueprint stack and the plant, and Open shows the
 * assembly screen, so the screen tests differ only in record and tap. The reveal needs no stack:
 * it is shown directly and told its kind.
 */
using Korvane.Core.UI.Screens;
using Korvane.PlayerData;
using Korvane.Workshop.Assembly;
using Skyraid.Platform.Driving;
using Skyraid.Tests.Game.Rules;

namespace Skyraid.Tests.Game.Workshop.Assembly;

/// <summary>The assembly plant's screen and the reveal on the hangar's world, over the rules' small game (heli1 needs ten blueprints and an assembly plant).</summary>
[Collection("Engine")]
public sealed class AssemblyScreenTests
{
    /// <summary>
    /// The three stacks are built by Player: "short" holds 4 of the 10 blueprints needed, "full
    /// without a plant" holds 10 but no factory building, and "full" has both. The blueprint
    /// shortage and the missing building thus each appear alone, with their own line.
    /// </summary>
    public static TheoryData<string, string, bool> Cards => new()
    {
        // stack, the card's requirement line (its start), the assemble button shown
        { "short", UIHeliParts.CollectMoreText, false },
        { "full without a plant", "Upgrade your <color=#56D1E0>factory name</color>", false },
        { "full", string.Empty, true },
    };

    [Theory]
    [MemberData(nameof(Cards))]
    public void A_card_offers_the_assembly_only_for_a_full_stack_whose_buildings_stand(string stack, string requirement, bool button)
    {
        var record = Player(stack);
        using var world = new HangarWorld(record);

        var screen = Open(world);

        // The record holds one stack, so one card is expected; Assert.Single checks that and hands
        // the card over for the following reads.
        var card = Assert.Single(screen.partsParent!.Children).GameObject.GetComponent<UIHeliParts>()!;
        Assert.Equal("heli1", card.Id);
        Assert.StartsWith(requirement, card.requirements!.Text, StringComparison.Ordinal);
        Assert.Equal(button, card.button!.ActiveSelf);
        Assert.Equal("COMMON", card.rarityText!.Text);
        // The way to research belongs to the empty list; with a card present it has to stay
        // hidden.
        Assert.False(screen.getMoreBlueprints!.ActiveSelf);
    }

    [Fact]
    public void The_assemble_button_starts_the_assembly_and_goes_back_to_the_base()
    {
        var record = Player("full");
        using var world = new HangarWorld(record);
        Open(world);

        world.Driver.Tap(WidgetQuery.Showing("ASSEMBLE"));
        world.Host.RunFrames(3);

        // The facade notes each action it is sent, so this proves the tap caused one assembly and
        // nothing besides.
        Assert.Equal(["buildHelicopter(heli1)"], world.Facade.Actions);
        Assert.Equal("heli1", record.blueprintsData.building);
        // The assembly costs ten and the stack held ten, so the whole entry leaves the list
        // instead of staying with a count of zero.
        Assert.Empty(record.blueprintsData.helicopter);
        Assert.False(world.Screens.GetScreen<UIScreen>(ScreenType.AssemblyPlant)!.GameObject.ActiveSelf);
        Assert.True(world.Screens.GetScreen<UIScreen>(ScreenType.Base)!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_refused_assembly_leaves_the_screen_and_the_stack_as_they_were()
    {
        var record = Player("full");
        // The stack and the plant would allow heli1, so the running heli2, with an hour still to
        // go, is what makes this assembly refused.
        record.blueprintsData.building = "heli2";
        record.blueprintsData.buildingTime = RulesFixture.Now + RulesFixture.Hour;
        using var world = new HangarWorld(record);
        var screen = Open(world);

        world.Driver.Tap(WidgetQuery.Showing("ASSEMBLE"));
        world.Host.RunFrames(3);

        Assert.Empty(world.Facade.Actions);
        Assert.True(screen.GameObject.ActiveSelf);
        // Checked on the record as well as the facade, because a refusal must not take blueprints
        // before it is decided.
        Assert.Equal(10, record.blueprintsData.GetHelicopterBlueprintCount("heli1"));
        Assert.Equal("heli2", record.blueprintsData.building);
    }

    [Fact]
    public void A_player_without_blueprints_is_sent_to_research()
    {
        var record = RulesFixture.Player();
        using var world = new HangarWorld(record);
        var screen = Open(world);
        Assert.Empty(screen.partsParent!.Children);
        Assert.True(screen.getMoreBlueprints!.ActiveSelf);

        world.Driver.Tap(WidgetQuery.Showing("RESEARCH"));
        world.Host.RunFrames(2);

        Assert.False(screen.GameObject.ActiveSelf);
        Assert.True(world.Screens.GetScreen<UIScreen>(ScreenType.Base)!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_reveal_names_the_kind_and_its_class_shows_every_ability_and_closes_only_once_its_button_shows()
    {
        using var world = new HangarWorld(RulesFixture.Player());
        // The screen is shown first and then given its kind; the two frames let it settle before
        // its texts are read.
        var reveal = world.Screens.ShowScreen<UIScreenNewHelicopter>(ScreenType.NewHelicopter, hideAllScreens: true)!;
        reveal.Setup("heli1");
        world.Host.RunFrames(2);

        Assert.Equal("HELI1 NAME", reveal.helicopterName!.Text);
        Assert.Equal("NEW <color=#56D1E0>ARMORED HELICOPTER</color>", reveal.helicopterClass!.Text);
        Assert.Equal("ARMORED", reveal.helicopterClassShort!.Text);
        Assert.Single(reveal.abilitiesGrid!.Children);
        Assert.Same(reveal.heliRender, world.Preview.currentTargetImage);

        // Back comes two frames after the reveal opened, before its button shows, and must be
        // ignored. After a hundred more frames CONTINUE is there to tap, and that tap closes the
        // screen.
        world.Driver.Back();
        world.Host.RunFrames(2);
        Assert.True(reveal.GameObject.ActiveSelf);

        world.Host.RunFrames(100);
        world.Driver.Tap(WidgetQuery.Showing("CONTINUE"));
        world.Host.RunFrames(2);

        Assert.False(reveal.GameObject.ActiveSelf);
    }

    private static PlayerDataClient Player(string stack)
    {
        var record = RulesFixture.Player();
        // Any stack name but "short" gets ten blueprints, while only the exact name "full" gets
        // the factory below, so a new row in Cards must fit both tests.
        record.blueprintsData.helicopter.Add(new PlayerDataBase.BlueprintsData.Blueprint { id = "heli1", count = stack == "short" ? 4 : 10 });
        if (stack == "full")
        {
            record.buildings.Add(RulesFixture.MainBuilding("factory", 0));
        }

        return record;
    }

    private static UIScreenAssemblyPlant Open(HangarWorld world)
    {
        var screen = world.Screens.ShowScreen<UIScreenAssemblyPlant>(ScreenType.AssemblyPlant, hideAllScreens: true)!;
        world.Host.RunFrames(3);
        return screen;
    }
}
