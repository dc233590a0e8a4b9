using System.Numerics;
using Skyraid.Platform.Scene;

namespace Skyraid.Platform.UI;

/// <summary>
/// A layer of UI drawn over the world, in front of the canvases with a lower sorting order (equal orders: hierarchy
/// order, later on top). Disabling the component hides the layer and its widgets stop taking the pointer, while
/// their objects stay active. A canvas with no canvas above it fills the window: it lays its widgets out on a
/// reference resolution and scales them to the window. A canvas inside another shares its scale but is a layer
/// of its own.
/// </summary>
public sealed class Canvas : Component
{
    public int SortingOrder { get; set; }

    /// <summary>The size in UI units of a window at scale 1.</summary>
    public Vector2 ReferenceResolution { get; set; } = new(1280f, 720f);

    /// <summary>0 scales with the window's width, 1 with its height, between them a blend of the two (in log space).</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    public RectTransform RectTransform => RectTransform.Of(GameObject);

    /// <summary>True when no other canvas is above this one in the hierarchy.</summary>
    public bool IsRootCanvas => FindParentCanvas() is null;

    /// <summary>UI units to screen pixels, from the outermost canvas.</summary>
    public float ScaleFactor
    {
        get
        {
            var root = RootCanvas;
            return root.ScaleFactorFor(Screen.Size);
        }
    }

    public Canvas RootCanvas
    {
        get
        {
            var root = this;
            for (var parent = FindParentCanvas(); parent is not null; parent = parent.FindParentCanvas())
            {
                root = parent;
            }

            return root;
        }
    }

    public override void OnCreate() => RectTransform.Of(GameObject);

    public override void OnActivate() => UISystem.Register(this);

    public override void OnDeactivate() => UISystem.Unregister(this);

    internal float ScaleFactorFor(Vector2 screen)
    {
        if (ReferenceResolution.X <= 0f || ReferenceResolution.Y <= 0f)
        {
            return 1f;
        }

        var logWidth = MathF.Log2(screen.X / ReferenceResolution.X);
        var logHeight = MathF.Log2(screen.Y / ReferenceResolution.Y);
        var match = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
        return MathF.Pow(2f, logWidth + ((logHeight - logWidth) * match));
    }

    /// <summary>A root canvas covers the window: pivot at its centre, scaled from UI units to pixels.</summary>
    internal void FitScreen()
    {
        if (!IsRootCanvas)
        {
            return;
        }

        var screen = Screen.Size;
        var scale = ScaleFactorFor(screen);
        var rect = RectTransform;
        rect.AnchorMin = new Vector2(0.5f);
        rect.AnchorMax = new Vector2(0.5f);
        rect.Pivot = new Vector2(0.5f);
        rect.SizeDelta = screen / scale;

        var transform = Transform;
        var parentScale = transform.Parent?.LossyScale ?? Vector3.One;
        var wantedScale = new Vector3(Divide(scale, parentScale.X), Divide(scale, parentScale.Y), Divide(1f, parentScale.Z));
        if (transform.LocalScale != wantedScale)
        {
            transform.LocalScale = wantedScale;
        }

        if (transform.Rotation != Quaternion.Identity)
        {
            transform.Rotation = Quaternion.Identity;
        }

        var centre = new Vector3(screen * 0.5f, 0f);
        if (Vector3.DistanceSquared(transform.Position, centre) > 1e-6f)
        {
            transform.Position = centre;
        }
    }

    private Canvas? FindParentCanvas()
    {
        for (var t = Transform.Parent; t is not null; t = t.Parent)
        {
            var canvas = t.GameObject.GetComponent<Canvas>();
            if (canvas is not null)
            {
                return canvas;
            }
        }

        return null;
    }

    private static float Divide(float value, float by) => by == 0f ? value : value / by;
}
