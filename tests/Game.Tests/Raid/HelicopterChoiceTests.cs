using Korvane;
using Korvane.Backend;
using Korvane.GameData;
using Korvane.PlayerData;

namespace Skyraid.Tests.Game.Raid;

/// <summary>The clock of the next helicopter's choice, its automatic choice, and abandoning a raid.</summary>
[Collection("Engine")]
public sealed class HelicopterChoiceTests
{
    /// <summary>
    /// After h1's flight (heli1, power 30) the choice's clock is seen this far past its deadline (ms; negative:
    /// time left), with the record changed so; the helicopter sent ("": none, the match ends; null: nothing yet).
    /// h3 is the strongest (power 50), then h2 (40).
    /// </summary>
    public static TheoryData<string, long, Action<PlayerDataClient>, string?> Deadlines => new()
    {
        { "the last moment", 0, static _ => { }, null },
        { "just run out", 1, static _ => { }, "h3" },
        { "run out, the strongest under repair", 5_000, static p => p.helicopters.First(h => h.instanceId == "h3").recoveryTime = long.MaxValue, "h2" },
        { "run out, fuel for no flight", 5_000, static p => p.FL = 9, "" },
        { "seen ten seconds late", 10_000, static _ => { }, "h3" },
        { "seen more than ten seconds late", 10_001, static _ => { }, "" },
    };

    [Theory]
    [MemberData(nameof(Deadlines))]
    public void At_the_deadline_the_strongest_helicopter_that_can_fly_is_sent_or_the_match_ends(
        string situation, long late, Action<PlayerDataClient> change, string? sent)
    {
        Engine.Reset();
        using var world = RaidWorld.Start();
        world.FirstFlight("h1").Hit(5000f, TurretAttackType.Cannon);
        world.Scene.Wait(Korvane.Raid.GameManager.NextStepDelay);
        change(world.Record);
        PlayfabTime.Timestamp = world.Game.gameProgressData.selectHelicopterTimeout + late;

        var acted = world.Game.CheckChoiceDeadline();
        world.Scene.Host.RunFrames(3);

        Assert.Equal(sent is not null, acted);
        var flown = world.Game.gameProgressData.usedHelis.Keys;
        Assert.Equal(sent is { Length: > 0 } ? ["h1", sent] : ["h1"], flown);
        Assert.Equal(sent == "", world.Screens.Shown[^1] == "outcome");
        Assert.True(world.Game.Attacking, situation);
    }

    [Fact]
    public void A_raid_abandoned_sends_no_report_and_brings_the_own_base_back()
    {
        Engine.Reset();
        using var world = RaidWorld.Start();
        world.FirstFlight("h1").Hit(5000f, TurretAttackType.Cannon);

        world.Game.ForceQuitGame();
        world.Scene.SettleLoad();
        world.Scene.Wait(Korvane.Raid.GameManager.NextStepDelay + 1f);

        Assert.Equal(["EnterMatch"], world.Actions.Issued);
        Assert.False(world.Game.Attacking);
        Assert.Null(world.Game.CurrentPlayer);
        Assert.False(world.Scene.Base.ShowsOpponent);
        Assert.Equal(["versus", "hud"], world.Screens.Shown);
    }
}
