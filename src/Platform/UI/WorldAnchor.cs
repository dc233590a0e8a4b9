using System.Numerics;
using Skyraid.Platform.Scene;

namespace Skyraid.Platform.UI;

/// <summary>
/// Keeps a widget over a point of the 3D world (a badge over a building): at the end of every frame its pivot
/// moves to the point's screen position through the projection. While the point is behind the camera the widget
/// is neither drawn nor hit.
/// </summary>
public sealed class WorldAnchor : Component
{
    /// <summary>The object to follow; when null, <see cref="WorldPosition"/> is followed.</summary>
    public Transform? Target { get; set; }

    public Vector3 WorldPosition { get; set; }

    /// <summary>Added to the followed point in world units (above a building's roof).</summary>
    public Vector3 WorldOffset { get; set; }

    /// <summary>Added on the screen in pixels.</summary>
    public Vector2 ScreenOffset { get; set; }

    /// <summary>The camera to project with; when null, <see cref="UISystem.WorldToScreen"/>.</summary>
    public IWorldToScreen? Projection { get; set; }

    public bool HideWhenBehind { get; set; } = true;

    /// <summary>The point in the world the widget stands over: the followed object's position or <see cref="WorldPosition"/>, raised by <see cref="WorldOffset"/>.</summary>
    public Vector3 FollowedPoint => (Target?.Position ?? WorldPosition) + WorldOffset;

    /// <summary>The followed point was behind the camera at the last update.</summary>
    public bool IsBehindCamera { get; private set; }

    internal bool IsHidden => HideWhenBehind && IsBehindCamera;

    public override void OnCreate() => RectTransform.Of(GameObject);

    public override void OnActivate() => UISystem.Register(this);

    public override void OnDeactivate() => UISystem.Unregister(this);

    /// <summary>Moves the widget now; the UI calls it at the end of each frame, after the cameras have moved.</summary>
    public void UpdatePosition()
    {
        var projection = Projection ?? UISystem.WorldToScreen;
        if (projection is null)
        {
            return;
        }

        var target = Target;
        if (target is not null && !target.GameObject.Alive())
        {
            // The followed object is gone: the widget stays where it last was until it is given something else.
            return;
        }

        var screen = projection.WorldToScreenPoint(FollowedPoint);
        IsBehindCamera = screen.Z <= 0f;
        var wanted = new Vector3(screen.X + ScreenOffset.X, screen.Y + ScreenOffset.Y, Transform.Position.Z);
        if (Transform.Position != wanted)
        {
            Transform.Position = wanted;
        }
    }
}
