using System.Numerics;
using Korvane.Core;
using Skyraid.Platform.Physics;
using Skyraid.Platform.Rendering;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Splines;
using Skyraid.Platform.UI;

namespace Korvane.Raid;

/// <summary>
/// The helicopter of every kind the tuning file names, as a remote asset with its asset record: the flying root
/// on the helicopters' layer with its path walker and controller, the leaning body with its model, rotors and
/// muzzle, and the pivots the camera, the turrets and the hit effects use. Each kind also has a preview model for
/// the screens (the same body and rotors, nothing that flies or collides) and an icon in its hull colour.
/// </summary>
public static class HelicopterTemplates
{
    private static readonly Dictionary<string, Mesh> Meshes = new(StringComparer.Ordinal);

    /// <summary>How fast the preview's rotors turn against a flying helicopter's: slow enough to see the blades.</summary>
    public const float PreviewRotorSpeed = 0.2f;

    /// <summary>The side of a kind's icon, in pixels.</summary>
    public const float IconSize = 128f;

    /// <summary>The remote reference of a kind's helicopter.</summary>
    public static string Reference(string id) => "helicopter." + id;

    /// <summary>The remote reference of a kind's preview model.</summary>
    public static string PreviewReference(string id) => Reference(id) + ".preview";

    public static void Register()
    {
        var tuning = HelicopterTuning.Current;
        foreach (var kind in tuning.kinds)
        {
            var shape = tuning.ShapeOf(kind.shape);
            var (hull, stripe) = (tuning.HullColor(kind), tuning.TierColor(kind.tier));
            Templates.Register(Reference(kind.id), root => Build(root, kind.id, shape, hull, stripe));
            Templates.Register(PreviewReference(kind.id), root => BuildPreview(root, kind.id, shape, hull, stripe));
            ResourceFolders.Add(AssetManager.HelicoptersFolder, new GameAssetData
            {
                name = kind.id,
                addresables = [Reference(kind.id)],
                previewAddresable = PreviewReference(kind.id),
                color = [hull, stripe],
                cachedSprite = new Sprite("icon " + kind.id, new Vector2(IconSize), hull),
            });
        }
    }

    private static void Build(GameObject root, string id, HelicopterTuning.Shape shape, Color hull, Color stripe)
    {
        root.Layer = RaidLayers.Player;
        var collider = root.AddComponent<SphereCollider>();
        collider.Radius = shape.length * 0.6f;
        var walker = root.AddComponent<SplineWalker>();
        var rigidbody = root.AddComponent<Rigidbody>();
        var body = Child(root.Transform, "Body", Vector3.Zero);
        var movement = body.GameObject.AddComponent<HelicopterMovement>();
        movement.targetTransform = body;
        var (renderers, rotors) = Model(body, id, shape, hull, stripe);
        var death = Renderer(body, "Death effects", Vector3.Zero, Mesh("smoke " + shape.type, () => HelicopterModels.DeathEffects(shape)));
        death.GameObject.SetActive(false);
        var muzzle = Child(body, "Muzzle", new Vector3(0f, -shape.height * 0.3f, shape.length * 0.55f));
        root.AddComponent(new PlayerController
        {
            rotors = [.. rotors],
            deathEffects = death.GameObject,
            patrolSpeed = shape.patrolSpeed,
            notEnemiesSpeedMultiplier = shape.notEnemiesSpeedMultiplier,
            enemyThreshold = shape.enemyThreshold,
            speedMultiplier = shape.notEnemiesSpeedMultiplier,
            bezierWalker = walker,
            body = rigidbody,
            movement = movement,
            enemyAimPivot = Child(root.Transform, "Aim pivot", Vector3.Zero),
            cameraPivot = Child(root.Transform, "Camera pivot", new Vector3(0f, shape.height * 0.5f, 0f)),
            hitEffectPivots =
            [
                Child(body, "Hit left", new Vector3(-shape.width * 0.5f, 0f, 0f)),
                Child(body, "Hit right", new Vector3(shape.width * 0.5f, 0f, 0f)),
                Child(body, "Hit top", new Vector3(0f, shape.height * 0.5f, -shape.length * 0.2f)),
            ],
            abilityEffectPivot = Child(body, "Effect pivot", Vector3.Zero),
            renderers = [.. renderers],
            shotPivots = [muzzle],
        });
    }

    /// <summary>The kind's body and turning rotors alone: the screens show it, nothing flies it.</summary>
    private static void BuildPreview(GameObject root, string id, HelicopterTuning.Shape shape, Color hull, Color stripe)
    {
        var (_, rotors) = Model(Child(root.Transform, "Body", Vector3.Zero), id, shape, hull, stripe);
        foreach (var rotor in rotors)
        {
            rotor.SetSpeedMultiplier(PreviewRotorSpeed);
        }
    }

    /// <summary>The fuselage in the kind's colours, its main rotors (stacked and counter-turning when there are several) and the tail rotor.</summary>
    private static (List<MeshRenderer> Renderers, List<Rotor> Rotors) Model(Transform body, string id, HelicopterTuning.Shape shape, Color hull, Color stripe)
    {
        var model = Renderer(body, "Model", Vector3.Zero, Mesh("body " + id, () => HelicopterModels.Fuselage(shape, hull, stripe)));
        var rotors = new List<Rotor>();
        var renderers = new List<MeshRenderer> { model };
        for (var i = 0; i < Math.Max(shape.mainRotors, 1); i++)
        {
            var rotorMesh = Renderer(body, "Main rotor", HelicopterModels.MainRotorPosition(shape) + new Vector3(0f, i * 0.45f, 0f), Mesh("main rotor " + shape.type, () => HelicopterModels.MainRotor(shape)));
            renderers.Add(rotorMesh);
            rotors.Add(Spin(rotorMesh.GameObject, Vector3.UnitY, (i % 2 == 0 ? 1f : -1f) * shape.rotorSpeed));
        }

        var tail = Renderer(body, "Tail rotor", HelicopterModels.TailRotorPosition(shape), Mesh("tail rotor " + shape.type, () => HelicopterModels.TailRotor(shape)));
        renderers.Add(tail);
        rotors.Add(Spin(tail.GameObject, Vector3.UnitX, shape.rotorSpeed * 1.6f));
        return (renderers, rotors);
    }

    private static Mesh Mesh(string key, Func<Mesh> build)
    {
        if (!Meshes.TryGetValue(key, out var mesh))
        {
            mesh = build();
            Meshes.Add(key, mesh);
        }

        return mesh;
    }

    private static Transform Child(Transform parent, string name, Vector3 position)
    {
        var child = new GameObject(name, parent);
        child.Transform.LocalPosition = position;
        return child.Transform;
    }

    private static MeshRenderer Renderer(Transform parent, string name, Vector3 position, Mesh mesh)
    {
        var renderer = Child(parent, name, position).GameObject.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        return renderer;
    }

    private static Rotor Spin(GameObject blades, Vector3 axis, float degreesPerSecond)
    {
        var rotor = blades.AddComponent<Rotor>();
        rotor.rotation = axis;
        rotor.speed = degreesPerSecond;
        return rotor;
    }
}
