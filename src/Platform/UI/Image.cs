using System.Numerics;

namespace Skyraid.Platform.UI;

/// <summary>A sprite, or a plain rectangle of the colour when there is none, tinted by the colour; optionally filled in part (a progress bar).</summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; }

    public FillMethod FillMethod { get; set; }

    /// <summary>Added to what is drawn under it instead of covering it (a glow).</summary>
    public bool Additive { get; set; }

    /// <summary>The share shown when <see cref="Type"/> is <see cref="ImageType.Filled"/>, clamped to 0..1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0f, 1f);
    }

    internal override void Emit(UIDrawList list, in UIWalkState state)
    {
        var color = FinalColor(state);
        var sprite = Sprite;
        if (sprite?.ProceduralColor is { } procedural)
        {
            color *= procedural;
        }

        var filled = Type == ImageType.Filled;
        if (color.A <= 0f || (filled && fillAmount <= 0f))
        {
            return;
        }

        Span<Vector3> corners = stackalloc Vector3[4];
        RectTransform.WorldCornersOfPlaced(corners);
        var uv = sprite?.Uv ?? new Rect(0, 0, 1, 1);
        var texture = sprite?.ProceduralColor is null ? sprite?.Texture : null;
        var radial = 1f;
        if (filled)
        {
            switch (FillMethod)
            {
                case FillMethod.Horizontal:
                    corners[2] = Vector3.Lerp(corners[1], corners[2], fillAmount);
                    corners[3] = Vector3.Lerp(corners[0], corners[3], fillAmount);
                    uv = uv with { Width = uv.Width * fillAmount };
                    break;
                case FillMethod.Vertical:
                    corners[1] = Vector3.Lerp(corners[0], corners[1], fillAmount);
                    corners[2] = Vector3.Lerp(corners[3], corners[2], fillAmount);

                    // The texture's rows count from the top, so the part shown is its lower share.
                    uv = uv with { Y = uv.Y + (uv.Height * (1f - fillAmount)), Height = uv.Height * fillAmount };
                    break;
                case FillMethod.Radial360:
                    radial = fillAmount;
                    break;
            }
        }

        AddQuad(list, corners, state, color, sprite, texture, uv, radial, Additive);
    }
}
