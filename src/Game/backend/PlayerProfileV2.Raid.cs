using Korvane.Functions;
using Korvane.GameData;
using Korvane.Raid;

namespace Korvane.Backend;

public static partial class PlayerProfileV2
{
    /// <summary>
    /// Sends helicopter <paramref name="helicopterId"/> against <paramref name="enemyId"/>, one of the offered
    /// opponents; <paramref name="first"/> starts the raid. <paramref name="boosts"/>: the stat boosts the flight used up.
    /// </summary>
    public static void EnterMatch(string enemyId, string helicopterId, bool first, out List<BoostType> boosts) =>
        boosts = (List<BoostType>)Run(ServerFunctions.EnterMatch, enemyId, helicopterId, first)!;

    /// <summary>
    /// Settles the raid that <paramref name="gameProgressData"/> accounts for. The opponents offered are spent with
    /// it, so the next raid asks for a new list.
    /// </summary>
    public static void MatchOver(GameProgressData gameProgressData, out MatchResult? result)
    {
        result = (MatchResult?)Run(ServerFunctions.MatchOver, gameProgressData);
        currentEnemies = null;
    }
}
