using System.Numerics;
using Korvane.Base;
using Skyraid.Platform.Physics;
using Skyraid.Platform.Rendering;
using Skyraid.Platform.Scene;

namespace Korvane.Raid.Decor;

/// <summary>
/// The breakable decor of the base scene: crates, fuel drums, pines and rocks round the islands' rims on the
/// shared <see cref="DecorSpots"/>, all under the one decor manager.
/// </summary>
public static class DecorScenery
{
    /// <summary>A shard's weight: light enough that the blow of breaking throws it a body length or two.</summary>
    public const float ShardMass = 0.25f;

    /// <summary>The share of a shard's speed lost a second, so it settles where it lands rather than sliding on.</summary>
    public const float ShardDrag = 2f;

    /// <summary>Builds the decor of every island, whole, and its manager.</summary>
    public static DestructibleObjectManager Build()
    {
        var root = new GameObject("Breakable decor");
        root.SetActive(false);
        for (var i = 0; i < DecorSpots.All.Count; i++)
        {
            var (island, angle, reach) = DecorSpots.All[i];
            var (center, radius) = IslandLayout.Islands[island];
            var radians = angle * MathF.PI / 180f;
            var offset = new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * radius * reach;
            var position = new Vector3(center.X + offset.X, IslandLayout.GroundHeight, center.Y + offset.Y);
            AddPiece(root, position, i * 47f, DecorModels.Kinds[i % DecorModels.Kinds.Count]);
        }

        var manager = root.AddComponent<DestructibleObjectManager>();
        root.SetActive(true);
        return manager;
    }

    private static void AddPiece(GameObject root, Vector3 position, float yaw, DecorKind kind)
    {
        var piece = new GameObject("Decor " + kind.Name, root.Transform) { Layer = RaidLayers.Decor };
        piece.Transform.Position = position;
        piece.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
        var intact = Part(piece.Transform, "Whole", kind.Whole, Vector3.Zero, 0f);
        var wreck = Part(piece.Transform, "Broken", kind.Remnant, Vector3.Zero, 0f);
        wreck.SetActive(false);
        var fractured = wreck.AddComponent<FracturedObject>();
        fractured.rigidBodies = [.. kind.Shards.Select(shard => Shard(wreck.Transform, shard))];
        Enclose(piece, kind.Whole);
        var effect = piece.AddComponent<DestroyEffect>();
        effect.objectToTurnOff = intact;
        effect.objectToTurnOn = wreck;
    }

    // Each shard is a body of its own with a box round its model, so it lands on the ground and on the others.
    private static Rigidbody Shard(Transform wreck, DecorKind.Shard shard)
    {
        var part = Part(wreck, "Shard", shard.Mesh, shard.Position, shard.Yaw);
        Enclose(part, shard.Mesh);
        var body = part.AddComponent<Rigidbody>();
        body.Mass = ShardMass;
        body.Drag = ShardDrag;
        return body;
    }

    private static void Enclose(GameObject part, Mesh mesh)
    {
        var box = part.AddComponent<BoxCollider>();
        box.Center = mesh.Bounds.Center;
        box.Size = mesh.Bounds.Size;
    }

    private static GameObject Part(Transform parent, string name, Mesh mesh, Vector3 position, float yaw)
    {
        var part = new GameObject(name, parent) { Layer = parent.GameObject.Layer };
        part.Transform.LocalPosition = position;
        part.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
        part.AddComponent<MeshRenderer>().Mesh = mesh;
        return part;
    }
}
