using System.Numerics;
using Korvane.Base;
using Korvane.Raid.Weapons;
using Skyraid.Platform.Physics;
using Skyraid.Platform.Rendering;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Raid.Drones;

/// <summary>
/// The summoned drone: a quad-rotor on the helicopters' layer, so the defences' fire strikes it, with its gun
/// slung under the nose, its wreck, and a health bar floating above it.
/// </summary>
public static class DroneTemplates
{
    /// <summary>The drone the SummonWarrior abilities put beside the helicopter.</summary>
    public const string Drone = "Drone";

    /// <summary>Degrees per second of the drone's blades.</summary>
    public const float RotorSpeed = 1400f;

    /// <summary>The model's size against its parts' units: big enough to read beside the helicopter.</summary>
    private const float ModelScale = 1.6f;

    // The helicopter's own hull hides a drone right ahead of it from the chase camera, so this one sways wider.
    private const float SideDistance = 4f;

    private const float HitRadius = 1.6f;
    private const float BarHeight = 1.3f;

    private static readonly Vector3 GunMount = new(0f, -0.28f, 0.3f);
    private static readonly Color HealthBack = new(0.05f, 0.05f, 0.07f, 0.85f);
    private static readonly Color HealthFill = Color.FromBytes(86, 209, 224);

    public static void Register()
    {
        var body = DroneModels.Body();
        var blades = DroneModels.Blades();
        var wreck = DroneModels.Wreck();
        Templates.Register(Drone, root => Build(root, body, blades, wreck));
    }

    private static void Build(GameObject root, Mesh body, Mesh blades, Mesh wreckMesh)
    {
        root.Layer = RaidLayers.Player;
        root.AddComponent<SphereCollider>().Radius = HitRadius;
        var model = new GameObject("Model", root.Transform);
        model.Transform.LocalScale = new Vector3(ModelScale);
        model.AddComponent<MeshRenderer>().Mesh = body;
        var spin = 1f;
        foreach (var position in DroneModels.RotorPositions())
        {
            var rotor = new GameObject("Rotor", model.Transform);
            rotor.Transform.LocalPosition = position;
            rotor.AddComponent<MeshRenderer>().Mesh = blades;
            var turning = rotor.AddComponent<Rotor>();
            turning.speed = RotorSpeed * spin;
            spin = -spin;
        }

        var gun = Templates.Get(WeaponTemplates.DroneGun).Instantiate(model.Transform);
        gun.Transform.LocalPosition = GunMount;
        gun.Transform.LocalRotation = Quaternion.Identity;
        var wreck = new GameObject("Wreck", root.Transform);
        wreck.Transform.LocalScale = new Vector3(ModelScale);
        wreck.AddComponent<MeshRenderer>().Mesh = wreckMesh;
        wreck.SetActive(false);
        var (bar, fill) = HealthBar(root);
        root.AddComponent(new Drone
        {
            droneWeapon = gun.GetComponent<DroneWeapon>(),
            renders = model,
            destroyed = wreck,
            healthObject = bar,
            healthFill = fill,
            sideDistance = SideDistance,
        });
    }

    /// <summary>A thin bar under its own canvas, kept on the screen above the drone, beneath every screen and popup.</summary>
    private static (GameObject Bar, Image Fill) HealthBar(GameObject root)
    {
        var overlay = new GameObject("Overlay", root.Transform);
        overlay.AddComponent<Canvas>().SortingOrder = BadgeWidgets.SortingOrder;
        var bar = Rect("Health", overlay, new Vector2(64f, 9f));
        var anchor = bar.AddComponent<WorldAnchor>();
        anchor.Target = root.Transform;
        anchor.WorldOffset = new Vector3(0f, BarHeight, 0f);
        bar.AddComponent<Image>().Color = HealthBack;
        var fill = Rect("Fill", bar, new Vector2(60f, 5f)).AddComponent<Image>();
        fill.Color = HealthFill;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        return (bar, fill);
    }

    private static GameObject Rect(string name, GameObject parent, Vector2 size)
    {
        var widget = new GameObject(name, parent.Transform);
        var rect = RectTransform.Of(widget);
        rect.AnchorMin = new Vector2(0.5f);
        rect.AnchorMax = new Vector2(0.5f);
        rect.SizeDelta = size;
        return widget;
    }
}
