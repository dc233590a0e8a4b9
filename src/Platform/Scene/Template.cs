using System.Numerics;

namespace Skyraid.Platform.Scene;

/// <summary>A named recipe for an object tree, built in code and instantiated at a pose.</summary>
public sealed class Template(string name, Action<GameObject> build)
{
    public string Name { get; } = name;

    /// <summary>
    /// Builds a new instance at a pose in world space. Its components wake (<c>OnCreate</c>, <c>OnActivate</c>) only
    /// after the whole tree is built and placed, so each sees its siblings and children. A build that fails leaves
    /// nothing behind.
    /// </summary>
    public GameObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var root = new GameObject(Name, parent) { Suspended = true };
        root.Transform.SetPositionAndRotation(position, rotation);
        try
        {
            build(root);
        }
        catch
        {
            World.DestroyNow(root);
            throw;
        }

        root.Suspended = false;
        World.RefreshActivation(root);
        return root;
    }

    public GameObject Instantiate(Transform? parent = null) => Instantiate(Vector3.Zero, Quaternion.Identity, parent);
}
