using Korvane.Backend;
using Korvane.Core.UI.Screens;
using Korvane.GameData;
using Korvane.PlayerData;
using Korvane.Progression.Missions;
using Skyraid.Tests.Game.Base;

namespace Skyraid.Tests.Game.Progression.Missions;

/// <summary>
/// The base scene with the game's interface and the facade working on its record, with a board of three slots as
/// the shipped data has them (10, 15 and 20 tokens; 2, 3 and 4 hours; unlocked from 0, 2 and 5 collected missions)
/// and VIP worth half as much again on mission rewards.
/// </summary>
internal sealed class MissionsWorld : IDisposable
{
    public const long Now = BaseSceneFixture.Now;
    public const long Minute = 60_000;
    public const long Hour = 60 * Minute;

    public static readonly TitleData.Missions Board = new()
    {
        tier_multiplier = 0.5f,
        max_delta_level = 5,
        missions =
        [
            new() { slot = 0, tier = 1, type = MISSION_TYPE.DEFEAT, target_type = MISSION_TARGET_TYPE.ANY, target_min = 2, target_max = 3 },
            new() { slot = 1, tier = 1, type = MISSION_TYPE.DESTROY, target_type = MISSION_TARGET_TYPE.ANY, target_min = 5, target_max = 8 },
            new() { slot = 2, tier = 1, type = MISSION_TYPE.LOOT, target_type = RewardType.SC, target_min = 1000, target_max = 2000 },
        ],
        slots =
        [
            new() { slot = 0, bp = 10, cooldown = 2, speedup_cost = 20, unlock_count = 0 },
            new() { slot = 1, bp = 15, cooldown = 3, speedup_cost = 30, unlock_count = 2 },
            new() { slot = 2, bp = 20, cooldown = 4, speedup_cost = 40, unlock_count = 5 },
        ],
    };

    private readonly BaseSceneOnFacade world;

    public MissionsWorld(PlayerDataClient record)
    {
        Record = record;
        world = new BaseSceneOnFacade(record, BaseGameData.Tables with
        {
            missionsData = Board,
            vipData = new TitleData.VipData { farming = 1f, missions = 1.5f, heli_xp = 1f, daily_rewards = 1f, builder_limit = 1 },
        });
    }

    public PlayerDataClient Record { get; }

    public BaseSceneFixture Scene => world.Scene;

    /// <summary>The facade actions applied, as "name(arguments)".</summary>
    public List<string> Actions => world.Actions;

    public UIScreenMissions Board_ => Scene.Screens!.GetScreen<UIScreenMissions>(ScreenType.Missions)!;

    /// <summary>A player past the tutorial with <paramref name="hc"/> gold bars and the given slots.</summary>
    public static PlayerDataClient Player(int hc, params PlayerDataBase.Missions.MissionData[] slots)
    {
        var record = BaseRecords.Player();
        record.HC = hc;
        record.missionsData.ftueMission = 2;
        record.missionsData.current = [.. slots];
        return record;
    }

    public static PlayerDataBase.Missions.MissionData Active(string type, string target, long current = 0, long amount = 5) =>
        new() { cooldownTime = 0, type = type, target_type = target, current_amount = current, target_amount = amount };

    public static PlayerDataBase.Missions.MissionData Cooling(long left) =>
        new() { cooldownTime = Now + left, type = MISSION_TYPE.DEFEAT, target_type = MISSION_TARGET_TYPE.ANY, target_amount = 3 };

    /// <summary>The board as the station opens it: the main screen.</summary>
    public UIScreenMissions Open()
    {
        Scene.Screens!.ShowScreen(ScreenType.Missions);
        Scene.Host.RunFrames(2);
        return Board_;
    }

    /// <summary>Runs a press, then tells the scene what the facade's action changed, as the game's change events do.</summary>
    public void Applied(Action press)
    {
        press();
        Scene.Changes.Publish(PlayerDataEvent.MISSIONS | PlayerDataEvent.BLUEPRINTS | PlayerDataEvent.HC);
    }

    /// <summary>Frames with the server clock held at <see cref="Now"/>.</summary>
    public void RunHeld(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            PlayfabTime.Timestamp = Now;
            Scene.Host.RunFrame();
        }
    }

    public void Dispose() => world.Dispose();
}
