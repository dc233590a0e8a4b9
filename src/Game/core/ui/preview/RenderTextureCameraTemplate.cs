using System.Numerics;
using Skyraid.Platform.Rendering;
using Skyraid.Platform.Scene;

namespace Korvane.Core.UI.Preview;

/// <summary>
/// The preview rig: far above the world, where no world camera looks, a camera looking slightly down at a pivot
/// on which models stand turned three-quarters towards it. It sees nothing but the model, over a clear background,
/// so the picture shows the model on the screen behind it.
/// </summary>
public static class RenderTextureCameraTemplate
{
    public const string Name = "RenderTextureCamera";

    public static readonly Vector3 Place = new(0f, 1000f, 0f);

    public const float FieldOfView = 30f;

    public static void Register() => Templates.Register(Name, Build);

    /// <summary>Makes the rig; it keeps itself across scene loads, and a second one removes itself.</summary>
    public static GameObject Create() => Templates.Get(Name).Instantiate(Place, Quaternion.Identity);

    private static void Build(GameObject root)
    {
        var camera = new GameObject("Preview camera", root.Transform).AddComponent<Camera>();
        camera.FieldOfView = FieldOfView;
        camera.NearClipPlane = 0.1f;
        camera.FarClipPlane = 200f;
        camera.BackgroundColor = Color.Clear;
        camera.Transform.LocalRotation = EulerAngles.ToQuaternion(new Vector3(12f, 0f, 0f));
        var pivot = new GameObject("Pivot", root.Transform).Transform;
        pivot.LocalRotation = EulerAngles.ToQuaternion(new Vector3(0f, 210f, 0f));

        var preview = root.AddComponent<RenderTextureCamera>();
        preview.cam = camera;
        preview.pivot = pivot;
    }
}
