using System.Numerics;
using Skyraid.Platform.Rendering;

namespace Korvane.Base;

/// <summary>
/// A defence's model in the parts that move apart: the stand; the head, which turns about the upright axis at
/// <see cref="HeadPivot"/> on top of the stand, with its level-coloured <see cref="Trim"/> drawn white to be tinted;
/// and the barrel, which tilts at <see cref="BarrelPivot"/> in the head and points along +z, its muzzle
/// <see cref="BarrelLength"/> ahead. A tower's barrel is empty and its pivot is where its charges leave.
/// </summary>
public sealed record DefenceModel(Mesh Stand, Mesh Head, Mesh Trim, Mesh Barrel, Vector3 HeadPivot, Vector3 BarrelPivot, float BarrelLength)
{
    /// <summary>The whole defence at rest, for its collider and where its badges float.</summary>
    public Bounds Bounds
    {
        get
        {
            var head = Matrix4x4.CreateTranslation(HeadPivot);
            var bounds = Stand.Bounds;
            bounds.Encapsulate(Head.Bounds.Transformed(head));
            bounds.Encapsulate(Trim.Bounds.Transformed(head));
            if (Barrel.Vertices.Length > 0)
            {
                bounds.Encapsulate(Barrel.Bounds.Transformed(Matrix4x4.CreateTranslation(BarrelPivot) * head));
            }

            return bounds;
        }
    }
}
