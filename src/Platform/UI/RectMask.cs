using Skyraid.Platform.Scene;

namespace Skyraid.Platform.UI;

/// <summary>Clips the drawing of everything below to this object's rectangle (its screen bounds), and the pointer with it.</summary>
public sealed class RectMask : Component
{
    public override void OnCreate() => RectTransform.Of(GameObject);
}
