/*
 * Follows the helicopter assembly plant on the base through its states: scenery and badge at rest,
 * the countdown, and the camera sequences for starting an assembly and claiming a finished one.
 * Tests reset the engine, build an AssemblyPlantWorld whose callback arranges the record, then
 * change the record, the clock or the plant and let time pass. The world's event list records
 * plant and camera milestones in order, so a test can tell a sequence that played through from one
 * cut short or not played. An emptied building in the blueprint data after a finished assembly is
 * what the plant takes as a delivery.
 */
using Korvane.Backend;
using Korvane.Base;
using Korvane.Core.UI.Popups;
using Korvane.Core.UI.Screens;
using Korvane.GameData;
using Korvane.Workshop.Assembly;
using Korvane.Workshop.SpeedUp;
using Korvane.PlayerData;
using Korvane.Progression;
using Skyraid.Platform.Input;
using Skyraid.Platform.Scene;
using Skyraid.Tests.Game.Base;

namespace Skyraid.Tests.Game.Workshop.Assembly;

/// <summary>
/// These tests write static state such as the server clock and the tutorial step. Classes of one
/// xUnit collection don't run in parallel, which keeps others in it from seeing those changes
/// midway.
/// </summary>
[Collection("Engine")]
public sealed class AssemblyPlantObjectTests
{
    private const long Now = AssemblyPlantWorld.Now;
    private const long Hour = 3_600_000;

    /// <summary>
    /// An end time equal to Now already counts as assembled. The two full-stack rows differ just in
    /// the tutorial step, which turns the explore badge into the arrow.
    /// </summary>
    public static TheoryData<string, string, bool, bool> States => new()
    {
        // situation, badge, ready scenery, cradle scenery
        { "assembled", "tick", true, false },
        { "assembly ending now", "tick", true, false },
        { "assembling", "timer", false, true },
        { "full stack", "explore ASSEMBLE", false, false },
        { "full stack in a hatch lesson", "arrow", false, false },
        { "nothing to do", "arrow", false, false },
        { "plant upgrading", "timer", false, false },
    };

    [Theory]
    [MemberData(nameof(States))]
    public void The_plant_shows_its_assembly_by_scenery_and_badge(string situation, string badge, bool ready, bool cradle)
    {
        // The reset comes before the world is built, because the world sets up its scene in the
        // engine being reset.
        Engine.Reset();
        using var world = new AssemblyPlantWorld(r => Arrange(r, situation));

        Assert.Equal(badge, world.Badge);
        Assert.Equal(ready, world.Plant.readyToClaimGO!.ActiveSelf);
        Assert.Equal(cradle, world.Plant.buildInProgressGO!.ActiveSelf);
        Assert.False(world.Plant.finishBuildGO!.ActiveSelf);
        // A state found on loading is shown as it is; the camera moves only for a change seen
        // afterwards.
        Assert.False(PlayerBaseCamera.Animating);
    }

    [Fact]
    public void The_countdown_runs_down_on_the_badge_and_turns_to_the_tick_at_its_end()
    {
        Engine.Reset();
        using var world = new AssemblyPlantWorld(r => AssemblyPlantWorld.Assembling(r, Now + 30_000));
        // The bar runs against the kind's whole minute of assembly, the clock moving on with the frames.
        var badge = world.Plant.infoCanvas!;
        // The fill is the time left over the whole minute: 30 of 60 seconds give 0.5, and the
        // upper bound is that value before the frames take a little off.
        Assert.InRange(badge.ProgressFillImage!.FillAmount, 0.48f, 0.5f);
        var before = badge.TimerText!.Text;

        PlayfabTime.Timestamp = Now + 15_000;
        world.Fixture.Wait(1f);
        Assert.Equal("timer", world.Badge);
        // 15 of 60 seconds would be 0.25; the second waited brings it to about 14 / 60 = 0.23.
        Assert.InRange(badge.ProgressFillImage.FillAmount, 0.22f, 0.25f);
        Assert.NotEqual(before, badge.TimerText.Text);

        PlayfabTime.Timestamp = Now + 30_000;
        world.Fixture.Wait(1f);

        Assert.Equal("tick", world.Badge);
        Assert.True(world.Plant.readyToClaimGO!.ActiveSelf);
        // Running out turns the badge to the tick but starts no claim, which waits for the
        // delivery.
        Assert.Empty(world.Events);
    }

    [Fact]
    public void A_tap_on_a_running_assembly_offers_to_speed_it_up()
    {
        Engine.Reset();
        using var world = new AssemblyPlantWorld(r => AssemblyPlantWorld.Assembling(r, Now + Hour));

        world.Plant.MouseUp();
        world.Fixture.Host.RunFrames(2);

        Assert.True(world.Fixture.IsShown(PopupType.Speedup));
        var popup = world.Fixture.Popups!.GetPopup<UIPopupSpeedUp>(PopupType.Speedup)!;
        Assert.Equal(UIPopupSpeedUp.AssembleTitle, popup.titleText!.Text);
        // The tap just opens the offer; nothing is issued until the player accepts.
        Assert.Empty(world.Issued);
    }

    [Fact]
    public void Without_blueprints_the_assembly_screen_sends_the_player_to_the_research_plant_in_view()
    {
        Engine.Reset();
        // The record needs a shop building, since that is where the screen's button sends the
        // player.
        using var world = new AssemblyPlantWorld(static r => r.buildings.Add(BaseRecords.MainBuilding("shop", 0)));
        var screen = world.Fixture.Screens!.ShowScreen<UIScreenAssemblyPlant>(ScreenType.AssemblyPlant, hideAllScreens: true)!;
        world.Fixture.Host.RunFrames(2);
        Assert.True(screen.getMoreBlueprints!.ActiveSelf);

        screen.OnClickGetMoreBP();
        world.Fixture.Host.RunFrames(2);

        var shop = world.Fixture.MainSlot(Catalog.BaseBuildingType.shop).BaseObject!;
        Assert.True(world.Fixture.IsShown(ScreenType.Base));
        Assert.False(screen.GameObject.ActiveSelf);
        // Being in view means two things here: the camera has the shop as its focus, and the base
        // has it highlighted.
        Assert.Same(shop.Transform, world.Fixture.BaseCamera.FocusObject);
        Assert.Same(shop, world.Fixture.Base.HightlighedObject);
    }

    [Fact]
    public void A_delivery_lands_the_helicopter_and_opens_the_reveal_only_at_the_claims_idle_then_waits_for_it_to_close()
    {
        Engine.Reset();
        // The assembly ended a millisecond ago, so the helicopter stands finished and undelivered.
        using var world = new AssemblyPlantWorld(r => AssemblyPlantWorld.Assembling(r, Now - 1));

        // Clearing the building delivers the helicopter, and reporting the change lets the plant
        // compare it with the state it showed before.
        world.Changed(static r => r.blueprintsData.building = string.Empty);
        world.Fixture.Host.RunFrames(5);

        // The helicopter comes down on the pad while the camera comes close; no screen yet.
        var plant = world.Plant;
        Assert.True(PlayerBaseCamera.Animating);
        Assert.Equal(FactoryBaseObject.ClaimState, plant.claimAnimation!.CurrentState);
        Assert.True(plant.claimAnimation.Enabled);
        Assert.NotNull(plant.tempHeli);
        Assert.Same(plant.helicopterPivot, plant.tempHeli!.Transform.Parent);
        Assert.True(plant.finishBuildGO!.ActiveSelf);
        Assert.False(plant.readyToClaimGO!.ActiveSelf);
        // After five frames the claim is under way but not yet at its idle, so neither the reveal
        // nor the base screen may show.
        Assert.False(world.Fixture.IsShown(ScreenType.NewHelicopter));
        Assert.False(world.Fixture.IsShown(ScreenType.Base));

        world.Fixture.Wait(2.5f);
        // The reveal opens at this event, and the plant's end must not follow while the reveal is
        // open.
        Assert.Equal(["plant idle"], world.Events);
        Assert.True(world.Fixture.IsShown(ScreenType.NewHelicopter));
        Assert.Equal("HORNET", world.Reveal.helicopterName!.Text);

        // The claim waits on the reveal however long it stays open; the back key does nothing before its button.
        world.Fixture.Input.TapKey(Key.Escape);
        world.Fixture.Host.RunFrames(2);
        Assert.True(world.Fixture.IsShown(ScreenType.NewHelicopter));
        // Far longer than the waits that finish the sequence elsewhere, so a claim that ended on a
        // timer would show up here.
        world.Fixture.Wait(20f);
        Assert.Equal(["plant idle"], world.Events);
        Assert.True(PlayerBaseCamera.Animating);

        world.Reveal.OnCloseScreen();
        world.Fixture.Wait(3f);

        // The order matters: the plant finishes before the camera gives the view back.
        Assert.Equal(["plant idle", "plant end", "camera end"], world.Events);
        Assert.False(PlayerBaseCamera.Animating);
        Assert.False(plant.claimAnimation.Enabled);
        Assert.Null(plant.tempHeli);
        Assert.False(plant.finishBuildGO.ActiveSelf);
        Assert.True(world.Fixture.IsShown(ScreenType.Base));
        Assert.False(world.Fixture.IsShown(ScreenType.NewHelicopter));
    }

    [Fact]
    public void After_a_restart_the_next_update_plays_no_sequence_for_what_changed_before_it()
    {
        Engine.Reset();
        using var world = new AssemblyPlantWorld(r => AssemblyPlantWorld.Assembling(r, Now - 1));

        // The restart takes the base down; the helicopter is delivered meanwhile and the base loads again.
        ConnectionStatus.RaiseRestart();
        // Written to the record without reporting a change, so the reload is the first to meet the
        // delivered state.
        world.Record.blueprintsData.building = string.Empty;
        Assert.False(world.Fixture.Finish(world.Fixture.Base.LoadData(world.Record, attacking: false, reloading: false)), "the load after the restart stopped");
        world.Fixture.Wait(3f);

        Assert.Empty(world.Events);
        Assert.False(PlayerBaseCamera.Animating);
        Assert.Null(world.Plant.tempHeli);
        // The plant has taken over the new state as its basis for comparison, so a later update
        // won't mistake the old delivery for a new one.
        Assert.Equal(string.Empty, world.Plant.cachedState!.building);
    }

    [Fact]
    public void A_claim_cut_short_by_an_attacks_repair_ends_and_gives_the_view_back()
    {
        Engine.Reset();
        using var world = new AssemblyPlantWorld(r => AssemblyPlantWorld.Assembling(r, Now - 1));
        world.Changed(static r => r.blueprintsData.building = string.Empty);
        world.Fixture.Host.RunFrames(5);
        Assert.True(PlayerBaseCamera.Animating);

        // Sets the plant up again with an end time an hour ahead, which interrupts the claim in
        // its first frames.
        world.Plant.Setup(world.Plant.buildingData, Now + Hour, attacking: false);
        world.Fixture.Wait(5f);

        // Without plant idle or plant end the claim never reached its reveal, yet the camera still
        // has to finish or the player would stay locked out of the view.
        Assert.Equal(["camera end"], world.Events);
        Assert.False(PlayerBaseCamera.Animating);
        Assert.Null(world.Plant.tempHeli);
        Assert.False(world.Plant.claimAnimation!.Enabled);
        Assert.False(world.Fixture.IsShown(ScreenType.NewHelicopter));
    }

    [Fact]
    public void A_started_assembly_plays_the_hatch_sequence_once_and_gives_the_view_back()
    {
        Engine.Reset();
        using var world = new AssemblyPlantWorld(AssemblyPlantWorld.FullStack);

        // Going from no assembly to a running one is the change that sets off the hatch sequence.
        world.Changed(static r => AssemblyPlantWorld.Assembling(r, Now + Hour));
        world.Fixture.Host.RunFrames(3);
        Assert.True(PlayerBaseCamera.Animating);
        Assert.Equal(FactoryBaseObject.HatchCameraSequence, world.Fixture.BaseCamera.animatedCamera!.CurrentState);
        Assert.False(world.Fixture.IsShown(ScreenType.Base));

        world.Fixture.Wait(4f);

        // A single camera end after four seconds shows that the sequence ran once and did not
        // start over.
        Assert.Equal(["camera end"], world.Events);
        Assert.False(PlayerBaseCamera.Animating);
        Assert.False(world.Fixture.BaseCamera.animatedCamera.GameObject.ActiveSelf);
        Assert.True(world.Fixture.IsShown(ScreenType.Base));
        Assert.Equal("timer", world.Badge);
    }

    [Fact]
    public void A_delivery_during_the_plants_upgrade_is_claimed_once_the_upgrade_is_over()
    {
        Engine.Reset();
        using var world = new AssemblyPlantWorld(r => AssemblyPlantWorld.Assembling(r, Now - 1));
        var factory = world.Record.buildings.Single(static b => b.id == "factory");

        // An upgrade time ahead of the clock marks the plant as upgrading; the reload must settle
        // before the delivery, so that the delivery meets a plant already under upgrade.
        factory.upgradeTime = Now + 10_000;
        world.Fixture.Changes.Publish(PlayerBase.ReloadEvents);
        world.Fixture.SettleLoad();
        world.Changed(static r => r.blueprintsData.building = string.Empty);
        world.Fixture.Wait(1f);
        // The delivery has been reported, but the upgrade holds the claim back.
        Assert.False(PlayerBaseCamera.Animating);

        // The upgrade's end changes both time and level. The new level swaps the plant's model, so
        // the pending claim must carry over to another object.
        factory.upgradeTime = 0;
        factory.level = 1;
        world.Fixture.Changes.Publish(PlayerBase.ReloadEvents);
        world.Fixture.SettleLoad();
        world.Fixture.Wait(3f);

        // The level's new model took the plant's place and goes on from what the old one showed.
        Assert.Equal("claim_wait", world.Plant.claimAnimation!.CurrentState);
        Assert.True(world.Fixture.IsShown(ScreenType.NewHelicopter));
    }

    /// <summary>
    /// Turns a situation's name into record changes. The name "nothing to do" has no case and
    /// leaves the record as the world made it.
    /// </summary>
    private static void Arrange(PlayerDataBase record, string situation)
    {
        switch (situation)
        {
            case "assembled":
                AssemblyPlantWorld.Assembling(record, Now - 1);
                break;
            case "assembly ending now":
                AssemblyPlantWorld.Assembling(record, Now);
                break;
            case "assembling":
                AssemblyPlantWorld.Assembling(record, Now + Hour);
                break;
            case "full stack":
                AssemblyPlantWorld.FullStack(record);
                break;
            case "full stack in a hatch lesson":
                AssemblyPlantWorld.FullStack(record);
                // The step's related id has to be the kind the world uses, so that the lesson
                // concerns the helicopter whose stack is full.
                FTUEManager.CurrentStep = new FtueStepData { isHatch = true, relatedId = AssemblyPlantWorld.Kind };
                break;
            case "plant upgrading":
                // The stack is full here as well, so the expected timer shows that an upgrade
                // takes precedence over the offer to assemble.
                AssemblyPlantWorld.FullStack(record);
                record.buildings.Single(static b => b.id == "factory").upgradeTime = Now + Hour;
                break;
        }
    }
}
