/*
 * Drives the attack screen from the list of opponents through the squad's cards to the flight, the
 * next choice and the raid's end. Each test starts a world of its own, taps or presses back as a
 * player would, then compares the widgets with the game's state, the record and the actions
 * issued. ReachChoice and FlyMarked carry a raid to the choice before a given flight, and the
 * theory tables add a change to the record and the expected result. The clock is a static that one
 * test sets, and the class shares the "Engine" collection, whose tests xUnit doesn't run in
 * parallel with one another.
 */
using Korvane;
using Korvane.Backend;
using Korvane.Core;
using Korvane.Core.UI.Popups;
using Korvane.Core.UI.Screens;
using Korvane.PlayerData;
using Korvane.Raid;
using Korvane.Raid.Screens;
using Skyraid.Platform.Driving;
using Skyraid.Tests.Game.Base;

namespace Skyraid.Tests.Game.Raid.Screens;

/// <summary>The attack screen driven as a player drives it: the opponents, the squad's cards, the attack button, the countdown, the clock and the back key.</summary>
[Collection("Engine")]
public sealed class AttackScreenTests
{
    /// <summary>
    /// The choice before the flight a raid is at: a change to the record, the flights already made in the raid
    /// (each sending the marked card); the cards listed (strongest first), and whether the clock shows. The squad
    /// is h3, h2, h1 from the strongest.
    /// </summary>
    public static TheoryData<string, Action<PlayerDataClient>, int, string[], bool> Choices => new()
    {
        { "first raid", static _ => { }, 0, ["h3", "h2", "h1"], false },
        { "first raid after a raid that used h3", static r => r.matchData.usedHelis.Add("h3"), 0, ["h3", "h2", "h1"], false },
        { "second flight", static _ => { }, 1, ["h2", "h1"], true },
        { "third flight", static _ => { }, 2, ["h1"], true },
        { "second flight, a fourth helicopter outside the squad", static r => r.helicopters.Add(new PlayerDataBase.HelicopterData { id = "heli3", instanceId = "h4" }), 1, ["h2", "h1"], true },
    };

    /// <summary>
    /// How the squad stands after its flights: a change to the record and the flights made; every squad helicopter
    /// has flown (or three have), so the raid's outcome comes instead of a choice.
    /// </summary>
    public static TheoryData<string, Action<PlayerDataClient>, int> AllFlown => new()
    {
        { "three flown", static _ => { }, 3 },
        { "a squad of two flown, one helicopter outside it", static r => r.heliSlots.slots.Remove("h1"), 2 },
        { "three flown of a squad of four", static r => AddToSquad(r, "h4"), 3 },
    };

    /// <summary>How late the choice's clock is seen after the first flight (ms), a change to the record, and what the raid does: the helicopter sent, or "" for the end of the match.</summary>
    public static TheoryData<string, long, Action<PlayerDataClient>, string> Expiries => new()
    {
        { "just run out", 1, static _ => { }, "h2" },
        { "almost ten seconds late", GameManager.LateChoice - 100, static _ => { }, "h2" },
        { "run out, the strongest left under repair", 1, static r => r.helicopters.Single(static h => h.instanceId == "h2").recoveryTime = long.MaxValue, "h1" },
        { "run out, fuel for no flight", 1, static r => r.FL = 0, "" },
        { "more than ten seconds late", GameManager.LateChoice + 1, static _ => { }, "" },
    };

    /// <summary>
    /// The first opponent is taken without a tap, so its row, its base and the game's current enemy
    /// must agree before another row is tapped. The figures are compared with the same formatting
    /// calls on the row's own data, not with fixed texts.
    /// </summary>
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
        Assert.False(screen.lootPanel!.ActiveSelf, "the loot panel shows before a helicopter is chosen");
        Assert.NotEmpty(screen.Markers);

        // Skyhook is the fourth row, index 3. The wait needs both the end of loading and a usable
        // continue button, as the enemy and the selection are only compared once the new base
        // stands.
        world.Driver.Tap(WidgetQuery.Showing("Skyhook"));
        world.Driver.WaitUntil(() => !world.Scene.Base.IsLoadingBase && screen.continueButton!.Interactable, "Skyhook's base");
        Assert.Same(world.Opponents[3], world.Game.CurrentEnemy);
        Assert.Same(screen.Opponents[3], screen.SelectedOpponent);
    }

    [Fact]
    public void The_view_button_turns_the_labelled_top_view_into_the_map_with_its_arrows_and_back()
    {
        using var world = RaidScreensWorld.Start();
        world.OpenOpponents();
        var screen = world.Attack;
        // The number of labels is kept before the first tap, so the way back can be checked for
        // the same count and not merely for some labels.
        var labels = screen.Markers.Count;
        Assert.True(labels > 0, "the top view labels no building");
        // The button names the view a tap leads to, not the one on screen: the tactical view reads
        // "MAP" and the map reads "TACTICAL".
        Assert.Equal("MAP", screen.viewButtonText!.Text);

        world.Driver.Tap("View");
        Assert.Equal((UIScreenAttack.ViewState.Map, "TACTICAL"), (screen.currentViewState, screen.viewButtonText.Text));
        Assert.Empty(screen.Markers);
        Assert.True(world.Scene.Base.arrows!.ActiveSelf, "the map shows no arrows of the way in");

        world.Driver.Tap("View");
        Assert.Equal((UIScreenAttack.ViewState.Tactical, "MAP"), (screen.currentViewState, screen.viewButtonText.Text));
        Assert.Equal(labels, screen.Markers.Count);
        Assert.False(world.Scene.Base.arrows.ActiveSelf);
    }

    /// <summary>
    /// With one flight made, ReachChoice has sent h3, so h2 and h1 are listed, the clock shows and
    /// the three attempt marks read on, off, off. With none made there is no clock and no mark is
    /// on.
    /// </summary>
    [Theory]
    [MemberData(nameof(Choices))]
    public void The_choice_lists_the_squads_helicopters_still_to_fly_and_attack_sends_the_marked_first_card(
        string situation, Action<PlayerDataClient> change, int flights, string[] listed, bool clock)
    {
        using var world = RaidScreensWorld.Start(change);
        ReachChoice(world, flights);

        var screen = world.Attack;
        Assert.Equal(listed, screen.Helicopters.Select(static c => c.HelicopterData!.instanceId));
        // The first card is marked without a tap, and the game already holds the same helicopter
        // as its current one.
        Assert.Equal(listed[0], world.Game.CurrentHelicopter?.instanceId);
        Assert.True(screen.Helicopters[0].selectedIcon!.ActiveSelf, situation);
        Assert.Equal(clock, screen.timerAndAttemptsGO!.ActiveSelf);
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i < flights), screen.attempts.Select(static a => a.Enabled));
        Assert.Equal(clock, screen.timer!.Text.Length > 0);

        world.Driver.Tap("Attack");
        world.Driver.WaitUntil(() => world.Game.CurrentPlayer is { Initialized: true } player && player.HelicopterData.instanceId == listed[0], "the marked helicopter's flight");
        // The record must hold this raid's flights alone. In the case where h3 is left over from
        // an earlier raid, h3 is still listed and sent, and the count afterwards is 1, not 2.
        Assert.Equal(flights + 1, world.Record.matchData.usedHelis.Count);
    }

    /// <summary>
    /// The raid ends when either the squad or the three flights are used up. A squad of two ends
    /// after two although a third helicopter stands outside it, and a squad of four ends after
    /// three with one still unflown.
    /// </summary>
    [Theory]
    [MemberData(nameof(AllFlown))]
    public void With_every_squad_helicopter_flown_the_raid_ends_instead_of_offering_an_empty_choice(
        string situation, Action<PlayerDataClient> change, int flights)
    {
        using var world = RaidScreensWorld.Start(change);
        ReachChoice(world, flights - 1);
        // The last flight is flown and ended here by hand, because ReachChoice waits after each
        // flight for a helicopter choice, and after this one none comes.
        FlyMarked(world);

        world.Game.OnGameEnded(forceLevelComplete: false);
        world.Scene.Wait(GameManager.NextStepDelay + 0.5f);

        Assert.Equal([ScreenType.AttackOutcome], world.Shown);
        Assert.Equal(flights, world.Game.gameProgressData.usedHelis.Count);
        // Distinct folds repeated actions, so this checks which kinds were issued and the order in
        // which they first came, whatever the number of flights.
        Assert.Equal(["EnterMatch", "MatchOver"], world.Actions.Issued.Distinct());
        Assert.False(world.Attack.GameObject.ActiveSelf, situation);
    }

    /// <summary>
    /// Up to LateChoice past the deadline the raid goes on with the strongest helicopter that can
    /// fly; beyond it, or when none can, the match ends. With h3 flown that is h2, or h1 when h2 is
    /// under repair.
    /// </summary>
    [Theory]
    [MemberData(nameof(Expiries))]
    public void When_the_clock_runs_out_the_strongest_helicopter_that_can_fly_goes_without_a_countdown_or_the_match_ends(
        string situation, long late, Action<PlayerDataClient> change, string sent)
    {
        using var world = RaidScreensWorld.Start();
        ReachChoice(world, 1);
        // The change is made only after the first flight, so a record without fuel stops the
        // second flight and not the first.
        change(world.Record);

        // The clock is set relative to the deadline the game itself stored, so 1 means one
        // millisecond past it, whenever the choice was opened.
        PlayfabTime.Timestamp = world.Game.gameProgressData.selectHelicopterTimeout + late;
        world.Scene.Wait(0.5f);

        if (sent.Length == 0)
        {
            // At the end of the match h3 must still be the only helicopter used, which shows that
            // none was sent on the way out.
            Assert.Equal([ScreenType.AttackOutcome], world.Shown);
            Assert.Equal(["h3"], world.Game.gameProgressData.usedHelis.Keys);
            return;
        }

        world.Driver.WaitUntil(() => world.Game.CurrentPlayer is { Initialized: true } player && player.HelicopterData.instanceId == sent, situation);
        Assert.False(world.Attack.versusObject!.GameObject.ActiveSelf);
        Assert.Equal(["h3", sent], world.Record.matchData.usedHelis);
    }

    /// <summary>
    /// The tap has to move both the screen's selection and the game's current helicopter from h3,
    /// marked at first, to h2. Back then closes the inspector alone, and the selection outlives it:
    /// Attack still sends h2.
    /// </summary>
    [Fact]
    public void A_tapped_card_is_the_one_sent_its_inspector_opens_and_back_closes_only_the_inspector()
    {
        using var world = RaidScreensWorld.Start();
        world.OpenHelicopters();
        world.Driver.Tap(WidgetQuery.Showing("HELI2"));
        Assert.Equal("h2", world.Attack.SelectedHelicopter!.HelicopterData!.instanceId);
        Assert.Equal("h2", world.Game.CurrentHelicopter!.instanceId);
        var inspector = world.Attack.helicopterInspector!;
        Assert.True(inspector.GameObject.ActiveInHierarchy);
        Assert.Equal("h2", inspector.HelicopterData!.instanceId);

        world.Driver.Back();
        Assert.False(inspector.GameObject.ActiveInHierarchy);
        Assert.True(world.Driver.IsShown(WidgetQuery.Showing("SELECT HELICOPTER")), "back left the helicopters with the inspector");

        world.Driver.Tap("Attack");
        Assert.Equal(["EnterMatch"], world.Actions.Issued);
        Assert.Equal(["h2"], world.Record.matchData.usedHelis);
    }

    /// <summary>
    /// The flight is due after about four seconds, and the accepted 238 to 246 frames fit 60 frames
    /// a second, 4 × 60 being 240.
    /// </summary>
    [Fact]
    public void Attack_starts_the_countdown_which_shows_three_then_starts_the_flight_about_four_seconds_on()
    {
        using var world = RaidScreensWorld.Start();
        world.OpenHelicopters();

        world.Driver.Tap("Attack");
        var versus = world.Attack.versusObject!;
        Assert.True(versus.GameObject.ActiveSelf);

        var frames = 0;
        var counts = new List<string>();
        // The text is read before each frame, so counts[0] is what shows right after the tap. The
        // limit of 600 turns a countdown that never ends into a failed range check instead of an
        // endless loop.
        while (world.Game.CurrentPlayer is null && frames < 600)
        {
            counts.Add(versus.countDown!.Text);
            world.Scene.Host.RunFrame();
            frames++;
        }

        Assert.InRange(frames, 238, 246);
        // Readings 58 to 61 are left open. From reading 62 on the text must still start at "3", so
        // the three stands for longer than the first second before "2" and "1" follow.
        Assert.All(counts.Take(58), static c => Assert.Equal("3", c));
        Assert.Equal(["3", "2", "1"], counts.Skip(62).Distinct());
        // The loop ends as soon as a player exists, which can be before it is initialized, so its
        // helicopter is read only after this second wait.
        world.Driver.WaitUntil(() => world.Game.CurrentPlayer is { Initialized: true }, "the flight");
        Assert.Equal("h3", world.Game.CurrentPlayer!.HelicopterData.instanceId);
        Assert.Contains(ScreenType.UIInGame, world.Shown);
    }

    /// <summary>
    /// Each helicopter in the record gets a recovery time ahead of now, so whichever card is marked
    /// is under repair. The tap must stop at the popup, with no action issued and no attack begun.
    /// </summary>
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

    /// <summary>
    /// Only the slots are cleared and the helicopters stay in the record, so the cards must come
    /// from the squad and not from what the player owns. The attack button is hidden, not just
    /// disabled.
    /// </summary>
    [Fact]
    public void An_empty_squad_lists_no_card_and_offers_no_attack()
    {
        using var world = RaidScreensWorld.Start(static r => r.heliSlots.slots.Clear());
        world.OpenHelicopters();

        Assert.Empty(world.Attack.Helicopters);
        Assert.Null(world.Game.CurrentHelicopter);
        Assert.False(world.Driver.IsShown("Attack"));
        Assert.Empty(world.Actions.Issued);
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
        // Going home is finished only when loading has ended, no opponent's base is shown and the
        // base screen is the only one left; any one of these alone could hold on the way.
        world.Driver.WaitUntil(() => !world.Scene.Base.IsLoadingBase && !world.Scene.Base.ShowsOpponent && world.Shown.SequenceEqual([ScreenType.Base]), "the own base");
        Assert.False(world.Scene.Base.ViewingAttack);
        Assert.Empty(world.Actions.Issued);
    }

    [Theory]
    [InlineData("NO", false)]
    [InlineData("YES", true)]
    public void Back_on_the_next_choice_asks_to_end_the_battle_and_only_yes_ends_it_with_the_report_and_the_outcome(string answer, bool ends)
    {
        using var world = RaidScreensWorld.Start();
        ReachChoice(world, 1);

        world.Driver.Back();
        world.Driver.WaitFor(WidgetQuery.Showing("Are you sure you wan't to quit this battle"));
        world.Driver.Tap(WidgetQuery.Showing(answer));

        // NO leaves the entry as the only action and the choice on screen. YES adds the report,
        // and the outcome reads as failed because the one flight made left buildings standing.
        Assert.Equal(ends ? ["EnterMatch", "MatchOver"] : ["EnterMatch"], world.Actions.Issued);
        if (ends)
        {
            world.Driver.WaitFor(WidgetQuery.Showing("ATTACK FAILED"));
        }

        Assert.Equal([ends ? ScreenType.AttackOutcome : ScreenType.Attack], world.Shown);
    }

    /// <summary>The choice before flight <paramref name="flights"/> + 1: each flight before it sends the marked card and ends with buildings standing.</summary>
    private static void ReachChoice(RaidScreensWorld world, int flights)
    {
        // With zero flights this is all that happens, and the raid is at its first choice. Each
        // turn of the loop needs a helicopter left to fly afterwards, or the wait for the next
        // choice finds nothing: with the usual squad of three, two flights is the most.
        world.OpenHelicopters();
        for (var i = 0; i < flights; i++)
        {
            FlyMarked(world);
            world.Game.OnGameEnded(forceLevelComplete: false);
            world.Scene.Wait(GameManager.NextStepDelay + 0.5f);
            world.Driver.WaitFor(WidgetQuery.Showing("SELECT HELICOPTER"));
        }
    }

    private static void FlyMarked(RaidScreensWorld world)
    {
        // The id is read before the tap, so the wait compares the flight with the card marked at
        // that moment. A card must be selected; with an empty squad there is none to read.
        var marked = world.Attack.SelectedHelicopter!.HelicopterData!.instanceId;
        world.Driver.Tap("Attack");
        world.Driver.WaitUntil(() => world.Game.CurrentPlayer is { Initialized: true } player && player.HelicopterData.instanceId == marked, "the flight of " + marked);
    }

    private static void AddToSquad(PlayerDataClient record, string instanceId)
    {
        // The helicopter has to be in the record and in a slot under the same instance id, and the
        // limit rises to 4 to make room beside the usual three.
        record.helicopters.Add(new PlayerDataBase.HelicopterData { id = "heli1", instanceId = instanceId });
        record.heliSlots.slots.Add(instanceId);
        record.heliSlots.max = 4;
    }
}
