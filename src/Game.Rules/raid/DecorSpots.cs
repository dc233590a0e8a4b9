namespace Korvane.Raid;

/// <summary>
/// Where the breakable decor stands on the islands, the same on every base: the game places a piece on each spot,
/// and the backend knows from the count how much decor a raid can break at most.
/// </summary>
public static class DecorSpots
{
    /// <summary>
    /// The island, the angle round its centre (degrees, from +x towards +z) and the share of its radius. The spots
    /// keep clear of the slots' pads and of the first island's main buildings and stations.
    /// </summary>
    public static readonly IReadOnlyList<(int Island, float Angle, float Reach)> All =
    [
        (0, 30f, 0.76f), (0, 150f, 0.72f),
        (1, 20f, 0.76f), (1, 160f, 0.76f), (1, 230f, 0.76f),
        (2, 90f, 0.76f), (2, 230f, 0.76f), (2, 310f, 0.76f),
        (3, 20f, 0.76f), (3, 160f, 0.76f), (3, 300f, 0.76f),
        (4, 90f, 0.76f), (4, 230f, 0.76f), (4, 310f, 0.76f),
    ];
}
