using Skyraid.Platform.Rendering;
using Skyraid.Platform.Scene;

namespace Korvane.Base.Scenery;

/// <summary>
/// Keeps a flat picture or label square to the camera. It wraps itself in a container of its own, placed where it
/// stood under its old parent, and turns that container after the camera has moved, so the picture keeps its own
/// pose inside it.
/// </summary>
public sealed class Billboard : Component
{
    public Camera? Camera;

    public bool Active = true;

    /// <summary>Takes the scene's main camera at creation; off when the scene hands it a camera of its own.</summary>
    public bool AutoInitCamera = true;

    public GameObject? myContainer;

    public Transform? t;

    public Transform? contT;

    public override void OnCreate()
    {
        if (AutoInitCamera)
        {
            Camera = Camera.Main;
            Active = true;
        }

        t = Transform;
        myContainer = new GameObject("Billboard_" + GameObject.Name);
        contT = myContainer.Transform;
        contT.SetParent(t.Parent, worldPositionStays: false);
        contT.Position = t.Position;
        t.SetParent(contT, worldPositionStays: true);
    }

    public override void LateTick()
    {
        if (!Active || Camera is null || contT is null)
        {
            return;
        }

        contT.Rotation = Camera.Transform.Rotation;
    }
}
