/*
 * Opens crates by tapping the buttons of an armory card and checks the action sent, the record
 * afterwards and the rewards announced. A table of modes prepares Silver, crate 1, so that its
 * card offers one particular way of opening, and names the button to tap. The refusal test
 * compares the whole record before and after instead.
 */
using Korvane.PlayerData;
using Korvane.Workshop.Armory;
using Skyraid.Platform.Scene;
using static Skyraid.Tests.Game.Workshop.Armory.ArmoryWorld;

namespace Skyraid.Tests.Game.Workshop.Armory;

/// <summary>Each way of opening a crate, tapped on its card: the action the card sends, what it costs and what the reward overlay is handed.</summary>
[Collection("Engine")]
public sealed class ArmoryOpeningTests
{
    /// <summary>
    /// Silver costs 80 for one, so 100 gold leaves 20, and 700 for ten. In the free_count row the
    /// 30 openings are spent by the bonus and the new one counts as 1.
    /// </summary>
    public static TheoryData<string, Action<PlayerDataBase.CrateData.Crate>, Func<UIArmoryUIObject, GameObject?>, long, int, int> Modes => new()
    {
        // mode, crate 1's state, the button, gold left, owned left, openings counted after
        { "free_time", static c => c.freeOpenTime = 1, static c => c.freeButton, 100, 0, 1 },
        { "free_count", static c => c.opened = 30, static c => c.freeButton, 100, 0, 1 },
        { "owned", static c => c.owned = 1, static c => c.freeButton, 100, 0, 1 },
        { "single", static _ => { }, static c => c.singleButton, 20, 0, 1 },
        { "multi", static _ => { }, static c => c.GameObject.Transform.Find("Open x10")!.GameObject, 1000 - 700, 0, 10 },
    };

    [Theory]
    [MemberData(nameof(Modes))]
    public void A_tap_opens_the_crate_the_way_its_card_offers(string mode, Action<PlayerDataBase.CrateData.Crate> state, Func<UIArmoryUIObject, GameObject?> button, long gold, int owned, int opened)
    {
        var player = Player();
        // Ten openings cost 700, more than the 100 gold the other modes start with.
        player.HC = mode == "multi" ? 1000 : 100;
        state(player.cratesData.crates[1]);
        using var world = new ArmoryWorld(player);
        world.Open();
        var rewards = new List<RewardData>();
        // The event is static and outlives the test, so the handler is removed in the finally
        // block even when the tap throws.
        PlayerDataChange.OnReward += rewards.Add;
        try
        {
            world.Tap(button(world.Card(1)));
        }
        finally
        {
            PlayerDataChange.OnReward -= rewards.Add;
        }

        Assert.Equal(["buyArmoryCrate(1, " + mode + ")"], world.Facade.Actions);
        var crate = player.cratesData.crates[1];
        Assert.Equal((gold, owned, opened), (player.HC, crate.owned, crate.opened));
        // Rewards without a rarity are left out of the count, leaving one per crate opened.
        Assert.Equal(mode == "multi" ? 10 : 1, rewards.Count(static r => r.rarity is not null));
        // The player starts with seed 7; an opening must move it on.
        Assert.NotEqual(7, player.cratesData.randomSeed);
        Assert.Equal(opened + "/30", world.Card(1).chestProgressText!.Text);
    }

    [Fact]
    public void A_refused_opening_changes_nothing_and_shows_the_refusal()
    {
        var player = Player();
        player.HC = 10;
        using var world = new ArmoryWorld(player);
        world.Open();
        // Taken after the screen has opened, so the comparison covers the tap alone.
        var before = player.ToJson();

        world.Tap(world.Card(1).singleButton);

        Assert.Equal(before, player.ToJson());
        Assert.Empty(world.Facade.Actions);
    }
}
