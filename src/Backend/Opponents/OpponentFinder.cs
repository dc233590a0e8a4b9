using Korvane.Json;
using Korvane.PlayerData;
using Skyraid.Backend.Functions;
using Skyraid.Backend.Storage;
using Skyraid.Platform.Serialization;

namespace Skyraid.Backend.Opponents;

/// <summary>
/// The opponents offered to a player: during the tutorial's scripted raids not yet paid its training camp first; then other
/// players near the player's level; then made-up bases until the list is full, so a new player on a new machine
/// always has someone to raid.
/// </summary>
public sealed class OpponentFinder(OpponentGenerator generator)
{
    public List<EnemyData> For(FunctionCall call)
    {
        var settings = call.Data.Opponents;
        var player = call.Player;
        var level = call.Data.TitleDataFor(player.segments, call.Account.Created).levelData.GetLevel(player.xp);
        var opponents = new List<EnemyData>();
        if (TrainingCamp.Open(call))
        {
            opponents.Add(MakeCamp(call));
        }

        var real = call.Read(connection => PlayerStore.NearLevel(connection, call.Account.Id, level, settings.levelRange, settings.realPlayers));
        opponents.AddRange(real.Select(static r => OpponentRecords.Shown(JsonUtility.FromJson<PlayerDataClient>(r.record), r.account)));
        while (opponents.Count < settings.count)
        {
            opponents.Add(generator.Make(Secrets.Seed(), level + (opponents.Count % 3) - 1, call.ServerNow));
        }

        return opponents;
    }

    // The tutorial's raids go against a small base that pays a fixed experience and costs no repair.
    private EnemyData MakeCamp(FunctionCall call)
    {
        var camp = generator.MakeTrainingCamp(Secrets.Seed(), call.ServerNow);
        camp.name = call.Data.Opponents.tutorialName;
        camp.ftue_xp = call.Data.Opponents.tutorialXp;
        return camp;
    }
}
