using Skyraid.Platform.Scene;

namespace Skyraid.Platform.Rendering;

/// <summary>
/// Draws a mesh through its object's transform, tinted by <see cref="Color"/>. It is drawn while it is enabled on
/// an active object, <see cref="Visible"/>, and on a layer the camera draws (the object's layer).
/// </summary>
public sealed class MeshRenderer : Component
{
    private static readonly List<MeshRenderer> Drawing = [];
    private int enabledIndex = -1;

    public Mesh? Mesh { get; set; }

    /// <summary>Multiplies the mesh's vertex colours; its alpha fades the mesh.</summary>
    public Color Color { get; set; } = Color.White;

    public bool Visible { get; set; } = true;

    public int Layer => GameObject.Layer;

    /// <summary>The box around the mesh in world space (empty at the object's position when there is no mesh).</summary>
    public Bounds Bounds => Mesh is null ? new Bounds(Transform.Position, default) : Mesh.Bounds.Transformed(Transform.LocalToWorldMatrix);

    /// <summary>The enabled renderers on active objects, in no fixed order.</summary>
    internal static IReadOnlyList<MeshRenderer> AllDrawing => Drawing;

    public override void OnActivate()
    {
        enabledIndex = Drawing.Count;
        Drawing.Add(this);
    }

    public override void OnDeactivate()
    {
        if (enabledIndex < 0)
        {
            return;
        }

        // Swap the last renderer into the gap, so leaving the list costs the same however many there are.
        var last = Drawing[^1];
        Drawing[enabledIndex] = last;
        last.enabledIndex = enabledIndex;
        Drawing.RemoveAt(Drawing.Count - 1);
        enabledIndex = -1;
    }
}
