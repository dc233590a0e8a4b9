/*
 * Calls the static HelicopterTargeting scans directly on small arrays of states, with no engine,
 * frames or threads, so each row is a pure input and its expected result. The distance scans look
 * from the origin, which makes a building's coordinates its offsets, and the path scan takes a
 * progress instead. Rows sit on both sides of each limit to show whether the limit itself is
 * included. Changing a limit in the scans means changing the rows beside it.
 */
using System.Numerics;
using Korvane.Base;
using Korvane.Raid;

namespace Skyraid.Tests.Game.Raid.Targeting;

/// <summary>The four scans over the raid's target states, from a helicopter at the origin with a threshold of 30.</summary>
public sealed class TargetScanTests
{
    private const float Threshold = 30f;

    /// <summary>
    /// The height comes last and is seldom given, so Seen(20f, 9f) sets x and z, the two that make
    /// up the horizontal distance.
    /// </summary>
    private static BaseObjectState Seen(float x, float z = 0f, float y = 0f) =>
        new() { position = new Vector3(x, y, z), inFrustum = true };

    private static BaseObjectState Destroyed(float x) => Seen(x) with { destroyed = true };

    private static BaseObjectState Unseen(float x) => Seen(x) with { inFrustum = false };

    /// <summary>
    /// Leaves the position at zero, since the path scan is given only the progress and the states'
    /// path positions.
    /// </summary>
    private static BaseObjectState OnPath(float pathPosition, bool destroyed = false, bool seen = true) =>
        new() { pathPosition = pathPosition, destroyed = destroyed, inFrustum = seen };

    /// <summary>
    /// The lower limit is exclusive and the upper inclusive: 10 fails and 10.01 passes, 30 passes
    /// and 30.01 fails. In the mixed row 5 is too near and 80 too far, so the one at 25 alone makes
    /// the result true.
    /// </summary>
    public static TheoryData<string, BaseObjectState[], bool> Near => new()
    {
        { "exactly 10 away is too close to count", [Seen(10f)], false },
        { "just past 10", [Seen(10.01f)], true },
        { "exactly at the threshold", [Seen(Threshold)], true },
        { "just past the threshold", [Seen(30.01f)], false },
        { "behind the helicopter, as the direction does not matter", [Seen(-20f)], true },
        { "high above, as only the horizontal distance counts", [Seen(20f, y: 500f)], true },
        { "out of view", [Unseen(20f)], false },
        { "destroyed", [Destroyed(20f)], false },
        { "one among others too near or too far", [Seen(5f), Seen(80f), Seen(0f, z: 25f)], true },
        { "no buildings", [], false },
    };

    [Theory]
    [MemberData(nameof(Near))]
    public void An_enemy_counts_as_near_between_10_units_and_the_threshold(string situation, BaseObjectState[] states, bool near)
    {
        Assert.Equal(near, HelicopterTargeting.HasEnemyInFront(Vector3.Zero, states, Threshold));
        // The label only names the row in the test report; this line keeps the parameter in use.
        Assert.NotNull(situation);
    }

    /// <summary>
    /// The limit is exclusive and there is no lower one: 20² + 9.95² is about 499.0 and halts, 20²
    /// + 10² is 500 and does not, and a building right underneath halts as well. As a plain
    /// distance the limit is about 22.4 units.
    /// </summary>
    public static TheoryData<string, BaseObjectState[], bool> Halts => new()
    {
        { "a squared distance of 498", [Seen(20f, z: 9.95f)], true },
        { "a squared distance of exactly 500", [Seen(20f, z: 10f)], false },
        { "right under it", [Seen(0f)], true },
        { "near but out of view", [Unseen(5f)], false },
        { "near but destroyed", [Destroyed(5f)], false },
        { "no buildings", [], false },
    };

    [Theory]
    [MemberData(nameof(Halts))]
    public void A_sure_win_flight_halts_closer_than_a_squared_distance_of_500(string situation, BaseObjectState[] states, bool halts)
    {
        Assert.Equal(halts, HelicopterTargeting.SurpassingEnemy(Vector3.Zero, states));
        Assert.NotNull(situation);
    }

    /// <summary>
    /// A live building holds the path open until it is clearly behind: at progress 0.51 one at 0.5
    /// is 0.01 back and still counts, at 0.53 it is 0.03 back and does not. View plays no part
    /// here, unlike in the other scans, and an empty array means a clear path.
    /// </summary>
    public static TheoryData<string, float, BaseObjectState[], bool> PathEnds => new()
    {
        { "a live building ahead", 0.3f, [OnPath(0.5f)], false },
        { "a live building 0.01 behind", 0.51f, [OnPath(0.5f)], false },
        { "a live building 0.03 behind", 0.53f, [OnPath(0.5f)], true },
        { "a live building ahead but out of view", 0.3f, [OnPath(0.5f, seen: false)], false },
        { "only destroyed buildings ahead", 0.3f, [OnPath(0.5f, destroyed: true), OnPath(0.9f, destroyed: true)], true },
        { "one live building behind, one ahead", 0.6f, [OnPath(0.1f), OnPath(0.9f)], false },
        { "no buildings", 0.3f, [], true },
    };

    [Theory]
    [MemberData(nameof(PathEnds))]
    public void The_path_is_clear_once_no_live_building_lies_ahead_or_less_than_002_behind(string situation, float progress, BaseObjectState[] states, bool clear)
    {
        Assert.Equal(clear, HelicopterTargeting.NoMoreEnemiesInPath(progress, states));
        Assert.NotNull(situation);
    }

    /// <summary>
    /// An AimTarget holds whether something was found, its position and its index: a building keeps
    /// its array index, the decor at index 1 gives 1001, and no target gives 999 with a zero
    /// position. The lower limit is a squared distance of 10, about 3.16 units, not the 10 units of
    /// the near scan: 3² + 1.2247449² is 10.5 and passes. Buildings come first, so one at 20 beats
    /// decor at 11, while one at 31 is out of reach and leaves the aim to decor at 34.
    /// </summary>
    public static TheoryData<string, BaseObjectState[], BaseObjectState[], AimTarget> Aims => new()
    {
        { "the nearest building", [Seen(25f), Seen(12f), Seen(20f)], [], new AimTarget(true, new Vector3(12f, 0f, 0f), 1) },
        { "a tie goes to the later index", [Seen(15f), Seen(0f, z: 15f), Seen(28f)], [], new AimTarget(true, new Vector3(0f, 0f, 15f), 1) },
        { "a squared distance of 10 is too close", [Seen(MathF.Sqrt(10f))], [], new AimTarget(false, Vector3.Zero, 999) },
        { "a squared distance of 10.5 is not", [Seen(3f, z: 1.2247449f)], [], new AimTarget(true, new Vector3(3f, 0f, 1.2247449f), 0) },
        { "exactly at the threshold", [Seen(Threshold)], [], new AimTarget(true, new Vector3(Threshold, 0f, 0f), 0) },
        { "destroyed and unseen buildings are passed over", [Destroyed(12f), Unseen(13f), Seen(14f)], [], new AimTarget(true, new Vector3(14f, 0f, 0f), 2) },
        { "decor only when no building is in reach", [Seen(20f)], [Seen(11f)], new AimTarget(true, new Vector3(20f, 0f, 0f), 0) },
        { "decor past the threshold but within its own reach", [Seen(31f)], [Seen(36f), Seen(34f)], new AimTarget(true, new Vector3(34f, 0f, 0f), 1001) },
        { "decor beyond its reach", [], [Seen(37f)], new AimTarget(false, Vector3.Zero, 999) },
        { "a decor tie goes to the later index", [], [Seen(20f), Seen(-20f)], new AimTarget(true, new Vector3(-20f, 0f, 0f), 1001) },
        { "nothing at all", [], [], new AimTarget(false, Vector3.Zero, 999) },
    };

    [Theory]
    [MemberData(nameof(Aims))]
    public void Auto_aim_takes_the_nearest_building_and_decor_only_when_there_is_none(string situation, BaseObjectState[] buildings, BaseObjectState[] decor, AimTarget aim)
    {
        // The position must match exactly, so the scan has to return the state's own position, not
        // one rebuilt from a direction and a distance.
        Assert.Equal(aim, HelicopterTargeting.GetAutoAimTarget(Vector3.Zero, buildings, decor, Threshold));
        Assert.NotNull(situation);
    }
}
