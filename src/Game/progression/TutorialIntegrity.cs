using Korvane.PlayerData;

namespace Korvane.Progression;

/// <summary>
/// Whether a step's goal is already met when it starts (a reload, a second device, an interrupted run), so the
/// tutorial moves past it instead of asking for what was done. The rules are tried in order; the first that
/// holds decides.
/// </summary>
public static class TutorialIntegrity
{
    /// <summary>The fuel a full pump holds at most when the collecting step counts as done.</summary>
    public const int CollectedFuel = 100;

    /// <summary>Cleared slots enough for the clearing step to count as done.</summary>
    public const int ClearedSlots = 3;

    /// <summary>What to do for a step whose goal may already be met.</summary>
    public enum Repair
    {
        /// <summary>Nothing is done yet: the step is played.</summary>
        None,

        /// <summary>The goal is met: the tutorial moves on.</summary>
        Advance,

        /// <summary>The helicopter's upgrade waits: make it, which moves the tutorial on.</summary>
        UpgradeHelicopter,
    }

    /// <summary>
    /// The repair <paramref name="step"/> needs on <paramref name="record"/>; <paramref name="helicopter"/> is the
    /// instance to upgrade for <see cref="Repair.UpgradeHelicopter"/>. <paramref name="isStarting"/>: the tutorial
    /// starts at this step (a load), not by moving on from the one before. A research step that names no
    /// helicopter (a real research draws one) is never done before it is played.
    /// </summary>
    public static Repair Check(FtueStepData step, PlayerDataBase record, bool isStarting, out string? helicopter)
    {
        ArgumentNullException.ThrowIfNull(step);
        ArgumentNullException.ThrowIfNull(record);
        helicopter = null;
        if (step.isUpgrade && record.helicopters.Find(h => h.id == step.relatedId) is { } owned)
        {
            if (isStarting && owned.HasPendingUpgrade())
            {
                helicopter = owned.instanceId;
                return Repair.UpgradeHelicopter;
            }

            if (owned.level >= 1)
            {
                return Repair.Advance;
            }
        }

        return Met(step, record) ? Repair.Advance : Repair.None;
    }

    private static bool Met(FtueStepData step, PlayerDataBase record)
    {
        var building = record.buildings.Find(b => b.id == step.relatedId);
        return (step.isBuild && building is not null)
            || (step.isClaim && building is { IsUpgrading: false })
            || ((step.isFakeBreed || step.isRealBreed) && step.relatedId.Length > 0 && record.HasHelicopterBlueprint(step.relatedId, -1))
            || (step.isHatch && (record.HasHelicopter(step.relatedId) || record.blueprintsData.building == step.relatedId))
            || (step.isHatchClaim && record.HasHelicopter(step.relatedId))
            || (step.step == FTUE_STEP.CollectTokens && !record.missionsData.HasPendingReward())
            || (step.step == FTUE_STEP.Missions && record.missionsData.HasPendingReward())
            || (step.step == FTUE_STEP.FarmFuel && record.buildings.Find(static b => b.id == FuelMine) is { } mine
                && (mine.GetCollectableAmount(record) <= CollectedFuel || record.FL >= record.MaxFL))
            || (step.isClean && (record.baseData.cleaningType == PlayerDataBase.BaseData.CleaningType.SLOT || record.baseData.GetCleanedCount() >= ClearedSlots));
    }

    /// <summary>The fuel pump's catalog id, which the collecting step is about.</summary>
    public const string FuelMine = "fl_mine";
}
