using System.Collections;
using Korvane.Base;
using Korvane.Core;
using Korvane.Json;
using Korvane.Raid;
using Korvane.Raid.Screens;
using Skyraid.Platform.Diagnostics;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;

namespace Skyraid.Desktop.RaidFixture;

/// <summary>
/// Flies the fixture's raid once the own base stands: the opponent's base loads in raid mode, then each
/// helicopter of the squad in turn flies the path with auto-fire on, picking its own targets, the next one starting
/// when the raid asks for the next choice. No backend judges it, so the flights are started as the versus countdown
/// starts them. In the air, the helicopter starts each of its abilities that needs no aim as soon as its rage pays
/// for it, so the raid shows them. A played raid leaves them to the script's taps on the display's ability buttons
/// and flies its weakest helicopter first: a flight's rage pays for one ability or two, and the strongest, last,
/// then flies on the rage the others saved up.
/// </summary>
public sealed class RaidFixtureFlight : Component
{
    public EnemyData opponent = null!;

    /// <summary>How many flights to fly, at most as many as the squad has helicopters.</summary>
    public int flights = 1;

    /// <summary>A play script taps the abilities, and the squad flies weakest first.</summary>
    public bool played;

    private bool started;

    /// <summary>The flight now in the air, from 1; 0 before the first.</summary>
    public int Flight { get; private set; }

    /// <summary>A flight is in the air: its helicopter is placed and has not finished.</summary>
    public bool InFlight { get; private set; }

    /// <summary>Every flight asked for has ended.</summary>
    public bool Done { get; private set; }

    public override void Tick()
    {
        var run = RunServices.Find();
        if (!started && Managers.Game is not null && run.Base is { IsLoadingBase: false, AllBaseObjects.Count: > 0 })
        {
            started = true;
            StartRoutine(Fly(run));
        }

        if (!played && InFlight && Managers.Game?.CurrentPlayer is { Initialized: true } player)
        {
            StartAbilities(player.Abilities);
        }
    }

    private static void StartAbilities(AbilityController abilities)
    {
        foreach (var row in abilities.abActive)
        {
            if (!AbilityController.RunningAbility.IsTargeted(row.type))
            {
                abilities.StartAbility(row.type);
            }
        }
    }

    private IEnumerator Fly(RunServices run)
    {
        var game = Managers.Game!;
        var load = game.LoadEnemyBase(opponent);
        yield return new WaitUntil(() => load.IsCompleted);
        if (!load.IsCompletedSuccessfully || load.Result)
        {
            Log.Error("the fixture's opponent did not load: " + load.Exception?.GetBaseException().Message);
            Done = true;
            yield break;
        }

        // The first flight starts as a player's does, through the versus countdown; the others straight away.
        var squad = run.OwnRecord.PowerSortedHelicopters;
        if (played)
        {
            squad.Reverse();
        }

        for (var i = 0; i < Math.Min(flights, squad.Count); i++)
        {
            Flight = i + 1;
            game.CurrentHelicopter = squad[i];
            game.StartAttack();
            yield return new WaitUntil(() => game.CurrentPlayer is { Initialized: true } player && player.HelicopterData == squad[Flight - 1]);

            // Auto-fire on from the display's own switch, as a player turns it on, so the helicopter picks its targets.
            if (!UIScreenInGame.autoShoot)
            {
                run.Get<IRaidScreens>()?.ToggleAutoShoot();
            }

            InFlight = true;
            yield return new WaitUntil(() => FlightEnded(game));
            InFlight = false;

            // The raid pauses four seconds before it asks for the next helicopter, as after any flight.
            yield return new WaitUntil(() => !game.IsScheduled(GameManager.LetsGoAgainTimer));
        }

        Done = true;
    }

    private static bool FlightEnded(GameManager game) =>
        game.CurrentPlayer is null || game.IsScheduled(GameManager.LetsGoAgainTimer) || game.IsScheduled(GameManager.LevelCompleteTimer);
}
