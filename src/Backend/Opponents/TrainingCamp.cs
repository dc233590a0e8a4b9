using Korvane.Json;
using Korvane.PlayerData;
using Korvane.Progression;
using Skyraid.Backend.Functions;
using Skyraid.Backend.Storage;

namespace Skyraid.Backend.Opponents;

/// <summary>
/// The tutorial's opponent: a fixed experience and no repair time, so it is offered, raided and paid only while the
/// player's tutorial step is one of its scripted raids, and each of those steps pays it once; the missions step,
/// whose first mission asks for more than one victory, until that mission is done.
/// </summary>
public static class TrainingCamp
{
    /// <summary>Whether an opponent is the tutorial's: the rules pay such an opponent its fixed experience.</summary>
    public static bool Is(PlayerDataBase opponent) => opponent is EnemyData { ftue_xp: >= 1 };

    /// <summary>Whether the player's tutorial step is a scripted raid that still has to be played.</summary>
    public static bool Open(FunctionCall call)
    {
        var player = call.Player;
        var step = player.ftueStep;
        var account = call.Account.Id;
        if (!call.Data.Tutorial.IsAttack(step))
        {
            return false;
        }

        return step == FTUE_STEP.Missions
            ? !player.missionsData.HasPendingReward()
            : !call.Read(connection => TutorialRaidStore.Paid(connection, null, account, (int)step));
    }

    /// <summary>Closes the player's current step once its raid is settled.</summary>
    public static void Pay(FunctionCall call)
    {
        var step = (int)call.Player.ftueStep;
        var account = call.Account.Id;
        call.Write((connection, transaction) => TutorialRaidStore.SetPaid(connection, transaction, account, step));
    }
}
