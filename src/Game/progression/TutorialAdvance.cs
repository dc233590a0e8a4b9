using Korvane.Backend;
using Korvane.Core;
using Korvane.Functions;

namespace Korvane.Progression;

/// <summary>
/// Moves the running tutorial on when an action the player took completed its step. It follows the facade's
/// applied actions, so it runs after the action's own call was queued: the action goes out first and
/// <see cref="ServerFunctions.NextFtueStep"/> after it. Each condition reads the client copy as the rule left it.
/// </summary>
public static class TutorialAdvance
{
    private static readonly Dictionary<ServerFunction, Func<FunctionRun, FtueStepData, bool>> Completes = new()
    {
        [ServerFunctions.BuyBuilding] = static (r, step) => step.isBuild && step.relatedId == r.Args.Of(Param.ItemId),
        [ServerFunctions.DeliverBuildingUpgrade] = static (r, step) => step.isClaim && step.relatedId == r.Building(r.Args.Of(Param.InstanceId))?.id,
        [ServerFunctions.CollectMineCurrency] = static (_, step) => step.step == FTUE_STEP.FarmFuel,
        [ServerFunctions.StartClearSlot] = static (_, step) => step.isClean,
        [ServerFunctions.UpgradeHelicopter] = static (_, step) => step.isUpgrade,
        [ServerFunctions.BuildHelicopter] = static (r, step) => step.isHatch && step.relatedId == r.Args.Of(Param.ItemId),

        // The rule empties the plant, so the step's helicopter is compared with what was assembled before it ran.
        [ServerFunctions.DeliverHelicopter] = static (r, step) => step.isHatchClaim && step.relatedId == r.AssemblingBefore,
        [ServerFunctions.BreedHelicopter] = static (_, step) => step.isRealBreed,

        // The missions step's raid only counts once it has completed a mission the player can collect.
        [ServerFunctions.MatchOver] = static (r, step) => step.isAttack && (r.Player.ftueStep != FTUE_STEP.Missions || r.Player.missionsData.HasPendingReward()),

        // The tokens step waits for this collection whatever the running step's flags say.
        [ServerFunctions.CollectMissionReward] = static (r, _) => r.Player.ftueStep == FTUE_STEP.CollectTokens,
    };

    private static bool observing;

    /// <summary>Starts following the facade's actions; once per run is enough, later calls change nothing.</summary>
    public static void Observe()
    {
        if (observing)
        {
            return;
        }

        observing = true;
        PlayerProfileV2.OnActionApplied += Advance;
    }

    private static void Advance(FunctionRun run)
    {
        if (FTUEManager.CurrentStep is not { } step || !Completes.TryGetValue(run.Function, out var completes))
        {
            return;
        }

        if (completes(run, step))
        {
            PlayerProfileV2.NextFtueStep();
        }
        else if (run.Function == ServerFunctions.MatchOver && step.isAttack)
        {
            // The step stays: it leads the player to its next raid as it led to this one.
            Managers.FTUE?.GuideAgain();
        }
    }
}
