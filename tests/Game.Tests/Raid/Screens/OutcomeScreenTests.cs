/*
 * Drives the raid's outcome screen in a full RaidScreensWorld and reads back what it shows as
 * frames pass. Three of the tests hand ShowOutcome a MatchResult built by the Result helper, while
 * the last flies and ends a real raid, so that there is an opponent's base to leave. The screen
 * tells its outcome over time, and the appearance of CONTINUE marks the end of the telling. Final
 * values are therefore read only after that button shows.
 */
using System.Globalization;
using System.Numerics;
using Korvane.Backend;
using Korvane.Core.UI.Screens;
using Korvane.Progression;
using Korvane.Raid;
using Korvane.Raid.Screens;
using Skyraid.Platform.Driving;
using Skyraid.Platform.UI;

namespace Skyraid.Tests.Game.Raid.Screens;

/// <summary>The raid's outcome told from a match result, and its ways home.</summary>
[Collection("Engine")]
public sealed class OutcomeScreenTests
{
    /// <summary>Share destroyed, helicopters that flew; the verdict, skulls, bonus skulls and the bonus line.</summary>
    public static TheoryData<float, int, string, int, int, string> Results => new()
    {
        { 0.86f, 2, "ATTACK SUCCESSFUL", 2, 1, "Bonus 1 skull for winning with 2 helicopters" },
        { 0.7f, 1, "ATTACK SUCCESSFUL", 1, 2, "Bonus 2 skulls for winning with 1 helicopter" },
        { 1f, 3, "ATTACK SUCCESSFUL", 3, 0, "" },
        { 0.69f, 1, "ATTACK FAILED", 0, 0, "" },
    };

    /// <summary>Whether the player has VIP, the tutorial step; whether the VIP button shows once the outcome is told.</summary>
    public static TheoryData<bool, FTUE_STEP, bool> VipOffers => new()
    {
        { false, FTUE_STEP.End, true },
        { true, FTUE_STEP.End, false },
        { false, FTUE_STEP.RealBreed, false },
    };

    /// <summary>
    /// In the winning rows the bonus is three less the helicopters flown: two flown give 1, one
    /// gives 2 and three give 0. A share of 0.7 wins and 0.69 fails, which pins the verdict's
    /// threshold between them.
    /// </summary>
    [Theory]
    [MemberData(nameof(Results))]
    public void The_outcome_tells_the_verdict_cards_skulls_bonus_share_and_loot_and_then_offers_the_way_home(
        float destroyed, int flown, string verdict, int skulls, int bonus, string bonusLine)
    {
        using var world = RaidScreensWorld.Start();
        var result = Result(destroyed, flown, sc: 5000, fl: 1200);

        world.Scene.Services.Get<IRaidScreens>()!.ShowOutcome(result);
        var outcome = world.Outcome;
        Assert.Equal(verdict, outcome.resultText!.Text);
        Assert.Equal(skulls > 0 ? outcome.successColor : outcome.failColor, outcome.resultText.Color);
        Assert.Equal(new[] { "h1", "h2", "h3" }.Take(flown), outcome.Cards.Select(static c => c.HelicopterData!.instanceId));
        // No frame has run since ShowOutcome, so the way home must still be hidden here; the
        // counts below hold only once it appears.
        Assert.False(outcome.continueButton!.GameObject.ActiveSelf);

        world.Driver.WaitFor(WidgetQuery.Showing("CONTINUE"), TimeSpan.FromSeconds(10));
        Assert.Equal(skulls, outcome.Skulls.Count);
        Assert.Equal(bonus, outcome.BonusSkulls.Count);
        Assert.Equal(bonus > 0, outcome.PlusIconShown);
        Assert.Equal(bonusLine, outcome.skullText!.Text);
        Assert.All(outcome.Skulls.Concat(outcome.BonusSkulls), static s => Assert.Equal(Vector2.One * AttackOutcomeTemplate.SkullSize, RectTransform.Of(s.Transform.GetChild(0).GameObject).SizeDelta));
        // Adding a half before the cast rounds to the nearest whole percent, so a float product a
        // hair under 86 still reads "86%" and not "85%".
        Assert.Equal(
            [((int)((destroyed * 100f) + 0.5f)).ToString(CultureInfo.InvariantCulture) + "%", "5,000", "1,200"],
            [outcome.damagePercentText!.Text, outcome.cashText!.Text, outcome.fuelText!.Text]);
        Assert.Equal(destroyed, outcome.damageFillImage!.FillAmount, 3);
    }

    [Fact]
    public void Cash_of_zero_shows_zero_at_once_while_fuel_counts_up()
    {
        using var world = RaidScreensWorld.Start();
        world.Scene.Services.Get<IRaidScreens>()!.ShowOutcome(Result(0.86f, 2, sc: 0, fl: 1200));
        var outcome = world.Outcome;

        var cash = new List<string>();
        var fuel = new List<string>();
        // The cap of 1200 frames ends the loop even if the button never appears.
        while (!outcome.continueButton!.GameObject.ActiveSelf && cash.Count < 1200)
        {
            world.Scene.Host.RunFrame();
            cash.Add(outcome.cashText!.Text);
            fuel.Add(outcome.fuelText!.Text);
        }

        // Distinct keeps the order of first appearance, so cash was blank, then "0", and showed no
        // other text in between.
        Assert.Equal(["", "0"], cash.Distinct());
        // A jump straight from blank to the total would give only two distinct texts.
        Assert.True(fuel.Distinct().Count() > 10, "the fuel did not count up");
        Assert.Equal("1,200", fuel[^1]);
    }

    [Theory]
    [MemberData(nameof(VipOffers))]
    public void The_vip_button_shows_only_to_a_player_past_the_tutorial_without_vip(bool vip, FTUE_STEP step, bool shown)
    {
        // Start applies this change to the record before the scene is built, so the interface
        // comes up with the VIP time and tutorial step already set.
        using var world = RaidScreensWorld.Start(r =>
        {
            r.vipTime = vip ? long.MaxValue : 0;
            r.ftueStep = step;
        });
        world.Scene.Services.Get<IRaidScreens>()!.ShowOutcome(Result(0.5f, 1, sc: 100, fl: 100));

        // Waiting first gives the rows that expect no VIP button their meaning, since a button
        // checked too early could be missing merely because the telling had not finished.
        world.Driver.WaitFor(WidgetQuery.Showing("CONTINUE"), TimeSpan.FromSeconds(10));

        Assert.Equal(shown, world.Driver.IsShown(WidgetQuery.Showing("VIP")));
        Assert.True(PlayerProfileV2.valueOfferShown);
        // The flag is static and was set in each row, even where the button stays hidden; it is
        // put back so that it does not carry over to the next test.
        PlayerProfileV2.valueOfferShown = false;
    }

    [Fact]
    public void The_back_key_is_ignored_and_continue_leads_home()
    {
        using var world = RaidScreensWorld.Start();
        world.Fly();
        world.Game.OnGameEnded(forceLevelComplete: true);
        Assert.Equal([ScreenType.AttackOutcome], world.Shown);

        world.Driver.WaitFor(WidgetQuery.Showing("CONTINUE"), TimeSpan.FromSeconds(10));
        world.Driver.Back();
        // Ten frames give a delayed reaction to the back key time to show before the screen is
        // checked again.
        world.Driver.RunFrames(10);
        Assert.Equal([ScreenType.AttackOutcome], world.Shown);

        world.Driver.Tap(WidgetQuery.Showing("CONTINUE"));
        // Leaving takes many frames, so the wait ends only when loading is over, the opponent's
        // base is gone and the base screen alone is shown.
        world.Driver.WaitUntil(() => !world.Scene.Base.IsLoadingBase && !world.Scene.Base.ShowsOpponent && world.Shown.SequenceEqual([ScreenType.Base]), "the own base");
        Assert.False(world.Game.Attacking);
        Assert.Null(world.Game.CurrentPlayer);
        Assert.Empty(world.Outcome.Cards);
    }

    /// <summary>
    /// The keys of helicopterXpGained tell the screen who flew: two flown adds "h1" and "h2", and
    /// the cards are expected in that same order.
    /// </summary>
    private static MatchResult Result(float destroyed, int flown, long sc, long fl)
    {
        var result = new MatchResult { destroyedPercent = destroyed, SC = sc, FL = fl };
        foreach (var id in new[] { "h1", "h2", "h3" }.Take(flown))
        {
            result.helicopterXpGained[id] = 20;
        }

        return result;
    }
}
