using System.Numerics;
using Raylib_cs;
using Skyraid.Platform.UI;
using RenderTexture = Skyraid.Platform.Rendering.RenderTexture;

namespace Skyraid.Platform.Raylib;

/// <summary>
/// Draws the UI's commands in 2D over the world, in order: coloured and textured quads (radially filled ones as a
/// fan), text runs, and the clip rectangles of scroll views as scissor boxes.
/// </summary>
internal sealed class UIPainter(RaylibText text, RenderTargets targets)
{
    /// <summary>A full turn of a radial fill is drawn in this many slices.</summary>
    private const int RadialSlices = 64;

    private Rect? clip;

    public void Paint(UIDrawList list)
    {
        // Mirrored widgets (a negative scale) turn their faces away; the UI draws both sides.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        foreach (ref readonly var command in list.Commands)
        {
            ClipTo(command.HasClip ? command.Clip : null);
            if (command.Kind == UIDrawKind.Text)
            {
                if (!string.IsNullOrEmpty(command.Text))
                {
                    text.Draw(command.Text, command.Bounds, command.FontSize, command.Bold, RaylibColors.ToRaylib(command.Color));
                }

                continue;
            }

            if (command.Additive)
            {
                PaintAdditive(command);
                continue;
            }

            PaintQuad(command);
        }

        ClipTo(null);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// Everything is drawn as quads, as Raylib draws its own shapes and glyphs: switching its batch to another mode
    /// would drop the texture just set. A slice of a radial fill is a quad with its last corner doubled.
    /// </summary>
    private void PaintQuad(in UIDrawCommand command)
    {
        var (textureId, uv) = Resolve(command);
        var color = RaylibColors.ToRaylib(command.Color);
        Rlgl.CheckRenderBatchLimit(RadialSlices * 4);
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        if (command.RadialFill >= 1f)
        {
            Corner(command, uv, 0f, 0f);
            Corner(command, uv, 0f, 1f);
            Corner(command, uv, 1f, 1f);
            Corner(command, uv, 1f, 0f);
        }
        else if (command.RadialFill > 0f)
        {
            PaintRadial(command, uv);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>A quad added to what is drawn under it: the batch so far is drawn first, so the blend touches this quad alone.</summary>
    private void PaintAdditive(in UIDrawCommand command)
    {
        Rlgl.DrawRenderBatchActive();
        Raylib_cs.Raylib.BeginBlendMode(BlendMode.Additive);
        PaintQuad(command);
        Raylib_cs.Raylib.EndBlendMode();
    }

    /// <summary>The fan from the centre, clockwise from the top, over the share of the turn the command fills.</summary>
    private static void PaintRadial(in UIDrawCommand command, Rect uv)
    {
        var slices = Math.Max(1, (int)MathF.Ceiling(command.RadialFill * RadialSlices));
        var previous = OnSquareEdge(0f);
        for (var i = 1; i <= slices; i++)
        {
            var next = OnSquareEdge(command.RadialFill * i / slices);
            Corner(command, uv, 0.5f, 0.5f);
            Corner(command, uv, previous.X, previous.Y);
            Corner(command, uv, next.X, next.Y);
            Corner(command, uv, next.X, next.Y);
            previous = next;
        }
    }

    /// <summary>Where the ray from the centre at a share of the turn (clockwise from the top) leaves the unit square, y down.</summary>
    private static Vector2 OnSquareEdge(float turn)
    {
        var angle = turn * MathF.Tau;
        var direction = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
        var reach = 0.5f / MathF.Max(MathF.Abs(direction.X), MathF.Abs(direction.Y));
        return new Vector2(0.5f, 0.5f) + (direction * reach);
    }

    /// <summary>A vertex at (s, t) across the quad, s from its left edge, t from its top edge.</summary>
    private static void Corner(in UIDrawCommand command, Rect uv, float s, float t)
    {
        var top = Vector2.Lerp(command.TopLeft, command.TopRight, s);
        var bottom = Vector2.Lerp(command.BottomLeft, command.BottomRight, s);
        var point = Vector2.Lerp(top, bottom, t);
        Rlgl.TexCoord2f(uv.X + (uv.Width * s), uv.Y + (uv.Height * t));
        Rlgl.Vertex2f(point.X, point.Y);
    }

    /// <summary>The GPU texture to draw and its region; the white texture for flat colour and for textures the window cannot show.</summary>
    private (uint Id, Rect Uv) Resolve(in UIDrawCommand command)
    {
        if (command.Texture?.Handle is RenderTexture { IsReleased: false } picture)
        {
            // A render texture is stored bottom row first: its region is read upside down.
            var uv = command.Uv;
            return (targets.Get(picture).Texture.Id, new Rect(uv.X, 1f - uv.Y, uv.Width, -uv.Height));
        }

        var shapes = Raylib_cs.Raylib.GetShapesTexture();
        var white = Raylib_cs.Raylib.GetShapesTextureRectangle();
        var center = new Rect((white.X + (white.Width * 0.5f)) / shapes.Width, (white.Y + (white.Height * 0.5f)) / shapes.Height, 0f, 0f);
        return (shapes.Id, center);
    }

    private void ClipTo(Rect? next)
    {
        if (next == clip)
        {
            return;
        }

        if (clip is not null)
        {
            Raylib_cs.Raylib.EndScissorMode();
        }

        clip = next;
        if (next is { } box)
        {
            Raylib_cs.Raylib.BeginScissorMode((int)MathF.Floor(box.X), (int)MathF.Floor(box.Y), (int)MathF.Ceiling(box.Width), (int)MathF.Ceiling(box.Height));
        }
    }
}
