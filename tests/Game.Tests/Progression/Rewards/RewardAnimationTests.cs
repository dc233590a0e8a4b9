/*
 * Checks when reward cards are revealed and what makes their overlay go away, on a clock that
 * moves only as RewardWorld steps frames. A test grants rewards through the static reward event
 * and then steps one frame, in which the overlay picks them up. The test runner creates the class
 * anew for each test case, so each gets its own world and disposes it afterwards. State is sampled
 * once a frame, which is why times are compared with a margin of a few frames.
 */
using Korvane.Core;
using Korvane.GameData;
using Korvane.Progression.Rewards;
using Skyraid.Platform.Animation;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;

namespace Skyraid.Tests.Game.Progression.Rewards;

/// <summary>
/// The reward overlay on the game's clock: rewards granted together are shown in one go and revealed one after
/// another; the overlay closes two seconds of real time after the last reveal, or at the third of three quick taps.
/// </summary>
[Collection("Engine")]
public sealed class RewardAnimationTests : IDisposable
{
    /// <summary>
    /// The unit of the time margins; it has to match the 60 frames a second that RewardWorld steps.
    /// </summary>
    private const float Frame = 1f / 60f;

    private readonly RewardWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Rewards_granted_together_are_revealed_in_order_and_the_overlay_closes_two_seconds_after_the_last()
    {
        RewardWorld.Grant(RewardType.HC, 1500);
        RewardWorld.Grant(RewardType.HP, 3);
        RewardWorld.Grant(RewardType.SB, 2, (int)BoostType.HeliAttack, HeliRarity.epic);
        world.Frame();

        Assert.True(world.Showing);
        Assert.True(UIGenericRewardAnimation.IsShowing);
        Assert.True(world.Inner.Services.RewardAnimationShowing());
        var items = world.Overlay.items.ToList();
        Assert.Equal(["Gold | 1,500", "Repair Kit | 3", "+10% Attack | 2"], items.Select(static i => i.nameText!.Text + " | " + i.amountText!.Text));
        // Only the third reward was granted with a rarity, so only its card takes a rarity colour;
        // the others stay white.
        Assert.Equal([Color.White, Color.White, Managers.Asset.colors.GetRarityColor(HeliRarity.epic)], items.Select(static i => i.rarityPaint[0].Color));

        // One card at a time: each shows only once the one before has been revealed.
        var shownAt = new double[items.Count];
        var revealedAt = new double[items.Count];
        // Zero stands for "not seen yet" in all three records of time, and the loop ends at the
        // first close it sees or after 600 frames.
        var closedAt = 0d;
        for (var frame = 0; frame < 10 * 60 && closedAt == 0d; frame++)
        {
            for (var i = 0; i < items.Count; i++)
            {
                shownAt[i] = shownAt[i] == 0d && items[i].gos[0].ActiveSelf ? RewardWorld.RealTime : shownAt[i];
                // A card still waiting its turn need not be animating either, so the end of a
                // reveal counts only after the card has been seen on show.
                revealedAt[i] = revealedAt[i] == 0d && shownAt[i] > 0d && !items[i].animating ? RewardWorld.RealTime : revealedAt[i];
            }

            // A reward granted meanwhile waits for the next showing.
            if (frame == 30)
            {
                RewardWorld.Grant(RewardType.FL, 250);
            }

            world.Frame();
            // Read after the frame, while the cards are read before it, so the two samples can lie
            // a frame apart.
            closedAt = UIGenericRewardAnimation.IsShowing ? 0d : RewardWorld.RealTime;
        }

        Assert.All(revealedAt, static t => Assert.True(t > 0d, "a card was never revealed"));
        Assert.True(shownAt[1] >= revealedAt[0] && shownAt[2] >= revealedAt[1], "a card showed before the one before it was revealed");
        // The margin accepts a close from about 1.97 to 2.07 seconds after the last reveal was
        // seen. A loop that ran out without a close leaves closedAt at 0 and fails here.
        Assert.InRange(closedAt - revealedAt[2], 2f - (2f * Frame), 2f + (4f * Frame));
        // The fuel granted at frame 30 must not have joined the running showing.
        Assert.Equal(3, world.Overlay.items.Count);

        // The next showing follows in the frame after, with the reward that waited, alone.
        world.Frame();
        Assert.True(world.Showing);
        Assert.Equal(["Fuel | 250"], world.Overlay.items.Select(static i => i.nameText!.Text + " | " + i.amountText!.Text));
    }

    /// <summary>Gaps between taps after the reveals, seconds of game time, and whether the last tap closed the overlay.</summary>
    public static TheoryData<string, float[], bool> Taps => new()
    {
        { "three taps 0.1 s apart close it at the third", [0.1f, 0.1f], true },
        { "two quick taps leave it up", [0.1f], false },
        { "three taps 0.3 s apart leave it up", [0.3f, 0.3f], false },
        { "a slow tap starts the count again", [0.1f, 0.3f, 0.1f], false },
        { "and a quick pair after it closes it", [0.1f, 0.3f, 0.1f, 0.1f], true },
    };

    /// <summary>
    /// The first tap is not in the list, so two gaps mean three taps. For 0.1, 0.3, 0.1 the taps
    /// fall at 0, 0.1, 0.4 and 0.5 s: the one at 0.4 counts as the first again and 0.5 is only the
    /// second, so the overlay stays. One more at 0.6 is the third and closes it. The longest case
    /// ends well before the two seconds after which the overlay closes anyway.
    /// </summary>
    [Theory]
    [MemberData(nameof(Taps))]
    public void Only_three_quick_taps_close_the_overlay_early(string situation, float[] gaps, bool closes)
    {
        RewardWorld.Grant(RewardType.HC, 10);
        world.Frame();
        world.RunRevealsOut();

        world.Tap();
        world.Frame();
        foreach (var gap in gaps)
        {
            // A tap is seen in the frame after it, so one frame is taken off: 0.1 s gives 5 frames
            // here and 1 below, which puts the taps 6 frames apart.
            world.Frames((int)MathF.Round(gap * 60f) - 1);
            world.Tap();
            world.Frame();
        }

        // Passes when exactly one of the two is true: the overlay is up just when the taps should
        // not have closed it.
        Assert.True(closes != world.Showing, situation);
        Assert.Equal(world.Showing, UIGenericRewardAnimation.IsShowing);
    }

    [Fact]
    public void Taps_during_the_reveals_do_not_count()
    {
        RewardWorld.Grant(RewardType.HC, 10);
        RewardWorld.Grant(RewardType.SC, 10);
        world.Frame();
        // Taps 6 frames apart are quick enough to close the overlay once the reveals are over, so
        // its staying up shows they were not counted.
        for (var i = 0; i < 4; i++)
        {
            world.Tap();
            world.Frames(6);
        }

        world.RunRevealsOut();
        world.Tap();
        world.Frame();

        Assert.True(world.Showing);
    }

    [Fact]
    public void The_close_counts_real_time_so_a_paused_game_still_sees_the_overlay_go()
    {
        GameTime.TimeScale = 0f;
        try
        {
            RewardWorld.Grant(RewardType.HC, 10);
            world.Frame();
            // RunUntil counts frames and not game time, so it ends after 240 of them even though
            // the game's clock stands still.
            Assert.True(world.RunUntil(() => !world.Showing, 4f), "the overlay stayed up while the game was paused");
        }
        finally
        {
            // The time scale is shared by the whole process and would otherwise stay at zero for
            // later tests.
            GameTime.TimeScale = 1f;
        }
    }

    /// <summary>How a showing can be cut short from outside: its overlay hidden, or destroyed.</summary>
    public static TheoryData<string> Cuts => new() { "hidden", "destroyed" };

    [Theory]
    [MemberData(nameof(Cuts))]
    public void A_showing_cut_short_lets_go_of_the_back_key_and_the_tutorial(string cut)
    {
        RewardWorld.Grant(RewardType.HC, 10);
        world.Frame();
        Assert.True(UIGenericRewardAnimation.IsShowing);

        if (cut == "hidden")
        {
            world.Overlay.GameObject.SetActive(false);
        }
        else
        {
            GameObject.Destroy(world.Overlay.GameObject);
        }

        world.Frame();
        // The flag is static and outlives the overlay, so a showing that never reaches its normal
        // close must still reset it.
        Assert.False(UIGenericRewardAnimation.IsShowing);
        Assert.False(world.Inner.Services.RewardAnimationShowing());
        // A destroyed overlay cannot be shown again, so the rest applies to the hidden one alone.
        if (cut == "destroyed")
        {
            return;
        }

        // Shown again, the overlay takes up the next reward as before.
        world.Overlay.GameObject.SetActive(true);
        RewardWorld.Grant(RewardType.SC, 20);
        world.Frame();
        Assert.True(UIGenericRewardAnimation.IsShowing);
        Assert.True(world.RunUntil(() => !UIGenericRewardAnimation.IsShowing), "the new showing did not close");
    }

    [Fact]
    public void A_reveal_that_never_reports_its_end_holds_its_card_only_until_the_time_out()
    {
        RewardWorld.Grant(RewardType.HC, 10);
        RewardWorld.Grant(RewardType.SC, 20);
        world.Frame();
        var stuck = world.Overlay.items[0];
        // With its animator off the reveal cannot report its end, and the card's animating flag
        // stays set.
        stuck.gos[0].GetComponent<Animator>()!.Enabled = false;
        var start = RewardWorld.RealTime;

        Assert.True(world.RunUntil(() => world.Overlay.items[1].gos[0].ActiveSelf), "the next card never showed");
        Assert.True(stuck.animating, "the stuck card reported an end");
        // The clock was read after the frame that began the showing, so the wait may look up to a
        // frame short.
        Assert.InRange(RewardWorld.RealTime - start, UIGenericRewardItem.RevealTimeout - Frame, UIGenericRewardItem.RevealTimeout + (2f * Frame));
        Assert.True(world.RunUntil(() => !UIGenericRewardAnimation.IsShowing), "the overlay did not close after the time-out");
    }

    [Fact]
    public void While_the_overlay_is_up_the_back_key_is_ignored()
    {
        RewardWorld.Grant(RewardType.HC, 10);
        world.Frame();
        world.Inner.Popups.ShowPopup(Korvane.Core.UI.Popups.PopupType.Generic);
        world.Frame();

        world.Inner.UI.Back();

        Assert.True(world.Inner.UI.IsShown(Korvane.Core.UI.Popups.PopupType.Generic));
        Assert.True(world.RunUntil(() => !UIGenericRewardAnimation.IsShowing));
        // The same key now closes the popup, which shows that the overlay was what held it back
        // before.
        world.Inner.UI.Back();
        Assert.False(world.Inner.UI.IsShown(Korvane.Core.UI.Popups.PopupType.Generic));
    }
}
