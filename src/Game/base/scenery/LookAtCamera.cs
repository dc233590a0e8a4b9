using System.Numerics;
using Korvane.Core;
using Skyraid.Platform.Scene;

namespace Korvane.Base.Scenery;

/// <summary>
/// Turns a sign towards the camera in use on the axes chosen, holding its placed angle on the others (a sign
/// that only swivels about its post turns on y alone).
/// </summary>
public sealed class LookAtCamera : Component
{
    /// <summary>The angles, in degrees, the object keeps on the axes that do not follow the camera.</summary>
    public Vector3 originalRotation;

    public bool lookAtX;

    public bool lookAtY;

    public bool lookAtZ;

    public override void Tick()
    {
        if (CameraManager.Current is not { } camera)
        {
            return;
        }

        Transform.LookAt(camera.Transform.Position);
        var facing = Transform.EulerAnglesWorld;
        Transform.EulerAnglesWorld = new Vector3(
            lookAtX ? facing.X : originalRotation.X,
            lookAtY ? facing.Y : originalRotation.Y,
            lookAtZ ? facing.Z : originalRotation.Z);
    }
}
