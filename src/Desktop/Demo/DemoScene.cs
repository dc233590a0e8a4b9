/*
 * Builds a fixed scene out of meshes made in code, with no asset files loaded here. BuildWorld
 * places the camera, sea, islands, trees and cottage, then the hangar, whose helper hands back the
 * Spinner on the helicopter's rotor so that a caller can control it. Each helper shapes its mesh
 * around a local origin at the object's foot or centre, and AddPart puts it into the world, so
 * heights in the mesh and heights of the placement add up.
 */
using System.Numerics;
using Skyraid.Platform.Rendering;
using Skyraid.Platform.Scene;

namespace Skyraid.Desktop.Demo;

/// <summary>
/// The world the popup preview shows its popup over: a rolling sea, two low-poly islands, a hangar block with a
/// helicopter on its roof whose rotor turns, a cottage and trees, and a camera on them.
/// </summary>
public static class DemoScene
{
    private static readonly Color SeaBlue = new(0.09f, 0.47f, 0.56f);
    private static readonly Color Sky = new(0.55f, 0.78f, 0.93f);

    /// <summary>The sea, the islands and the buildings; answers the rotor's spinner.</summary>
    public static Spinner BuildWorld()
    {
        AddCamera();
        AddSea();
        AddPart("Island", MeshBuilder.Island(9f, 3.2f, 14, seed: 3, IslandColors.Default), Vector3.Zero);
        AddPart("Far island", MeshBuilder.Island(6f, 2.4f, 11, seed: 11, IslandColors.Default), new Vector3(24f, 0f, 40f));
        AddTrees();
        AddCottage();
        return AddHangarWithHelicopter();
    }

    private static void AddCamera()
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.FieldOfView = 50f;
        camera.FarClipPlane = 600f;
        camera.BackgroundColor = Sky;
        // LookAt aims from where the camera stands, so the position has to be set first.
        camera.Transform.Position = new Vector3(9f, 12f, -25f);
        camera.Transform.LookAt(new Vector3(-1f, 2.5f, 3f));
    }

    private static void AddSea()
    {
        var sea = AddPart("Sea", MeshBuilder.Grid(900f, 900f, 110, 110, SeaBlue), new Vector3(0f, -0.1f, 0f));
        sea.GameObject.AddComponent<Korvane.Base.SeaWaves>();
    }

    private static void AddTrees()
    {
        // The last two spots lie on the far island, around (24, 0, 40); the y of a spot is the
        // height of the tree's foot.
        Vector3[] spots = [new(-4.6f, 1.8f, -0.6f), new(-3.1f, 2.3f, 2.6f), new(3.4f, 2.0f, 3.6f), new(-1.2f, 2.4f, 4.4f), new(23f, 1.6f, 39f), new(26f, 1.2f, 36.5f)];
        var builder = new MeshBuilder { Color = new Color(0.45f, 0.3f, 0.18f) };
        builder.AddCylinder(new Vector3(0f, 0.4f, 0f), 0.18f, 0.8f, 6);
        builder.Color = new Color(0.2f, 0.5f, 0.25f);
        builder.AddCone(new Vector3(0f, 1.6f, 0f), 0.9f, 1.9f, 7);
        // One mesh serves all the trees, so a change to its vertices would show in each of them.
        var tree = builder.ToMesh("Tree");
        foreach (var spot in spots)
        {
            AddPart("Tree", tree, spot);
        }
    }

    private static void AddCottage()
    {
        var cottage = new MeshBuilder { Color = new Color(0.93f, 0.89f, 0.8f) }
            .AddBox(new Vector3(0f, 0.55f, 0f), new Vector3(1.8f, 1.1f, 1.4f));
        cottage.Color = new Color(0.85f, 0.3f, 0.22f);
        // The roof is centred at 1.45 and 0.7 high, so it starts at 1.1, just where the walls end,
        // and overhangs them by 0.1 on each side.
        cottage.AddPrism(new Vector3(0f, 1.45f, 0f), new Vector3(2f, 0.7f, 1.6f));
        var placed = AddPart("Cottage", cottage.ToMesh("Cottage"), new Vector3(-2.4f, 2.25f, -3.2f));
        placed.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -0.5f);
    }

    /// <summary>The hangar block on the island's top, a helicopter on its flat roof; answers the rotor's spinner.</summary>
    private static Spinner AddHangarWithHelicopter()
    {
        var hangar = new MeshBuilder { Color = new Color(0.7f, 0.72f, 0.74f) }
            .AddBox(new Vector3(0f, 0.8f, 0f), new Vector3(3.6f, 1.6f, 3.2f));
        hangar.Color = new Color(0.32f, 0.34f, 0.38f);
        hangar.AddCylinder(new Vector3(0f, 1.63f, 0f), 1.35f, 0.06f, 16);
        hangar.Color = new Color(0.25f, 0.3f, 0.38f);
        // The panel's centre lies just beyond the wall at z -1.6, so it stands out by 0.03 on the
        // camera's side instead of sharing the wall's plane, where the two would flicker.
        hangar.AddBox(new Vector3(0f, 0.55f, -1.61f), new Vector3(2.2f, 1.1f, 0.04f));
        AddPart("Hangar", hangar.ToMesh("Hangar"), new Vector3(0.5f, 2.9f, 0.5f));

        var body = new MeshBuilder { Color = new Color(0.95f, 0.75f, 0.15f) }
            .AddBox(new Vector3(0f, 0.55f, 0f), new Vector3(1.1f, 0.9f, 2f))
            .AddBox(new Vector3(0f, 0.75f, -1.8f), new Vector3(0.3f, 0.3f, 1.8f))
            .AddBox(new Vector3(0f, 1.05f, -2.6f), new Vector3(0.1f, 0.6f, 0.4f));
        body.Color = new Color(0.3f, 0.55f, 0.75f);
        body.AddBox(new Vector3(0f, 0.7f, 1.05f), new Vector3(0.9f, 0.55f, 0.2f));
        body.Color = new Color(0.2f, 0.2f, 0.22f);
        body.AddBox(new Vector3(-0.5f, 0.05f, 0f), new Vector3(0.08f, 0.08f, 2f))
            .AddBox(new Vector3(0.5f, 0.05f, 0f), new Vector3(0.08f, 0.08f, 2f))
            .AddCylinder(new Vector3(0f, 1.15f, 0f), 0.08f, 0.35f, 6);
        // The height follows from the hangar: its foot at 2.9 plus the landing disc's top at 1.66
        // gives 4.56. Move or resize the hangar and this must change with it.
        var helicopter = AddPart("Helicopter", body.ToMesh("Helicopter"), new Vector3(0.5f, 4.56f, 0.5f));
        helicopter.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f);

        var blades = new MeshBuilder { Color = new Color(0.15f, 0.15f, 0.17f) }
            .AddBox(Vector3.Zero, new Vector3(4.2f, 0.05f, 0.22f))
            .AddBox(Vector3.Zero, new Vector3(0.22f, 0.05f, 4.2f))
            .AddCylinder(Vector3.Zero, 0.16f, 0.12f, 8);
        // The rotor is an object of its own so that the Spinner turns the blades and not the body.
        // Its mesh is centred on the origin, which keeps the hub in place as it turns. Parented
        // without keeping its world position, it takes on the helicopter's heading, and 1.35 is
        // then measured from the helicopter's foot, at the top of the mast.
        var rotor = AddPart("Rotor", blades.ToMesh("Rotor"), Vector3.Zero);
        rotor.Transform.SetParent(helicopter.Transform, worldPositionStays: false);
        rotor.Transform.LocalPosition = new Vector3(0f, 1.35f, 0f);
        return rotor.GameObject.AddComponent<Spinner>();
    }

    /// <summary>
    /// The part starts without a parent, so position is in world space; the renderer is returned
    /// for callers that go on to turn it, parent it or add components.
    /// </summary>
    private static MeshRenderer AddPart(string name, Mesh mesh, Vector3 position)
    {
        var renderer = new GameObject(name).AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Transform.Position = position;
        return renderer;
    }
}
