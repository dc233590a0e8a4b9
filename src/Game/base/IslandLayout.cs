using System.Numerics;
using Korvane.GameData;

namespace Korvane.Base;

/// <summary>
/// Where the base's islands, slots, stations and raid path lie. The chain runs away from the camera: the first
/// island (the headquarters island, with the main buildings' reserved slots) nearest, each further island a step
/// on. The raid's path comes in beyond the last island and passes the islands from the last to the first, so a
/// raid that starts at the outermost island with buildings meets the others in turn and leaves past the first.
/// </summary>
public static class IslandLayout
{
    /// <summary>The height of the islands' flat tops, where the slots are.</summary>
    public const float GroundHeight = 1f;

    /// <summary>The raid's path flies this high over the sea.</summary>
    public const float PathHeight = 14f;

    /// <summary>The islands' centres (x, z) and radii, island 0 first.</summary>
    public static readonly IReadOnlyList<(Vector2 Center, float Radius)> Islands =
    [
        (new Vector2(0f, 0f), 17f),
        (new Vector2(30f, 27f), 11f),
        (new Vector2(2f, 51f), 11f),
        (new Vector2(31f, 76f), 11f),
        (new Vector2(3f, 101f), 11f),
    ];

    /// <summary>The reserved slots of the main buildings on the first island, by offset from its centre.</summary>
    public static readonly IReadOnlyList<(Catalog.BaseBuildingType Building, Vector2 Offset)> MainSlots =
    [
        (Catalog.BaseBuildingType.headquarter, new Vector2(0f, 2f)),
        (Catalog.BaseBuildingType.vault, new Vector2(-7.5f, -3f)),
        (Catalog.BaseBuildingType.factory, new Vector2(7.5f, -2.5f)),
        (Catalog.BaseBuildingType.shop, new Vector2(-7f, 7.5f)),
        (Catalog.BaseBuildingType.builder, new Vector2(6.5f, 8f)),
        (Catalog.BaseBuildingType.forge, new Vector2(0f, 11.5f)),
    ];

    /// <summary>The stations of the first island (missions board, daily reward), by offset from its centre.</summary>
    public static readonly Vector2 MissionsStation = new(-12.5f, 3f);

    public static readonly Vector2 DailyRewardStation = new(12.5f, 3.5f);

    /// <summary>The buoys off the first island's shores (x, z) and where in its bob each starts, in percent.</summary>
    public static readonly IReadOnlyList<(Vector2 Spot, float Phase)> Buoys =
    [
        (new Vector2(-14f, -15f), 10f),
        (new Vector2(16f, -14f), 60f),
        (new Vector2(-20.5f, 7f), 85f),
        (new Vector2(22f, 12f), 35f),
    ];

    /// <summary>The five ordinary slots of an island, by offset from its centre: an arc before the main buildings on the first island, a ring elsewhere.</summary>
    public static Vector2[] OrdinarySlots(int island)
    {
        var (radius, first, step) = island == 0 ? (12.5f, 216f, 27f) : (5.6f, 270f, 72f);
        var slots = new Vector2[5];
        for (var i = 0; i < slots.Length; i++)
        {
            var angle = (first + (i * step)) * MathF.PI / 180f;
            slots[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }

        return slots;
    }

    /// <summary>The raid path's points: in from beyond the last island, over each island down to the first, and out.</summary>
    public static Vector3[] PathPoints()
    {
        var points = new List<Vector3> { new(-36f, PathHeight, 142f) };
        for (var i = Islands.Count - 1; i >= 0; i--)
        {
            var center = Islands[i].Center;
            points.Add(new Vector3(center.X, PathHeight, center.Y));
        }

        points.Add(new Vector3(-16f, PathHeight, -38f));
        return [.. points];
    }

    /// <summary>The loop the boats sail round the chain.</summary>
    public static Vector3[] BoatLoop() =>
    [
        new(-26f, 0f, -24f), new(30f, 0f, -20f), new(50f, 0f, 30f), new(52f, 0f, 86f), new(28f, 0f, 120f),
        new(-20f, 0f, 118f), new(-22f, 0f, 70f), new(-24f, 0f, 26f),
    ];
}
