using Korvane.GameData;

namespace Korvane.Base;

/// <summary>The building kinds the base has models for, with each kind's accent colour.</summary>
public static class BuildingLooks
{
    /// <summary>Models are made for this many levels; a higher level shows the last one.</summary>
    public const int ModelLevels = 12;

    /// <summary>The catalog ids of the kinds, with the accent of their first level.</summary>
    public static readonly IReadOnlyList<(string Id, Color Accent)> Kinds =
    [
        ("headquarter", Color.FromBytes(196, 56, 48)),
        ("vault", Color.FromBytes(150, 104, 36)),
        ("builder", Color.FromBytes(214, 96, 36)),
        ("shop", Color.FromBytes(40, 168, 170)),
        ("factory", Color.FromBytes(64, 96, 84)),
        ("forge", Color.FromBytes(150, 46, 36)),
        ("fl_mine", Color.FromBytes(56, 150, 72)),
        ("sc_mine", Color.FromBytes(214, 164, 36)),
        ("turret000", Color.FromBytes(196, 190, 80)),
        ("turret001", Color.FromBytes(214, 116, 48)),
        ("turret002", Color.FromBytes(196, 150, 86)),
        ("turret003", Color.FromBytes(72, 214, 236)),
        ("turret004", Color.FromBytes(226, 46, 46)),
        ("turret005", Color.FromBytes(56, 116, 236)),
    ];

    /// <summary>The main buildings, which stand on their reserved slots as <see cref="BaseObject"/>s.</summary>
    public static bool IsMain(string id) => Enum.TryParse<Catalog.BaseBuildingType>(id, out var type) && type != Catalog.BaseBuildingType.none;

    /// <summary>The defences that work by an aura around them (the red and the blue blocker) rather than by a gun.</summary>
    public static bool IsTower(string id) => id is "turret004" or "turret005";

    /// <summary>The remote reference of a kind's model at a level (0-based).</summary>
    public static string Reference(string id, int level) =>
        "building_" + id + "_" + level.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The accent of each level: deep at the first, bright and warm at the last.</summary>
    public static Color[] LevelColors(Color accent)
    {
        var colors = new Color[ModelLevels];
        var bright = new Color(MathF.Min(accent.R * 1.25f + 0.08f, 1f), MathF.Min(accent.G * 1.2f + 0.06f, 1f), MathF.Min(accent.B * 1.1f, 1f));
        for (var i = 0; i < ModelLevels; i++)
        {
            colors[i] = Color.Lerp(accent * 0.85f, bright, i / (float)(ModelLevels - 1)) with { A = 1f };
        }

        return colors;
    }
}
