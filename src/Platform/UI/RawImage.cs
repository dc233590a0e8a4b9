using System.Numerics;

namespace Skyraid.Platform.UI;

/// <summary>A texture as it is (a camera's preview image), tinted by the colour.</summary>
public sealed class RawImage : Graphic
{
    public Texture? Texture { get; set; }

    /// <summary>The part of the texture shown, as fractions from its top-left.</summary>
    public Rect UvRect { get; set; } = new(0, 0, 1, 1);

    internal override void Emit(UIDrawList list, in UIWalkState state)
    {
        var color = FinalColor(state);
        if (color.A <= 0f)
        {
            return;
        }

        Span<Vector3> corners = stackalloc Vector3[4];
        RectTransform.WorldCornersOfPlaced(corners);
        AddQuad(list, corners, state, color, null, Texture, UvRect, 1f);
    }
}
