using System.Numerics;
using Korvane.Core;
using Korvane.Core.Pools;
using Korvane.Raid;
using Korvane.Raid.Weapons;
using Skyraid.Platform.Hosting;
using Skyraid.Platform.Input;
using Skyraid.Platform.Physics;
using Skyraid.Platform.Rendering;
using Skyraid.Platform.Scene;
using Skyraid.Tests.Game.Core;

namespace Skyraid.Tests.Game.Raid.Weapons;

/// <summary>
/// An empty world for the weapons on a headless host: the weapons' content and the prefab manager registered, and
/// one camera at the origin looking along +z as the camera in use. Scenery is added by the test.
/// </summary>
internal sealed class WeaponWorld : IDisposable
{
    public WeaponWorld(float frameSeconds = 1f / 60f)
    {
        Host = HeadlessHost.WithFixedStep(frameSeconds);
        SimplePool.Clear();
        PlayerController.AutoShoot = false;
        Services = RunServices.Install(new RunServices { Actions = new UnexpectedActions() });
        PrefabTemplates.Register();
        WeaponContent.Register();
        Prefabs = GameObject.Instantiate(PrefabTemplates.PrefabManagerTemplate, Vector3.Zero, Quaternion.Identity).GetComponent<PrefabManager>()!;
        var eye = new GameObject("Camera");
        Camera = eye.AddComponent<Camera>();
        var cameras = new GameObject("Cameras").AddComponent<CameraManager>();
        cameras.uiCamera = Camera;
        Host.RunFrame();
    }

    public HeadlessHost Host { get; }

    public RunServices Services { get; }

    public PrefabManager Prefabs { get; }

    public Camera Camera { get; }

    public ScriptedInput Input => (ScriptedInput)Host.InputSource;

    /// <summary>A box of scenery on a raid layer.</summary>
    public static GameObject Block(Vector3 centre, Vector3 size, int layer)
    {
        var block = new GameObject("Block " + layer) { Layer = layer };
        block.Transform.Position = centre;
        block.AddComponent<BoxCollider>().Size = size;
        return block;
    }

    /// <summary>A weapon made from its template at a pose, as a helicopter, turret or drone would carry it.</summary>
    public static T Weapon<T>(string template, Vector3 position, Quaternion rotation) where T : WeaponBase =>
        Templates.Get(template).Instantiate(position, rotation).GetComponent<T>()!;

    /// <summary>A weapon as <see cref="Weapon{T}"/>, with its fire step run every frame as its carrier would.</summary>
    public static T Carried<T>(string template, Vector3 position, Quaternion rotation) where T : WeaponBase
    {
        var weapon = Weapon<T>(template, position, rotation);
        weapon.AddComponent<WeaponPump>().weapon = weapon;
        return weapon;
    }

    /// <summary>Auto-fire aimed at the point where <paramref name="world"/> shows through the camera.</summary>
    public void AutoAimAt(Vector3 world)
    {
        var screen = Camera.WorldToScreenPoint(world);
        PlayerController.fakeMousePosition = new Vector2(screen.X, screen.Y);
        PlayerController.AutoShoot = true;
    }

    /// <summary>Live objects made from the template that are in play (not parked in their pool).</summary>
    public static List<T> Active<T>(string template) where T : Component =>
        GameObject.FindObjectsByType<T>().Where(c => c.Name == template && c.GameObject.ActiveInHierarchy && c.Transform.Parent is null).ToList();

    /// <summary>Live objects made from the template that hang under <paramref name="parent"/>.</summary>
    public static List<T> ActiveChildren<T>(Transform parent, string template) where T : Component =>
        GameObject.FindObjectsByType<T>().Where(c => c.Transform.Root.GameObject.Name == template || c.Name == template)
            .Where(c => c.GameObject.ActiveInHierarchy && c.Transform.IsChildOf(parent)).ToList();

    public void Seconds(float seconds) => Host.RunFrames((int)MathF.Round(seconds * 60f));

    public void Dispose()
    {
        PlayerController.AutoShoot = false;
        SimplePool.Clear();
    }
}
