using System.Numerics;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Skyraid.Platform.Rendering;

/// <summary>
/// A camera on its object: it looks along the transform's forward axis with the transform's up as up. Perspective
/// (a vertical field of view) or orthographic (half the view's height). Enabled cameras draw every frame in the
/// order of their depth, lowest first; cameras with a target texture draw before those on the screen.
/// Screen points are pixels from the bottom-left corner of the target (the window when there is none), y upwards,
/// as the pointer reports them; the z of a screen point is the distance in front of the camera in world units.
/// </summary>
public sealed class Camera : Component, IWorldToScreen
{
    public const string MainCameraTag = "MainCamera";

    private const float DegToRad = MathF.PI / 180f;

    private static readonly List<Camera> Drawing = [];

    private float fieldOfView = 60f;
    private float orthographicSize = 5f;

    /// <summary>The cameras that are enabled with their object active, in the order they became so.</summary>
    public static IReadOnlyList<Camera> AllCameras => Drawing;

    /// <summary>The first enabled camera tagged "MainCamera"; without one, the enabled camera of lowest depth.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? lowest = null;
            foreach (var camera in Drawing)
            {
                if (camera.GameObject.CompareTag(MainCameraTag))
                {
                    return camera;
                }

                if (lowest is null || camera.Depth < lowest.Depth)
                {
                    lowest = camera;
                }
            }

            return lowest;
        }
    }

    public bool Orthographic { get; set; }

    /// <summary>Vertical field of view in degrees, held within [1, 179].</summary>
    public float FieldOfView
    {
        get => fieldOfView;
        set => fieldOfView = Math.Clamp(value, 1f, 179f);
    }

    /// <summary>Half the height of an orthographic view in world units.</summary>
    public float OrthographicSize
    {
        get => orthographicSize;
        set => orthographicSize = MathF.Max(value, 1e-4f);
    }

    public float NearClipPlane { get; set; } = 0.3f;

    public float FarClipPlane { get; set; } = 1000f;

    public float Depth { get; set; }

    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.SolidColor;

    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>The layers this camera draws, one bit per layer; all by default.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>Where the camera draws; null for the screen.</summary>
    public RenderTexture? TargetTexture { get; set; }

    public int PixelWidth => TargetTexture?.Width ?? Screen.Width;

    public int PixelHeight => TargetTexture?.Height ?? Screen.Height;

    public float Aspect => (float)PixelWidth / PixelHeight;

    /// <summary>World to camera space: the camera at the origin looking down -Z, x right, y up.</summary>
    public Matrix4x4 WorldToCameraMatrix
    {
        get
        {
            Matrix4x4.Invert(Pose(), out var inverse);
            return inverse * Matrix4x4.CreateScale(1f, 1f, -1f);
        }
    }

    public Matrix4x4 CameraToWorldMatrix => Matrix4x4.CreateScale(1f, 1f, -1f) * Pose();

    /// <summary>Camera space to clip space, depth from -1 at the near plane to 1 at the far plane.</summary>
    public Matrix4x4 ProjectionMatrix => Orthographic
        ? Projection.Orthographic(OrthographicSize, Aspect, NearClipPlane, FarClipPlane)
        : Projection.Perspective(FieldOfView, Aspect, NearClipPlane, FarClipPlane);

    /// <summary>World to clip space in one step (view then projection).</summary>
    public Matrix4x4 WorldToClipMatrix => WorldToCameraMatrix * ProjectionMatrix;

    public CameraView View => new(WorldToCameraMatrix, ProjectionMatrix, Transform.Position, ClearFlags, BackgroundColor, TargetTexture);

    /// <summary>Pixels from the bottom-left corner, and the distance in front of the camera (negative behind it).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var viewport = WorldToViewportPoint(world);
        return new Vector3(viewport.X * PixelWidth, viewport.Y * PixelHeight, viewport.Z);
    }

    /// <summary>Like <see cref="WorldToScreenPoint"/> with x and y as fractions of the target's size.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var inCamera = Vector3.Transform(world, WorldToCameraMatrix);
        var clip = Vector4.Transform(new Vector4(inCamera, 1f), ProjectionMatrix);
        var w = MathF.Abs(clip.W) < 1e-7f ? 1e-7f : clip.W;
        return new Vector3(((clip.X / w) + 1f) * 0.5f, ((clip.Y / w) + 1f) * 0.5f, -inCamera.Z);
    }

    /// <summary>The world point under a screen point at its z in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var ndcX = (screen.X / PixelWidth * 2f) - 1f;
        var ndcY = (screen.Y / PixelHeight * 2f) - 1f;
        var halfHeight = Orthographic ? OrthographicSize : screen.Z * MathF.Tan(FieldOfView * DegToRad * 0.5f);
        var inCamera = new Vector3(ndcX * halfHeight * Aspect, ndcY * halfHeight, -screen.Z);
        return Vector3.Transform(inCamera, CameraToWorldMatrix);
    }

    /// <summary>The ray from the near plane through a screen point, away from the camera.</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var origin = ScreenToWorldPoint(new Vector3(screen, NearClipPlane));
        var direction = Orthographic ? Transform.Forward : origin - Transform.Position;
        return new Ray(origin, direction);
    }

    public Ray ScreenPointToRay(Vector3 screen) => ScreenPointToRay(new Vector2(screen.X, screen.Y));

    public override void OnActivate() => Drawing.Add(this);

    public override void OnDeactivate() => Drawing.Remove(this);

    /// <summary>The camera's place and turn; its scale never stretches the view.</summary>
    private Matrix4x4 Pose() => Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
}
