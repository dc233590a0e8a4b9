/*
 * Builds the models for four kinds of decor, with y = 0 as the foot that the scenery sets on the
 * ground. Each builder assembles an intact mesh, the remnant left standing and loose shards whose
 * places are measured from that same foot, so the three must be changed together. The first read
 * of the public list runs all the builders; later reads return the same meshes, which pieces of
 * one kind share. The scenery also sizes its box colliders from the bounds of the whole and shard
 * meshes, so reshaping a model changes what can be hit.
 */
using System.Numerics;
using Korvane.Base;
using Skyraid.Platform.Rendering;

namespace Korvane.Raid.Decor;

/// <summary>The kinds of breakable decor, whole and broken, each made once: crates, fuel drums, a pine and rocks.</summary>
public static class DecorModels
{
    private static readonly Color Wood = Color.FromBytes(176, 124, 70);
    private static readonly Color DarkWood = Color.FromBytes(128, 88, 50);
    private static readonly Color Drum = Color.FromBytes(190, 64, 48);
    private static readonly Color DrumBand = Color.FromBytes(70, 74, 82);
    private static readonly Color Bark = Color.FromBytes(112, 80, 52);
    private static readonly Color Needles = Color.FromBytes(58, 128, 66);
    private static readonly Color DarkNeedles = Color.FromBytes(44, 104, 56);
    private static readonly Color Stone = Color.FromBytes(122, 118, 112);
    private static readonly Color DarkStone = Color.FromBytes(96, 92, 88);

    /// <summary>
    /// Feet of the three drums. The index matters: drums 0 and 1 supply the shards, while drum 2
    /// leaves the stump.
    /// </summary>
    private static readonly Vector3[] DrumSpots = [new(-0.4f, 0f, 0f), new(0.4f, 0f, 0.1f), new(0f, 0f, 0.65f)];

    /// <summary>
    /// The order decides what stands where, since the scenery takes spot index modulo count: with
    /// four kinds, spot 5 gets index 1, the drums.
    /// </summary>
    private static readonly Lazy<IReadOnlyList<DecorKind>> kinds = new(() => [Crates(), Drums(), Pine(), Rocks()]);

    /// <summary>Every kind, in the order the islands take them.</summary>
    public static IReadOnlyList<DecorKind> Kinds => kinds.Value;

    private static DecorKind Crates()
    {
        // Boxes are placed by their middle, so a centre height of half the size rests on the
        // ground: 0.45 for a height of 0.9.
        var whole = new ModelParts { Color = Wood }
            .Box(new Vector3(-0.55f, 0.45f, 0f), new Vector3(0.9f, 0.9f, 0.9f), 8f)
            .Box(new Vector3(0.5f, 0.4f, 0.15f), new Vector3(0.8f, 0.8f, 0.8f), -12f);
        // A colour applies to the parts added after it is set, so this must come between the lower
        // crates and the upper one.
        whole.Color = DarkWood;
        // Its underside is at 1.25 - 0.35 = 0.9, exactly the top of the taller crate below.
        whole.Box(new Vector3(-0.1f, 1.25f, 0.05f), new Vector3(0.75f, 0.7f, 0.75f), 25f);

        // Both stubs keep the place and turn of their intact crates, only lower, so the lower
        // crates don't shift on breaking.
        var remnant = new ModelParts { Color = Wood }
            .Box(new Vector3(0.5f, 0.3f, 0.15f), new Vector3(0.8f, 0.6f, 0.8f), -12f)
            .Box(new Vector3(-0.55f, 0.1f, 0f), new Vector3(0.9f, 0.2f, 0.9f), 8f);
        return new DecorKind(
            "crates",
            whole.ToMesh("decor crates"),
            remnant.ToMesh("decor crates broken"),
            [
                Piece(Board(new Vector3(0.9f, 0.1f, 0.3f), Wood), new Vector3(-0.55f, 0.55f, 0.3f), 8f),
                Piece(Board(new Vector3(0.9f, 0.1f, 0.3f), Wood), new Vector3(-0.55f, 0.75f, -0.25f), 8f),
                Piece(Board(new Vector3(0.1f, 0.7f, 0.3f), Wood), new Vector3(-1.05f, 0.5f, 0f), 8f),
                Piece(Board(new Vector3(0.75f, 0.1f, 0.3f), DarkWood), new Vector3(-0.1f, 1.2f, 0.2f), 25f),
                Piece(Board(new Vector3(0.75f, 0.1f, 0.3f), DarkWood), new Vector3(-0.1f, 1.5f, -0.15f), 25f),
            ]);
    }

    private static DecorKind Drums()
    {
        var whole = new ModelParts();
        foreach (var at in DrumSpots)
        {
            // Set again on each turn, because the band leaves its own colour behind.
            whole.Color = Drum;
            whole.Cylinder(at + new Vector3(0f, 0.5f, 0f), 0.35f, 1f);
            whole.Color = DrumBand;
            whole.Cylinder(at + new Vector3(0f, 0.7f, 0f), 0.37f, 0.08f);
        }

        // The stump is 0.4 high, and the slightly wider band at 0.42 covers its top edge.
        var remnant = new ModelParts { Color = Drum }.Cylinder(DrumSpots[2] + new Vector3(0f, 0.2f, 0f), 0.35f, 0.4f);
        remnant.Color = DrumBand;
        remnant.Cylinder(DrumSpots[2] + new Vector3(0f, 0.42f, 0f), 0.37f, 0.05f);
        // One mesh serves both flying drums; only place and turn differ.
        var drum = new ModelParts { Color = Drum }.LyingCylinder(Vector3.Zero, 0.33f, 0.9f).ToMesh("decor drum shard");
        var lid = Board(new Vector3(0.5f, 0.05f, 0.5f), DrumBand);
        return new DecorKind(
            "drums",
            whole.ToMesh("decor drums"),
            remnant.ToMesh("decor drums broken"),
            [
                Piece(drum, DrumSpots[0] + new Vector3(0f, 0.4f, 0f), 90f),
                Piece(drum, DrumSpots[1] + new Vector3(0f, 0.4f, 0f), 20f),
                Piece(lid, DrumSpots[0] + new Vector3(0f, 1.05f, 0f), 0f),
                Piece(lid, DrumSpots[1] + new Vector3(0f, 1.05f, 0f), 30f),
            ]);
    }

    private static DecorKind Pine()
    {
        var whole = new ModelParts { Color = Bark }.Cylinder(new Vector3(0f, 0.9f, 0f), 0.18f, 1.8f, 8);
        whole.Color = Needles;
        whole.Cone(new Vector3(0f, 2.1f, 0f), 1f, 1.5f, 9);
        whole.Color = DarkNeedles;
        whole.Cone(new Vector3(0f, 3f, 0f), 0.72f, 1.2f, 9);

        var remnant = new ModelParts { Color = Bark }.Cylinder(new Vector3(0f, 0.2f, 0f), 0.2f, 0.4f, 8);
        // Counting from their middles, the shards stack without overlapping: trunk 0.4 to 1.6,
        // crown 1.6 to 3.1, top 3.1 to 4.3. The trunk starts where the stump ends.
        return new DecorKind(
            "pine",
            whole.ToMesh("decor pine"),
            remnant.ToMesh("decor pine broken"),
            [
                Piece(Board(new Vector3(0.3f, 1.2f, 0.3f), Bark), new Vector3(0f, 1f, 0f), 0f),
                Piece(new ModelParts { Color = Needles }.Cone(Vector3.Zero, 1f, 1.5f, 9).ToMesh("decor pine crown"), new Vector3(0f, 2.35f, 0f), 0f),
                Piece(new ModelParts { Color = DarkNeedles }.Cone(Vector3.Zero, 0.72f, 1.2f, 9).ToMesh("decor pine top"), new Vector3(0f, 3.7f, 0f), 0f),
            ]);
    }

    private static DecorKind Rocks()
    {
        var whole = new ModelParts { Color = Stone }
            .Blob(new Vector3(0f, 0.45f, 0f), new Vector3(1.3f, 0.9f, 1.1f), 1, 20f)
            .Blob(new Vector3(0.8f, 0.3f, 0.35f), new Vector3(0.8f, 0.6f, 0.7f), 1, -30f);
        whole.Color = DarkStone;
        whole.Blob(new Vector3(-0.65f, 0.25f, 0.5f), new Vector3(0.6f, 0.5f, 0.6f));

        // A flat slab, 0.3 high and resting on the ground, turned like the largest rock it
        // replaces.
        var remnant = new ModelParts { Color = DarkStone }.Blob(new Vector3(0f, 0.15f, 0f), new Vector3(1.4f, 0.3f, 1.2f), 1, 20f);
        var chip = new ModelParts { Color = Stone }.Blob(Vector3.Zero, new Vector3(0.5f, 0.4f, 0.45f)).ToMesh("decor rock chip");
        var chunk = new ModelParts { Color = DarkStone }.Blob(Vector3.Zero, new Vector3(0.65f, 0.5f, 0.55f)).ToMesh("decor rock chunk");
        return new DecorKind(
            "rocks",
            whole.ToMesh("decor rocks"),
            remnant.ToMesh("decor rocks broken"),
            [
                Piece(chunk, new Vector3(-0.3f, 0.6f, 0.2f), 10f),
                Piece(chip, new Vector3(0.35f, 0.65f, -0.25f), 40f),
                Piece(chip, new Vector3(0.85f, 0.45f, 0.4f), -20f),
                Piece(chunk, new Vector3(0.1f, 0.6f, -0.6f), 70f),
                Piece(chip, new Vector3(-0.7f, 0.4f, 0.55f), 0f),
            ]);
    }

    /// <summary>
    /// Built round the origin, so a shard turns about its own middle and its position is that
    /// middle.
    /// </summary>
    private static Mesh Board(Vector3 size, Color color) => new ModelParts { Color = color }.Box(Vector3.Zero, size).ToMesh("decor shard");

    /// <summary>
    /// The yaw is in degrees; the scenery converts it to radians.
    /// </summary>
    private static DecorKind.Shard Piece(Mesh mesh, Vector3 position, float yaw) => new(mesh, position, yaw);
}
