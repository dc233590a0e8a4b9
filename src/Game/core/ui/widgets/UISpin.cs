using System.Numerics;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;

namespace Korvane.Core.UI.Widgets;

/// <summary>Turns a widget about the screen's axis in real time, so it keeps turning while game time is frozen.</summary>
public sealed class UISpin : Component
{
    /// <summary>Degrees a second; positive turns clockwise on the screen.</summary>
    public float degreesPerSecond = 270f;

    public override void Tick()
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -degreesPerSecond * GameTime.UnscaledDeltaTime * MathF.PI / 180f);
        Transform.LocalRotation = Quaternion.Normalize(turn * Transform.LocalRotation);
    }
}
