/*
 * Drives the quests screen through a QuestsWorld and checks what its rows show, what a claim sends
 * and where a row's button leads. A test builds its own world over the same prepared record and
 * opens the screen, which also runs a few frames before the rows are read. When a test changes the
 * record afterwards, the screen learns of it through a published quests change or by letting
 * frames pass. Rows are looked up by their visible text, so a changed wording or quest table
 * breaks the lookups as well as the expectations.
 */
using Korvane.Backend;
using Korvane.Base;
using Korvane.Core;
using Korvane.Core.UI.Screens;
using Korvane.GameData;
using Korvane.PlayerData;
using Korvane.Progression.Quests;
using Skyraid.Platform.Driving;
using Skyraid.Platform.UI;
using Skyraid.Tests.Game.Base;
using Skyraid.Tests.Game.Rules;

namespace Skyraid.Tests.Game.Progression.Quests;

/// <summary>
/// The quests screen over the own base of a player at level 2 with 3 slots of the first island cleared, the research plant built and
/// a mission slot cooling for 90 seconds: its rows, the claim, the new tag, the missions row's timer, the quests
/// button's badge and where each "Go" leads.
/// </summary>
[Collection("Engine")]
public sealed class QuestsScreenTests
{
    /// <summary>
    /// In milliseconds, added to the fixture's Now. It is longer than a minute so that the missions
    /// row starts at "1m" and drops to seconds once half of it has passed.
    /// </summary>
    private const long Cooling = 90_000;

    // Made in each test, not in the class's constructor: the engine's reset makes the calling thread its main
    // thread, and the test runner's own continuations must not land there.
    private static QuestsWorld World()
    {
        var record = BaseRecords.Player(cleaned: 3);
        record.xp = BaseGameData.LevelXp;
        record.buildings.Add(BaseRecords.MainBuilding("shop", 0));
        record.missionsData.current = [new PlayerDataBase.Missions.MissionData { cooldownTime = BaseSceneFixture.Now + Cooling }];
        // The key joins type, target, amount and level of a quest in QuestsWorld.Table, here its
        // first row. It must match that row for the level quest to offer a claim.
        record.questRewards.Add("level-any-2-0");
        return new QuestsWorld(record);
    }

    [Fact]
    public void The_missions_row_comes_first_then_each_chain_with_its_progress_and_button()
    {
        using var world = World();
        world.Open();

        // A hidden progress object is read as "-", whatever text it holds, so only what the player
        // sees is compared.
        var rows = world.Rows().Select(static r => (r.descriptionText!.Text, r.progressObject!.ActiveSelf ? r.progressValue!.Text : "-", Button(r), r.rewardAmount!.Text)).ToList();
        // The order counts too. A chain shows one quest: of clearing 5 and 10 slots only the first
        // is listed, at 3/5 from the three cleaned slots, and the level chain stays on level 2
        // while its reward waits. With this record the table's forge and fog quests get no row.
        Assert.Equal(
        [
            ("Next mission available in:", "-", "GO", "1m"),
            ("Assemble a heli101 helicopter", "0/1", "GO", "20"),
            ("Build 2 defense turrets", "0/2", "GO", "400"),
            ("Upgrade 1 headquarter to level 2", "0/1", "GO", "500"),
            ("Clear 5 debris", "3/5", "GO", "100"),
            ("Reach Level 2", "2/2", "CLAIM", "20"),
        ], rows);
        Assert.Equal([false, false, false, false, false, true], world.Rows().Select(static r => r.claimableBg!.GameObject.ActiveSelf).ToList());
    }

    [Fact]
    public void A_claim_pays_the_reward_and_the_chains_next_quest_is_marked_new_once()
    {
        using var world = World();
        world.Open();
        // Without this the tag on the next quest could not be told from one that was there from
        // the start.
        Assert.All(world.Rows(), static r => Assert.False(r.newTag!.GameObject.ActiveSelf));
        var gold = world.Record.HC;

        world.Driver.Tap(world.Row("Reach Level 2").buttonClaim!.GameObject);
        world.Publish();

        Assert.Equal(["collectQuestReward(level-any-2-0)"], world.Actions);
        Assert.Equal(gold + 20, world.Record.HC);
        // The record is still at level 2, so the chain's next quest stands at 2/3 and offers no
        // claim.
        var next = world.Row("Reach Level 3");
        Assert.Equal(("2/3", true, false), (next.progressValue!.Text, next.newTag!.GameObject.ActiveSelf, next.buttonClaim!.GameObject.ActiveSelf));

        // Drawn again, and after the screen was closed and opened again, the quest is no longer new.
        world.Publish();
        Assert.False(world.Row("Reach Level 3").newTag!.GameObject.ActiveSelf);
        // The back key is ignored while the reward overlay is up, so going back has to wait for it
        // to close.
        world.Driver.WaitUntil(() => !world.Base.Services.RewardAnimationShowing(), "the reward shown");
        world.Driver.Back();
        world.Base.Host.RunFrames(3);
        Assert.Equal(ScreenType.Base, world.Screens.GetActiveScreen());
        world.Open();
        Assert.False(world.Row("Reach Level 3").newTag!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_row_drawn_before_its_reward_was_claimed_elsewhere_sends_nothing()
    {
        using var world = World();
        world.Open();
        // Nothing is published here, so the row still offers its claim while the record no longer
        // holds the reward.
        world.Record.questRewards.Clear();

        // The handler is called directly on the outdated row; it has to look at the record again
        // instead of relying on what was drawn.
        world.Row("Reach Level 2").OnClickButtonClaim();

        Assert.Empty(world.Actions);
    }

    [Fact]
    public void The_missions_row_counts_down_and_turns_to_the_missions_on_offer_once_a_slot_is_active()
    {
        using var world = World();
        world.Record.missionsData.hasNew = true;
        world.Open();
        var row = world.Rows()[0];
        Assert.Equal(("1m", true), (row.rewardAmount!.Text, row.newTag!.GameObject.ActiveSelf));
        // Opening the screen clears the flag in the record, yet the row drawn by that opening
        // still carries the tag.
        Assert.False(world.Record.missionsData.hasNew);

        // Half of the 90 seconds goes by at once; with the short wait on top, a little less than
        // 45 seconds remain, shown as "44s".
        PlayfabTime.Timestamp += 45_000;
        // No change is published, so the row has to refresh its timer by itself within this wait.
        world.Base.Wait(0.6f);
        Assert.Equal("44s", row.rewardAmount.Text);

        // A cooldown time of 0 lies in the past, which makes the slot count as an active mission.
        world.Record.missionsData.current[0].cooldownTime = 0;
        world.Base.Wait(0.6f);
        Assert.Equal(("1 Available Missions!", "10", false), (row.descriptionText!.Text, row.rewardAmount.Text, row.newTag.GameObject.ActiveSelf));
    }

    [Fact]
    public void A_board_without_slots_shows_no_time_to_wait()
    {
        using var world = World();
        world.Record.missionsData.current = [];
        world.Open();
        // Lets the timer refresh run with an empty slot list, not just the first drawing.
        world.Base.Wait(0.6f);

        Assert.Equal(("Next mission available in:", string.Empty), (world.Rows()[0].descriptionText!.Text, world.Rows()[0].rewardAmount!.Text));
    }

    [Fact]
    public void The_quests_button_counts_the_chains_with_a_reward_waiting()
    {
        using var world = World();
        var badge = world.Screens.GetScreen<UIScreenBase>(ScreenType.Base)!.GetComponentInChildren<UIButtonQuests>()!;
        // The number comes from the single entry in questRewards. Its parent is what gets switched
        // off when nothing waits, so that object is checked and not the text.
        Assert.Equal(("1", true), (badge.claimableNum!.Text, badge.claimableNum.Transform.Parent!.GameObject.ActiveSelf));

        world.Record.questRewards.Clear();
        world.Publish();

        Assert.False(badge.claimableNum.Transform.Parent!.GameObject.ActiveSelf);
    }

    public static TheoryData<string, string, string> GoCases => new()
    {
        // row, what it leads to, the base screen's hint
        { "Clear 5 debris", "debris", UIQuestUIPrefab.ClearTooltip },
        { "Build 2 defense turrets", "free site", UIQuestUIPrefab.BuildTooltip },
        { "Assemble a heli101 helicopter", "research plant", "" },
        { "Next mission available in:", "missions station", "" },
    };

    [Theory]
    [MemberData(nameof(GoCases))]
    public void Go_shows_the_base_with_the_camera_on_the_place_to_act_outlined_and_the_rows_hint(string row, string target, string hint)
    {
        using var world = World();
        world.Open();
        // Picked before the tap, so the expected object does not depend on what the tap does to
        // the base.
        var expected = Target(world, target);

        world.Driver.Tap(world.Row(row).buttonGo!.GameObject);
        world.Base.Host.RunFrames(3);

        var screen = world.Screens.GetScreen<UIScreenBase>(ScreenType.Base)!;
        Assert.Equal(ScreenType.Base, world.Screens.GetActiveScreen());
        Assert.Same(expected, world.Base.Base.HightlighedObject);
        Assert.Equal(hint.Length > 0, screen.tooltipGO!.ActiveSelf);
        // With no hint expected the text is not read at all; the check that the tooltip is hidden
        // covers that case.
        Assert.Equal(hint, hint.Length > 0 ? screen.tooltipText!.Text : string.Empty);
    }

    /// <summary>
    /// Finds the object a "Go" should outline. For debris and free sites it is the first match in
    /// AllBaseObjects, so that order matters. An unknown name falls through to the missions
    /// station, where Single throws unless exactly one exists.
    /// </summary>
    private static PlayerBaseObject Target(QuestsWorld world, string target)
    {
        var playerBase = world.Base.Base;
        return target switch
        {
            "debris" => playerBase.AllBaseObjects.OfType<ClearableBaseObject>().First(),
            "free site" => playerBase.AllBaseObjects.First(o => o is SelectableBaseObject && o.basePosition!.ForcedPlaceable == Catalog.BaseBuildingType.none),
            "research plant" => playerBase.manufacturingPlant!,
            _ => playerBase.staticBaseObjects.OfType<MissionBaseObject>().Single(),
        };
    }

    /// <summary>
    /// The claim button is asked first, so a row with both buttons active would read as "CLAIM".
    /// </summary>
    private static string Button(UIQuestUIPrefab row) =>
        row.buttonClaim!.GameObject.ActiveSelf ? "CLAIM" : row.buttonGo!.GameObject.ActiveSelf ? "GO" : "-";
}
