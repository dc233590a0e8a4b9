using Korvane.Core.UI.Screens;
using Korvane.Raid;
using Korvane.Raid.Screens;
using Skyraid.Platform.Driving;

namespace Skyraid.Tests.Game.Raid.Screens;

/// <summary>The raid's outcome told from a match result, and its way home.</summary>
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

    [Theory]
    [MemberData(nameof(Results))]
    public void The_outcome_tells_the_verdict_skulls_bonus_share_and_loot_and_then_offers_the_way_home(
        float destroyed, int flown, string verdict, int skulls, int bonus, string bonusLine)
    {
        using var world = RaidScreensWorld.Start();
        var result = new MatchResult { destroyedPercent = destroyed, SC = 5000, FL = destroyed >= 0.7f ? 1200 : 0 };
        foreach (var id in new[] { "h1", "h2", "h3" }.Take(flown))
        {
            result.helicopterXpGained[id] = 20;
        }

        world.Scene.Services.Get<IRaidScreens>()!.ShowOutcome(result);
        var outcome = world.Outcome;
        Assert.Equal(verdict, outcome.resultText!.Text);
        Assert.False(outcome.continueButton!.GameObject.ActiveSelf);

        world.Driver.WaitFor(WidgetQuery.Showing("CONTINUE"), TimeSpan.FromSeconds(10));
        Assert.Equal(skulls, outcome.skulls.Count(static s => s.GameObject.ActiveSelf));
        Assert.Equal(bonus, outcome.bonusSkulls.Count(static s => s.GameObject.ActiveSelf));
        Assert.Equal(bonusLine, outcome.skullText!.Text);
        Assert.Equal(
            [((int)(destroyed * 100f + 0.5f)).ToString(System.Globalization.CultureInfo.InvariantCulture) + "%", "5,000", destroyed >= 0.7f ? "1,200" : "0"],
            [outcome.damagePercentText!.Text, outcome.cashText!.Text, outcome.fuelText!.Text]);
        Assert.Equal(flown, outcome.helicoptersText!.Text.Split('\n').Count(static l => l.EndsWith("+20 XP", StringComparison.Ordinal)));
        Assert.Equal(skulls > 0 ? outcome.successColor : outcome.failColor, outcome.resultText.Color);
    }

    [Fact]
    public void The_back_key_waits_for_the_outcome_and_then_leads_home_as_continue_does()
    {
        using var world = RaidScreensWorld.Start();
        world.Fly();
        world.Game.OnGameEnded(forceLevelComplete: true);
        Assert.Equal([ScreenType.AttackOutcome], world.Shown);

        world.Driver.Back();
        Assert.Equal([ScreenType.AttackOutcome], world.Shown);

        world.Driver.WaitFor(WidgetQuery.Showing("CONTINUE"), TimeSpan.FromSeconds(10));
        world.Driver.Back();
        world.Driver.WaitUntil(() => !world.Scene.Base.IsLoadingBase && !world.Scene.Base.ShowsOpponent && world.Shown.SequenceEqual([ScreenType.Base]), "the own base");
        Assert.False(world.Game.Attacking);
        Assert.Null(world.Game.CurrentPlayer);
    }
}
