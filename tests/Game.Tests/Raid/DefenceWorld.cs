using System.Numerics;
using Korvane.Base;
using Korvane.GameData;
using Korvane.Raid;
using Skyraid.Tests.Game.Base;

namespace Skyraid.Tests.Game.Raid;

/// <summary>
/// The raid's small game with defences that reach: on island 1 a gatling ("arrow"), a cannon ("cannon"), a
/// ballista ("ballista") and a blue blocker tower ("tower"), the guns 40 damage a second at 2 shots a second and a
/// reach of 50 (30 in a raid), the tower a 30-damage charge every second that drains 5 rage and locks it for 2 s.
/// The cannon has two level rows (40 and 80 a second). A test holds a defence at an offset from the helicopter
/// (paused over the base), its place in the raid's state moved along, so it is seen as the flight would see it.
/// </summary>
internal sealed class DefenceWorld : IDisposable
{
    public const float RaidReach = 30f;

    private static readonly CatalogItem[] Defences =
    [
        Gun("turret000", "Arrow", """ "600","40","0","35","1","0","500","60","5" """),
        Gun("turret001", "Cannon", """ "600","40","0","35","1","0","500","60","5", "700","80","0","35","1","0","500","60","5" """),
        Gun("turret002", "Ballista", """ "600","40","0","35","1","0","500","60","5" """),
        RaidGameData.Building("defensive", "turret005", """ "500","20","30","35","1","0","500","60","5" """,
            """ "attack_type": "BlueBlocker", "attack_range": 20, "attack_duration": 2, "min_heal_time": 1, "max_heal_time": 1, "special_attack": "RageDrain", "s_attack_range": 50, "s_attack_uses": 5, "max_count": 1, """),
    ];

    private DefenceWorld(RaidWorld raid) => Raid = raid;

    public RaidWorld Raid { get; }

    public PlayerController Player => Raid.Player;

    /// <summary>The opponent loaded and its raid begun; no helicopter flies yet. The cannon stands at <paramref name="cannonLevel"/>.</summary>
    public static DefenceWorld Loaded(int cannonLevel = 0)
    {
        var raid = RaidWorld.Start(enemy: enemy =>
        {
            BaseRecords.Place(enemy, "turret000", BUILDING_TYPE.defensive, 0, 6, "arrow");
            BaseRecords.Place(enemy, "turret001", BUILDING_TYPE.defensive, cannonLevel, 7, "cannon");
            BaseRecords.Place(enemy, "turret002", BUILDING_TYPE.defensive, 0, 8, "ballista");
            BaseRecords.Place(enemy, "turret005", BUILDING_TYPE.defensive, 0, 9, "tower");
        }, kinds: RaidGameData.KindsWith(Defences));
        Assert.False(raid.LoadEnemy(), "the opponent's base did not load");
        raid.Send("h1");
        return new DefenceWorld(raid);
    }

    /// <summary>As <see cref="Loaded"/>, with the first flight under way and its helicopter held still over the sea.</summary>
    public static DefenceWorld Flying()
    {
        var world = Loaded();
        world.Raid.Fly();
        world.Player.Pause();
        return world;
    }

    public T Defence<T>(string instanceId) where T : DefenceBaseObject => (T)Raid.Building(instanceId);

    /// <summary>
    /// Runs <paramref name="frames"/> frames with <paramref name="defence"/> kept at <paramref name="offset"/> from the
    /// helicopter's aim point (the helicopter at +z of the defence is in front of it); every other defence is held
    /// far away, out of the fight. Out of <paramref name="inView"/>, the defence's island is far along the path from
    /// the helicopter, so the flight does not see it. Answers the bytes the frames themselves allocated.
    /// </summary>
    public long Hold(DefenceBaseObject defence, Vector3 offset, int frames, bool inView = true)
    {
        var allocated = 0L;
        for (var i = 0; i < frames; i++)
        {
            foreach (var other in Raid.Scene.Base.AllUpgradableObjects)
            {
                if (other is DefenceBaseObject && other != defence)
                {
                    Place(other, new Vector3(5000f, 0f, 5000f), true);
                }
            }

            Place(defence, Player.RealEnemyAimPivot.Position - offset, inView);
            var before = GC.GetAllocatedBytesForCurrentThread();
            Raid.Scene.Host.RunFrame();
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        return allocated;
    }

    /// <summary>Seconds of game time at 60 frames a second.</summary>
    public static int Frames(float seconds) => (int)MathF.Round(seconds * 60f);

    public void Dispose() => Raid.Dispose();

    private void Place(UpgradableBaseObject building, Vector3 position, bool inView)
    {
        building.Transform.Position = position;
        ref var state = ref Raid.Scene.Base.baseObjectState[building.Target.dataIndex];
        state.position = position;
        state.pathPosition = Player.PathProgress + (inView ? 0f : 0.5f);
    }

    private static CatalogItem Gun(string id, string attackType, string rows) => RaidGameData.Building(
        "defensive",
        id,
        rows,
        $$""" "attack_type": "{{attackType}}", "attack_range": 50, "attack_rate": 2, "attack_duration": 3, "special_attack": "FlamingArrow", "max_count": 3, """);
}
