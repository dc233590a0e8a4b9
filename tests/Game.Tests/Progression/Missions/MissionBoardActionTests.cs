/*
 * Exercises the missions board through its click handlers and checks three sides of each press:
 * the facade action recorded, the record's data and what the cards show. MissionsWorld supplies
 * the three-slot board and the list of applied actions. A press that should succeed goes through
 * Applied, which also publishes the change events the board redraws on, while a refused one is
 * called directly. The last tests follow the board as the main screen and as a layer over the
 * attack screen.
 */
using Korvane.Core.UI.Popups;
using Korvane.Core.UI.Screens;
using Korvane.GameData;
using Korvane.Progression.Guide;
using Korvane.Progression.Missions;
using Skyraid.Platform.Scene;
using static Skyraid.Tests.Game.Progression.Missions.MissionsWorld;

namespace Skyraid.Tests.Game.Progression.Missions;

/// <summary>The reward with its VIP bonus, the board's three actions through the facade, and its two button groups.</summary>
[Collection("Engine")]
public sealed class MissionBoardActionTests
{
    [Theory]
    [InlineData(false, 0, "15 <color=#FFFF00>+0</color>")]

    // Half as much again on 15 tokens pays 23 when collected: the bonus reads +8, never +7.5.
    [InlineData(true, 0, "15 <color=#FFFF00>+8</color>")]
    [InlineData(true, 1, "23 <color=#FFFF00>+12</color>")]
    public void The_reward_shows_the_whole_tokens_vip_adds(bool vip, int tier, string text)
    {
        var record = Player(0, Cooling(Hour), Active(MISSION_TYPE.DEFEAT, MISSION_TARGET_TYPE.ANY));
        // Two collected missions unlock the second slot, whose reward is 15 tokens.
        record.missionsData.count = 2;
        // At level 1 the tier multiplier of 0.5 makes 15 into 22.5, shown as 23. VIP then pays 23
        // x 1.5 = 34.5, rounded up to 35, which is 12 more.
        record.missionsData.level = tier;
        record.vipTime = vip ? Now + Hour : 0;
        using var world = new MissionsWorld(record);

        Assert.Equal(text, world.Open().items[1].rewardCountText!.Text);
    }

    /// <summary>
    /// The total is rounded up first and the amount taken off afterwards: 15 x 1.5 = 22.5 becomes
    /// 23, so the bonus is 8. A multiplier of 1 adds nothing.
    /// </summary>
    [Theory]
    [InlineData(15, 1.5f, 8)]
    [InlineData(10, 1.5f, 5)]
    [InlineData(10, 1f, 0)]
    [InlineData(7, 2f, 7)]
    public void The_vip_bonus_is_what_collecting_adds_rounded_up(int amount, float multiplier, int bonus) =>
        Assert.Equal(bonus, MissionTexts.VipBonus(amount, multiplier));

    [Fact]
    public void Refill_abandon_after_the_question_and_tier_upgrade_go_through_the_facade()
    {
        var record = Player(100, Active(MISSION_TYPE.DEFEAT, MISSION_TARGET_TYPE.ANY), Cooling(Hour));
        record.missionsData.count = 2;
        // This stock is enough for one tier upgrade: the amount has the CanUpgrade colour now and
        // the other one after the upgrade at the end.
        record.blueprintsData.common = [0, 1];
        using var world = new MissionsWorld(record);
        var board = world.Open();
        Assert.Equal(UIScreenMissions.CanUpgradeColor, board.upgradeTierAmountText!.Color);

        // The refill clears the cooldown to 0, and the card turns to its running face once the
        // change is published.
        world.Applied(board.items[1].OnClickSpeedUp);
        Assert.Equal(["getNewMissions(1)"], world.Actions);
        Assert.Equal(0, record.missionsData.current[1].cooldownTime);
        Assert.Equal(UIMissionUIObject.Face.Available, board.items[1].Shown);
        Assert.True(record.HC < 100, "the refill cost no gold");

        // Removing only opens the question. The action list must still hold just the refill until
        // the question's secondary button confirms.
        board.items[0].OnClickRemove();
        var question = world.Scene.Popups!.GetPopup<UIPopupGeneric>(PopupType.Generic)!;
        Assert.True(world.Scene.IsShown(PopupType.Generic));
        Assert.Equal(UIMissionUIObject.AbandonTitle, question.headerText!.Text);
        Assert.Single(world.Actions);
        world.Applied(question.OnClickSecondary);
        Assert.Equal("removeMission(0)", world.Actions[^1]);
        Assert.Equal(UIMissionUIObject.Face.Cooling, board.items[0].Shown);

        world.Applied(board.OnClickUpgrade);
        Assert.Equal("upgradeMissions()", world.Actions[^1]);
        Assert.Equal("PURPLE TIER MISSIONS", board.tierText!.Text);
        Assert.Equal(UIScreenMissions.CannotUpgradeColor, board.upgradeTierAmountText.Color);
    }

    [Fact]
    public void A_refusal_changes_nothing_on_the_board()
    {
        // With no gold bars the refill of a slot that still has an hour to cool cannot be paid.
        var record = Player(0, Cooling(Hour));
        using var world = new MissionsWorld(record);
        var board = world.Open();

        board.items[0].OnClickSpeedUp();
        board.OnClickUpgrade();

        Assert.Empty(world.Actions);
        Assert.Equal(UIMissionUIObject.Face.Cooling, board.items[0].Shown);
        Assert.Equal("RED TIER MISSIONS", board.tierText!.Text);
    }

    [Fact]
    public void From_the_station_the_board_offers_the_attack_and_over_the_attack_screen_the_way_back()
    {
        using var world = new MissionsWorld(Player(0, Active(MISSION_TYPE.DEFEAT, MISSION_TARGET_TYPE.ANY)));
        var board = world.Open();
        Assert.True(board.missionButtons!.ActiveSelf);
        Assert.False(board.attackButtons!.ActiveSelf);
        // The lookup uses Single, so it also fails when no such button, or more than one, is on
        // show.
        Assert.Same(board.attackButton, TutorialsMissionsButton());

        board.OnClickAttack();
        Assert.False(world.Scene.IsShown(ScreenType.Missions));

        // The attack screen's missions button lays the board over it.
        world.Scene.Screens!.ShowScreen(ScreenType.Attack);
        // AddScreen keeps the attack screen beneath, where ShowScreen would make the board the
        // main screen as Open does. That difference decides the button group, and closing the
        // board then uncovers the attack screen.
        world.Scene.Screens.AddScreen(ScreenType.Missions);
        Assert.True(board.attackButtons.ActiveSelf);
        Assert.False(board.missionButtons.ActiveSelf);
        Assert.NotSame(board.attackButton, TutorialsMissionsButton());
        board.OnCloseScreen();
        Assert.False(world.Scene.IsShown(ScreenType.Missions));
        Assert.True(world.Scene.IsShown(ScreenType.Attack));
    }

    [Fact]
    public void Closed_from_the_station_the_board_gives_way_to_the_base_screen()
    {
        using var world = new MissionsWorld(Player(0));
        // Here the board is the main screen with nothing beneath it, so closing has to bring up
        // the base screen itself.
        world.Open().OnCloseScreen();

        Assert.False(world.Scene.IsShown(ScreenType.Missions));
        Assert.True(world.Scene.IsShown(ScreenType.Base));
    }

    /// <summary>The one button on show that the tutorial's missions lesson asks for first.</summary>
    private static Skyraid.Platform.UI.Button? TutorialsMissionsButton() =>
        GameObject.FindObjectsByType<FTUEButton>().Single(static b => b.type == FTUEButton.ButtonType.missions_attack && b.GameObject.ActiveInHierarchy).Button;
}
