using Korvane;
using Korvane.Core;
using Korvane.Core.UI.Popups;
using Korvane.Core.UI.Screens;
using Korvane.PlayerData;
using Korvane.Raid.Screens;
using Skyraid.Platform.Driving;
using Skyraid.Platform.UI;
using Skyraid.Tests.Game.Base;
using static Korvane.Raid.Screens.HelicopterChoiceRow;

namespace Skyraid.Tests.Game.Raid.Screens;

/// <summary>The attack screen driven as a player drives it: the opponents, the squad, the attack button, the countdown and the back key.</summary>
[Collection("Engine")]
public sealed class AttackScreenTests
{
    /// <summary>The squad lists strongest first: h3, h2, h1. A change to h3, what its row says (its start), and the row marked.</summary>
    public static TheoryData<string, Action<PlayerDataClient>, Availability, string, string> Squads => new()
    {
        { "ready", static _ => { }, Availability.Ready, "READY  10 FUEL", "h3" },
        { "under repair", static r => Strongest(r).recoveryTime = BaseSceneFixture.Now + 95_000, Availability.Repairing, "REPAIRING 1m 3", "h2" },
        { "flown in this raid", static r => r.matchData.usedHelis.Add("h3"), Availability.Flown, "FLOWN", "h2" },
        { "fuel short for all", static r => r.FL = 5, Availability.NoFuel, "NEEDS 10 FUEL", "h3" },
    };

    [Fact]
    public void The_opponents_show_their_loot_the_first_ones_base_loads_and_a_tap_on_another_loads_its_base_instead()
    {
        using var world = RaidScreensWorld.Start();
        world.OpenOpponents();

        var screen = world.Attack;
        Assert.Equal(RaidScreensWorld.OpponentNames, screen.Opponents.Select(static r => r.playerName!.Text));
        var first = screen.Opponents[0];
        Assert.Equal(
            [first.EnemyData!.Level.ToString(System.Globalization.CultureInfo.InvariantCulture), Utils.FormatNumber(first.EnemyData.FarmeableSC, true), Utils.FormatNumber(first.EnemyData.FarmeableFL, true)],
            [first.rankText!.Text, first.scText!.Text, first.flText!.Text]);
        Assert.Same(world.Opponents[0], world.Game.CurrentEnemy);
        Assert.True(world.Scene.Base.ShowsOpponent);
        Assert.Equal([true, false], screen.Opponents.Take(2).Select(static r => r.SelectedObject!.ActiveSelf));

        world.Driver.Tap(WidgetQuery.Showing("Skyhook"));
        world.Driver.WaitUntil(() => !world.Scene.Base.IsLoadingBase && screen.continueButton!.Interactable, "Skyhook's base");
        Assert.Same(world.Opponents[3], world.Game.CurrentEnemy);
        Assert.Same(screen.Opponents[3], screen.SelectedOpponent);
    }

    [Theory]
    [MemberData(nameof(Squads))]
    public void Each_helicopter_of_the_squad_tells_whether_it_can_fly_and_the_strongest_ready_one_is_marked(
        string name, Action<PlayerDataClient> change, Availability expected, string status, string marked)
    {
        Assert.NotNull(name);
        using var world = RaidScreensWorld.Start(change);
        world.OpenHelicopters();

        Assert.Equal(["h3", "h2", "h1"], world.Attack.Helicopters.Select(static r => r.HelicopterData!.instanceId));
        var row = world.Attack.Helicopters[0];
        Assert.Equal(expected, row.State);
        Assert.StartsWith(status, row.statusText!.Text, StringComparison.Ordinal);
        Assert.Equal(marked, world.Attack.SelectedHelicopter!.HelicopterData!.instanceId);
        Assert.Equal([marked], world.Attack.Helicopters.Where(static r => r.Selected).Select(static r => r.HelicopterData!.instanceId));
    }

    [Fact]
    public void Attack_sends_the_tapped_helicopter_and_the_countdown_shows_three_then_starts_the_flight_about_four_seconds_on()
    {
        using var world = RaidScreensWorld.Start();
        world.OpenHelicopters();
        world.Driver.Tap(WidgetQuery.Showing("HELI2"));
        Assert.Equal("h2", world.Attack.SelectedHelicopter!.HelicopterData!.instanceId);

        world.Driver.Tap("Attack");
        Assert.Equal(["EnterMatch"], world.Actions.Issued);
        Assert.Equal(["h2"], world.Record.matchData.usedHelis);
        var versus = world.Attack.versusObject!;
        Assert.True(versus.GameObject.ActiveSelf);

        var frames = 0;
        var counts = new List<string>();
        while (world.Game.CurrentPlayer is null && frames < 600)
        {
            counts.Add(versus.countDown!.Text);
            world.Scene.Host.RunFrame();
            frames++;
        }

        Assert.InRange(frames, 238, 246);
        Assert.All(counts.Take(58), static c => Assert.Equal("3", c));
        Assert.Equal(["3", "2", "1"], counts.Skip(62).Distinct());
        world.Driver.WaitUntil(() => world.Game.CurrentPlayer is { Initialized: true }, "the flight");
        Assert.Equal("h2", world.Game.CurrentPlayer!.HelicopterData.instanceId);
        Assert.Contains(ScreenType.UIInGame, world.Shown);
    }

    [Fact]
    public void A_helicopter_under_repair_opens_the_repair_popup_and_sends_nothing()
    {
        using var world = RaidScreensWorld.Start(static r => r.helicopters.ForEach(static h => h.recoveryTime = BaseSceneFixture.Now + 60_000));
        world.OpenHelicopters();

        world.Driver.Tap("Attack");

        Assert.True(world.Scene.IsShown(PopupType.HelicopterRepair));
        Assert.Empty(world.Actions.Issued);
        Assert.False(world.Game.Attacking);
    }

    [Fact]
    public void Back_goes_from_the_squad_to_the_opponents_and_from_the_opponents_home_to_the_own_base()
    {
        using var world = RaidScreensWorld.Start();
        world.OpenHelicopters();

        world.Driver.Back();
        world.Driver.WaitFor(WidgetQuery.Showing("SELECT TARGET"));
        world.Driver.WaitUntil(() => world.Attack.continueButton!.Interactable, "the opponents again");

        world.Driver.Back();
        world.Driver.WaitUntil(() => !world.Scene.Base.IsLoadingBase && !world.Scene.Base.ShowsOpponent && world.Shown.SequenceEqual([ScreenType.Base]), "the own base");
        Assert.False(world.Scene.Base.ViewingAttack);
        Assert.Empty(world.Actions.Issued);
    }

    [Fact]
    public void Back_on_the_next_choice_asks_to_end_the_battle_and_yes_ends_it_with_the_report_and_the_outcome()
    {
        using var world = RaidScreensWorld.Start();
        world.Fly();
        world.Game.LetsGoAgain(restartTimer: true);
        world.Driver.WaitFor(WidgetQuery.Showing("SELECT HELICOPTER"));
        Assert.True(world.Attack.timerAndAttemptsGO!.ActiveSelf, "the choice's clock is hidden after a flight");

        world.Driver.Back();
        world.Driver.WaitFor(WidgetQuery.Showing("Are you sure you wan't to quit this battle"));
        world.Driver.Tap(WidgetQuery.Showing("YES"));

        Assert.Equal(["EnterMatch", "MatchOver"], world.Actions.Issued);
        world.Driver.WaitFor(WidgetQuery.Showing("ATTACK FAILED"));
        Assert.Equal([ScreenType.AttackOutcome], world.Shown);
    }

    private static PlayerDataBase.HelicopterData Strongest(PlayerDataClient record) => record.helicopters.Single(static h => h.instanceId == "h3");
}
