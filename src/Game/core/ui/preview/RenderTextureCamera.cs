using System.Collections;
using System.Numerics;
using Korvane.Core.Pools;
using Korvane.PlayerData;
using Skyraid.Platform.Rendering;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;
using Skyraid.Platform.UI;

namespace Korvane.Core.UI.Preview;

/// <summary>
/// The one off-screen camera that shows a live 3D preview of a helicopter or a building in a picture of a screen:
/// it spawns the model from the remote content pool at its pivot, far from the world, frames it by its size
/// (once per item for the whole run), draws it into a texture sized to the picture and gives the picture that
/// texture. A screen calls <see cref="Setup"/> when it shows an item and <see cref="Disable"/> when it closes.
/// </summary>
public sealed class RenderTextureCamera : Component
{
    public const int DepthBits = 24;

    /// <summary>Degrees from the radians the framing measures in.</summary>
    public const float DegToRad = 0.017453292f;

    /// <summary>How a model is turned while its bounds are measured: helicopters face the camera, buildings are seen from a corner.</summary>
    public static readonly Vector3 HelicopterMeasureTurn = new(20.9f, 0f, 0f);
    public static readonly Vector3 BuildingMeasureTurn = new(20.9f, 45f, 0f);

    public Camera? cam;

    /// <summary>Where the previewed model stands; its rotation is the model's rest rotation.</summary>
    public Transform? pivot;

    public RenderTexture? rt;
    public RawImage? currentTargetImage;
    public GameObject? currentObject;

    /// <summary>The first camera created, while it lives.</summary>
    public static RenderTextureCamera? instance;

    /// <summary>Cancels the set-up in progress; none when none runs.</summary>
    public CancellationTokenSource? cancellationToken;

    /// <summary>Per item id, the centre of its model's bounds and the camera distance that frames it.</summary>
    public readonly Dictionary<string, (Vector3 Centre, float Distance)> cachedDistances = new(StringComparer.Ordinal);

    public override void OnCreate()
    {
        if (instance.Alive())
        {
            GameObject.Destroy(GameObject);
            return;
        }

        GameObject.DontDestroyOnLoad(GameObject);
        instance = this;
        if (cam is not null)
        {
            cam.Enabled = false;
        }
    }

    /// <summary>
    /// Starts the preview of an item (fire and forget): helicopter ids contain "heli", any other id is a building
    /// whose level picks its model. A set-up still running is cancelled.
    /// </summary>
    public void Setup(string id, int level, RawImage picture) => _ = SetupAsync(id, level, picture);

    /// <summary>Stops the preview: the set-up in progress is cancelled, the camera is off and the model goes back to its pool.</summary>
    public void Disable()
    {
        cancellationToken?.Cancel();
        cancellationToken = null;
        if (cam is not null)
        {
            cam.Enabled = false;
        }

        if (currentObject.Alive())
        {
            AddressablePool.Despawn(currentObject!);
        }

        currentObject = null;
    }

    /// <summary>The size in pixels of a texture for the picture: its rectangle by its scale on the screen, at least 1 by 1 (a picture not laid out yet has none).</summary>
    public static (int Width, int Height) TextureSize(RawImage picture)
    {
        var size = picture.RectTransform.Rect.Size;
        var scale = picture.Transform.LossyScale;
        return (Math.Max(1, (int)(size.X * scale.X)), Math.Max(1, (int)(size.Y * scale.Y)));
    }

    public void FrameCamera(string id)
    {
        if (cam is null || !cachedDistances.TryGetValue(id, out var framing))
        {
            return;
        }

        var position = framing.Centre - (cam.Transform.Forward * framing.Distance);
        cam.Transform.LocalPosition = position - Transform.Position;
    }

    public void GeneratePosition(string id, GameObject model)
    {
        if (!cachedDistances.ContainsKey(id))
        {
            Cache(id, CalculateBounds(model));
        }
    }

    public void GenerateCameraPosition(string id, IReadOnlyList<GameObject> parts)
    {
        if (!cachedDistances.ContainsKey(id))
        {
            Cache(id, CalculateBounds(parts));
        }
    }

    /// <summary>The box around the model's meshes, turned the way helicopters are measured, grown from the pivot (which always lies inside).</summary>
    public Bounds CalculateBounds(GameObject model)
    {
        var rest = PivotRotation;
        model.Transform.Rotation = EulerAngles.ToQuaternion(HelicopterMeasureTurn);
        var box = new Bounds(PivotPosition, Vector3.Zero);
        Grow(ref box, model);
        model.Transform.Rotation = rest;
        return box;
    }

    /// <summary>The box around the meshes of the parts, with the building they belong to turned the way buildings are measured.</summary>
    public Bounds CalculateBounds(IReadOnlyList<GameObject> parts)
    {
        var box = new Bounds(PivotPosition, Vector3.Zero);
        var holder = parts.Count > 0 ? parts[0].Transform.Parent : null;
        var rest = PivotRotation;
        if (holder is not null)
        {
            holder.Rotation = EulerAngles.ToQuaternion(BuildingMeasureTurn);
        }

        foreach (var part in parts)
        {
            Grow(ref box, part);
        }

        if (holder is not null)
        {
            holder.Rotation = rest;
        }

        return box;
    }

    private Vector3 PivotPosition => pivot?.Position ?? Transform.Position;

    private Quaternion PivotRotation => pivot?.Rotation ?? Transform.Rotation;

    private async Task SetupAsync(string id, int level, RawImage picture)
    {
        StartRoutine(GiveTexture(picture));
        cancellationToken?.Cancel();
        var mine = new CancellationTokenSource();
        cancellationToken = mine;
        try
        {
            await SetupInternal(id, level, mine.Token);
        }
        catch (Exception)
        {
            // A failed or cancelled spawn, or an item without a model: the camera simply stays off.
        }
        finally
        {
            // A newer set-up may have taken over meanwhile; its cancellation must stay reachable by Disable.
            if (cancellationToken == mine)
            {
                cancellationToken = null;
            }

            mine.Dispose();
        }
    }

    private async Task SetupInternal(string id, int level, CancellationToken token)
    {
        if (currentObject.Alive())
        {
            AddressablePool.Despawn(currentObject!);
        }

        currentObject = null;
        GameObject model;
        if (id.Contains("heli", StringComparison.Ordinal))
        {
            model = await AddressablePool.Spawn(Managers.Asset.GetHelicopter(id).previewAddresable, PivotPosition, PivotRotation, token);
            currentObject = model;
            model.Transform.LocalScale = new Vector3(0.5f);
            GeneratePosition(id, model);
        }
        else
        {
            model = await AddressablePool.Spawn(Managers.Asset.GetBuilding(id).GetReference(level), PivotPosition, PivotRotation, token);
            currentObject = model;
            var parts = model.GetComponent<IPreviewModel>()?.ShowAsPreview(id, level) ?? [model];
            GenerateCameraPosition(id, parts);
        }

        if (pivot is not null)
        {
            model.Transform.SetParent(pivot, worldPositionStays: true);
        }

        if (cam is not null)
        {
            cam.Enabled = true;
        }

        FrameCamera(id);
    }

    /// <summary>At the end of the frame (once the picture is laid out), a texture of the picture's size, unless the picture already has it.</summary>
    private IEnumerator GiveTexture(RawImage picture)
    {
        yield return new WaitForEndOfFrame();
        if (picture == currentTargetImage)
        {
            yield break;
        }

        rt?.Release();
        currentTargetImage = picture;
        var (width, height) = TextureSize(picture);
        rt = new RenderTexture(width, height, DepthBits, "Preview");
        if (cam is not null)
        {
            cam.TargetTexture = rt;
        }

        picture.Texture = rt.UITexture;
    }

    private void Cache(string id, Bounds bounds)
    {
        var size = bounds.Size;
        var largest = MathF.Max(size.X, MathF.Max(size.Y, size.Z));

        // The sine of half the field of view, not its tangent: the model sits a little farther than a tight fit.
        var fov = cam?.FieldOfView ?? 60f;
        cachedDistances[id] = (bounds.Center, largest * 0.5f / MathF.Sin(fov * DegToRad * 0.5f));
    }

    private static void Grow(ref Bounds box, GameObject part)
    {
        foreach (var renderer in part.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            box.Encapsulate(renderer.Bounds);
        }
    }
}
