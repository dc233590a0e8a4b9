using Korvane.GameData;
using Korvane.Progression;
using Korvane.Raid;

namespace Korvane.Backend;

public static partial class PlayerProfileV2
{
    /// <summary>
    /// Sends helicopter <paramref name="helicopterId"/> against <paramref name="enemyId"/>, one of the offered
    /// opponents; <paramref name="first"/> starts the raid. <paramref name="boosts"/>: the stat boosts the flight used up.
    /// </summary>
    public static void EnterMatch(string enemyId, string helicopterId, bool first, out List<BoostType> boosts)
    {
        List<BoostType> used = [];
        Apply(c => c.EnterMatch(enemyId, helicopterId, first, out used));
        boosts = used;
        server.EnterMatch(enemyId, helicopterId, first, out _);
    }

    /// <summary>
    /// Settles the raid that <paramref name="gameProgressData"/> accounts for. The opponents offered are spent with
    /// it, so the next raid asks for a new list.
    /// </summary>
    public static void MatchOver(GameProgressData gameProgressData, out MatchResult? result)
    {
        MatchResult? outcome = null;
        Apply(c => c.MatchOver(gameProgressData, out outcome));
        result = outcome;
        server.MatchOver(gameProgressData, out _);
        currentEnemies = null;

        // The missions step's raid only counts once it has completed a mission the player can collect.
        AdvanceTutorialWhen(static step => step.isAttack && (client.ftueStep != FTUE_STEP.Missions || client.missionsData.HasPendingReward()));
    }
}
