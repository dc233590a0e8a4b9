using System.Numerics;
using Korvane.Core;
using Korvane.Core.Pools;
using Korvane.Raid.Projectiles;
using Skyraid.Platform.Rendering;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;
using Skyraid.Platform.UI;

namespace Korvane.Base.Hud;

/// <summary>
/// A cash or fuel pickup collected from a mine: it flies along an arc into its counter of the top bar over one
/// second of game time, shrinking to nothing on the way, and goes back to its pool. The counter's point is taken
/// through the camera in use every frame, so a pickup collected while the camera pans still lands on it.
/// </summary>
public sealed class CurrencyAnimation : Component
{
    public const float FlightSeconds = 1f;

    /// <summary>The arc's peak over the straight line, in world units.</summary>
    public const float ArcHeight = 4f;

    /// <summary>How far in front of the camera the counter's point lies, in world units.</summary>
    public const float TargetDepth = 20f;

    private Transform? target;
    private Vector3 start;
    private float progress;

    public bool Flying => target is not null;

    /// <summary>The flight's progress, 0 at the mine and 1 at the counter.</summary>
    public float Progress => progress;

    // A reused pickup starts at full size.
    public override void OnActivate() => Transform.LocalScale = Vector3.One;

    /// <summary>Flies from where the pickup stands now to <paramref name="counter"/>, a widget of the interface.</summary>
    public void Animate(Transform counter)
    {
        target = counter;
        start = Transform.Position;
        progress = 0f;
    }

    public override void Tick()
    {
        if (target is null)
        {
            return;
        }

        progress += GameTime.DeltaTime / FlightSeconds;
        if (CameraManager.Current is { } camera && target.GameObject.Alive())
        {
            Transform.Position = MathParabola.Parabola(start, EndPoint(camera, ScreenPointOf(target)), ArcHeight, progress);
            Transform.LocalScale = Vector3.One * MathF.Abs(1f - progress);
        }
        else
        {
            // Nowhere to fly: the pickup is done.
            progress = 1f;
        }

        if (progress >= 1f)
        {
            target = null;
            GameObject.Despawn();
        }
    }

    /// <summary>The world point <see cref="TargetDepth"/> along the camera's ray through <paramref name="screenPoint"/>.</summary>
    public static Vector3 EndPoint(Camera camera, Vector2 screenPoint) => camera.ScreenPointToRay(screenPoint).GetPoint(TargetDepth);

    /// <summary>The middle of a widget on the screen, or the point of a transform that has no rectangle.</summary>
    public static Vector2 ScreenPointOf(Transform widget)
    {
        if (widget.GameObject.GetComponent<RectTransform>() is { } rect)
        {
            return rect.GetScreenBounds().Center;
        }

        return new Vector2(widget.Position.X, widget.Position.Y);
    }
}
