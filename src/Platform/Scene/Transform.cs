/*
 * Stores only the local pose, so moving a parent carries its descendants along with no update
 * pass, while a world read costs more the deeper the object sits. A placed transform sits in one
 * list: its parent's children, or its scene's roots when it has no parent. SetParent moves it
 * between them with Detach, then AttachTo or Scene.AddRoot, and then has World refresh activation.
 * System.Numerics treats vectors as rows, so in a matrix product the left factor acts first.
 */
using System.Numerics;

namespace Skyraid.Platform.Scene;

/// <summary>
/// Position, rotation and scale of a <see cref="GameObject"/> relative to its parent, and its place among its
/// siblings. World values are derived from the chain of parents on each read.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> children = [];
    private Vector3 localScale = Vector3.One;

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }

    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => children;

    public int ChildCount => children.Count;

    public Vector3 LocalPosition { get; set; }

    public Quaternion LocalRotation { get; set; } = Quaternion.Identity;

    public Vector3 LocalScale
    {
        get => localScale;
        set => localScale = value;
    }

    /// <summary>Rotation about the local axes in degrees, applied Z first, then X, then Y.</summary>
    public Vector3 LocalEulerAngles
    {
        get => EulerAngles.FromQuaternion(LocalRotation);
        set => LocalRotation = EulerAngles.ToQuaternion(value);
    }

    public Vector3 EulerAnglesWorld
    {
        get => EulerAngles.FromQuaternion(Rotation);
        set => Rotation = EulerAngles.ToQuaternion(value);
    }

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(LocalRotation) * Matrix4x4.CreateTranslation(LocalPosition);

    public Matrix4x4 LocalToWorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.LocalToWorldMatrix;

    /// <summary>
    /// A matrix with no inverse, such as one from a zero scale on an axis, yields the identity, so
    /// points then pass through unchanged.
    /// </summary>
    public Matrix4x4 WorldToLocalMatrix => Matrix4x4.Invert(LocalToWorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;

    public Vector3 Position
    {
        get => Parent is null ? LocalPosition : Vector3.Transform(LocalPosition, Parent.LocalToWorldMatrix);
        // Undoes the parent's whole matrix: under an unrotated parent at (10, 0, 0) with scale 2,
        // a world value of (14, 0, 0) is stored as (2, 0, 0).
        set => LocalPosition = Parent is null ? value : Vector3.Transform(value, Parent.WorldToLocalMatrix);
    }

    public Quaternion Rotation
    {
        get => Parent is null ? LocalRotation : Quaternion.Normalize(Parent.Rotation * LocalRotation);
        // Quaternion products act right to left, unlike the matrices, so the parent's inverse goes
        // on the left to cancel its rotation in the getter.
        set => LocalRotation = Parent is null ? value : Quaternion.Normalize(Quaternion.Inverse(Parent.Rotation) * value);
    }

    /// <summary>The product of the scales up the chain (exact when no parent is rotated against a non-uniform scale).</summary>
    public Vector3 LossyScale => Parent is null ? localScale : localScale * Parent.LossyScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocalMatrix);

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>Turns the forward axis towards <paramref name="target"/>, keeping the world up as up.</summary>
    public void LookAt(Vector3 target)
    {
        var direction = target - Position;
        // A target closer than about a millionth of a unit gives no usable direction, and
        // normalizing zero would give NaN, so the rotation is kept.
        if (direction.LengthSquared() < 1e-12f)
        {
            return;
        }

        Rotation = LookRotation(Vector3.Normalize(direction), Vector3.UnitY);
    }

    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        var f = Vector3.Normalize(forward);
        var r = Vector3.Cross(up, f);
        // The cross product vanishes when forward is parallel to up. With both along Y, the X axis
        // stands in: right becomes Z and up becomes X.
        if (r.LengthSquared() < 1e-12f)
        {
            r = Vector3.Cross(Vector3.UnitX, f);
        }

        r = Vector3.Normalize(r);
        var u = Vector3.Cross(f, r);
        // The rows are the images of the X, Y and Z axes, in that order; swapping them would turn
        // or mirror the result.
        var basis = new Matrix4x4(r.X, r.Y, r.Z, 0, u.X, u.Y, u.Z, 0, f.X, f.Y, f.Z, 0, 0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }

    /// <summary>Moves the object under <paramref name="parent"/> (null: a root of its scene).</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        // Moving under itself or a descendant would close a loop, and every walk up the parents
        // would then never end; such a call is ignored.
        if (parent == Parent || parent == this || (parent is not null && parent.IsChildOf(this)))
        {
            return;
        }

        // World values depend on the current parent, so they must be read before Detach changes
        // it.
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        Detach();
        if (parent is null)
        {
            GameObject.Scene.AddRoot(GameObject);
        }
        else
        {
            AttachTo(parent);
        }

        if (worldPositionStays)
        {
            Position = position;
            Rotation = rotation;
            // A world scale of 6 under a parent scale of 2 becomes a local 3. Without
            // worldPositionStays the local values are kept, and the object may shift in the world.
            var parentScale = Parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(Divide(scale.X, parentScale.X), Divide(scale.Y, parentScale.Y), Divide(scale.Z, parentScale.Z));
        }

        // The new ancestors may be active where the old ones were not, or the reverse, which
        // changes ActiveInHierarchy for this whole subtree.
        World.RefreshActivation(GameObject);
    }

    public bool IsChildOf(Transform ancestor)
    {
        for (var t = this; t is not null; t = t.Parent)
        {
            if (t == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    public Transform GetChild(int index) => children[index];

    /// <summary>Makes room for <paramref name="count"/> children at once, so objects parked under it later cost nothing.</summary>
    public void EnsureChildCapacity(int count) => children.EnsureCapacity(count);

    /// <summary>The child with the name, or a descendant by a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        Transform? current = this;
        // Each name is matched exactly against direct children of the previous match, and the
        // first in sibling order wins, without trying a later sibling of the same name if the rest
        // of the path fails.
        foreach (var range in path.AsSpan().Split('/'))
        {
            current = current.FindChild(path.AsSpan(range));
            if (current is null)
            {
                return null;
            }
        }

        return current;
    }

    private Transform? FindChild(ReadOnlySpan<char> name)
    {
        foreach (var child in children)
        {
            if (name.SequenceEqual(child.GameObject.Name))
            {
                return child;
            }
        }

        return null;
    }

    public Transform Root => Parent is null ? this : Parent.Root;

    public int GetSiblingIndex() => Parent is null ? GameObject.Scene.RootIndex(GameObject) : Parent.children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
        {
            GameObject.Scene.MoveRoot(GameObject, index);
            return;
        }

        var siblings = Parent.children;
        // Removing first makes the index a place in the final order: moving A to 1 in A, B, C
        // gives B, A, C. Clamping lets int.MaxValue mean last.
        siblings.Remove(this);
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>
    /// Does not leave the old place, so the transform must be new or already detached; otherwise it
    /// would be listed twice.
    /// </summary>
    internal void AttachTo(Transform parent)
    {
        Parent = parent;
        parent.children.Add(this);
        MoveToScene(parent.GameObject.Scene);
    }

    /// <summary>Takes the object out of its parent's children or its scene's roots.</summary>
    internal void Detach()
    {
        if (Parent is null)
        {
            GameObject.Scene.RemoveRoot(GameObject);
            return;
        }

        Parent.children.Remove(this);
        Parent = null;
    }

    /// <summary>
    /// Each object stores its own scene, so the whole subtree has to be updated.
    /// </summary>
    private void MoveToScene(Scene scene)
    {
        GameObject.Scene = scene;
        foreach (var child in children)
        {
            child.MoveToScene(scene);
        }
    }

    internal void MoveRootToScene(Scene scene)
    {
        // Must come before MoveToScene, which overwrites the scene whose root list still holds the
        // object. Meant for roots only, as Parent is left untouched.
        GameObject.Scene.RemoveRoot(GameObject);
        MoveToScene(scene);
        scene.AddRoot(GameObject);
    }

    /// <summary>
    /// A zero parent scale cannot be divided out, so the value is kept rather than becoming
    /// infinite or NaN.
    /// </summary>
    private static float Divide(float value, float by) => by == 0f ? value : value / by;
}
