using System.Numerics;
using Korvane.Base;
using Skyraid.Platform.Physics;
using Skyraid.Platform.Rendering;
using Skyraid.Platform.Scene;

namespace Korvane.Raid.Decor;

/// <summary>
/// The breakable decor of the base scene: crates and fuel drums round the islands' rims, clear of the slots and
/// the stations, all under the one decor manager.
/// </summary>
public static class DecorScenery
{
    /// <summary>Where the pieces stand on each island: the angle round its centre (degrees) and the share of its radius.</summary>
    public static readonly IReadOnlyList<(float Angle, float Reach)> Spots = [(30f, 0.76f), (162f, 0.72f)];

    /// <summary>Builds the decor of every island, whole, and its manager.</summary>
    public static DestructibleObjectManager Build()
    {
        var root = new GameObject("Breakable decor");
        root.SetActive(false);
        for (var island = 0; island < IslandLayout.Islands.Count; island++)
        {
            var (center, radius) = IslandLayout.Islands[island];
            for (var spot = 0; spot < Spots.Count; spot++)
            {
                var (angle, reach) = Spots[spot];
                var radians = (angle + (island * 23f)) * MathF.PI / 180f;
                var offset = new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * radius * reach;
                var crates = (island + spot) % 2 == 0;
                AddPiece(
                    root,
                    new Vector3(center.X + offset.X, IslandLayout.GroundHeight, center.Y + offset.Y),
                    crates ? DecorModels.Crates() : DecorModels.Drums(),
                    crates ? DecorModels.BrokenCrates() : DecorModels.BrokenDrums());
            }
        }

        var manager = root.AddComponent<DestructibleObjectManager>();
        root.SetActive(true);
        return manager;
    }

    private static void AddPiece(GameObject root, Vector3 position, Mesh whole, Mesh broken)
    {
        var piece = new GameObject("Decor", root.Transform) { Layer = RaidLayers.Decor };
        piece.Transform.Position = position;
        var intact = Part(piece, "Whole", whole);
        var wreck = Part(piece, "Broken", broken);
        wreck.SetActive(false);
        var box = piece.AddComponent<BoxCollider>();
        box.Center = whole.Bounds.Center;
        box.Size = whole.Bounds.Size;
        var effect = piece.AddComponent<DestroyEffect>();
        effect.objectToTurnOff = intact;
        effect.objectToTurnOn = wreck;
    }

    private static GameObject Part(GameObject parent, string name, Mesh mesh)
    {
        var part = new GameObject(name, parent.Transform) { Layer = parent.Layer };
        part.AddComponent<MeshRenderer>().Mesh = mesh;
        return part;
    }
}
