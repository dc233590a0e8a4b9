/*
 * Checks the commands the UI leaves to be drawn after a frame: their order, rectangle, colour,
 * texture part and clip. A test builds widgets through UIScene, runs the frames and reads the
 * quads or texts back through the static UIScene.Commands. Widgets are placed with y growing
 * upwards from the bottom, while commands count y downwards from the top, so expected values are
 * subtracted from the window height, which is 720 for the default scene.
 */
using System.Numerics;
using Skyraid.Platform.UI;

namespace Skyraid.Tests.Platform.UI;

public sealed class DrawListTests
{
    private readonly UIScene scene = new();

    [Fact]
    public void Canvases_draw_back_to_front_and_each_in_hierarchy_order()
    {
        // The canvas with the higher order is made first, so creation order alone would put "c" at
        // the front of the list and fail the test.
        var top = scene.Canvas("top", 2);
        var bottom = scene.Canvas("bottom", 1);
        UIScene.Image("top child", top, 0, 0, 10, 10).Sprite = Named("c");
        var parent = UIScene.Image("bottom parent", bottom, 0, 0, 10, 10);
        parent.Sprite = Named("a");
        UIScene.Image("bottom child", parent, 0, 0, 10, 10).Sprite = Named("b");

        scene.Frames();

        // The lower canvas comes first, with the parent "a" before its child "b"; the sprite names
        // serve only to recognise the quads.
        Assert.Equal(["a", "b", "c"], UIScene.Commands(UIDrawKind.Quad).Select(c => c.Sprite!.Name));
    }

    [Fact]
    public void A_quad_is_given_in_window_pixels_from_the_top_left()
    {
        UIScene.Image("box", scene.Canvas("canvas"), 100, 200, 50, 20);

        scene.Frames();

        var quad = UIScene.Commands(UIDrawKind.Quad).Single();
        // The box spans y 200 to 220 from the bottom, so its top edge is 720 - 220 = 500 and its
        // bottom edge 720 - 200 = 520.
        Assert.Equal(new Vector2(100, 500), quad.TopLeft);
        Assert.Equal(new Vector2(150, 520), quad.BottomRight);
        Assert.Equal(new Rect(100, 500, 50, 20), quad.Bounds);
    }

    [Fact]
    public void An_additive_image_asks_for_its_quad_to_be_added_to_what_lies_under_it_and_only_that_one()
    {
        var canvas = scene.Canvas("canvas");
        UIScene.Image("under", canvas, 0, 0, 10, 10);
        UIScene.Image("glow", canvas, 0, 0, 10, 10).Additive = true;

        scene.Frames();

        Assert.Equal([false, true], UIScene.Commands(UIDrawKind.Quad).Select(static c => c.Additive));
    }

    [Fact]
    public void Group_alpha_multiplies_down_the_tree_and_a_faded_out_subtree_draws_nothing()
    {
        var canvas = scene.Canvas("canvas");
        var outer = UIScene.Rect("outer", canvas, 0, 0, 100, 100).GameObject.AddComponent<CanvasGroup>();
        outer.Alpha = 0.5f;
        var inner = UIScene.Rect("inner", outer, 0, 0, 100, 100).GameObject.AddComponent<CanvasGroup>();
        inner.Alpha = 0.5f;
        UIScene.Image("image", inner, 0, 0, 10, 10).Color = new Color(1, 1, 1, 0.8f);

        scene.Frames();
        // Taken before the outer group is faded out, because the next frames leave no quad to
        // read.
        var alpha = UIScene.Commands(UIDrawKind.Quad).Single().Color.A;
        outer.Alpha = 0f;
        scene.Frames();

        // Both groups and the image's own alpha multiply: 0.5 x 0.5 x 0.8 = 0.2.
        Assert.Equal(0.2f, alpha, 5);
        Assert.Empty(UISystem.DrawList.Commands.ToArray());
    }

    /// <summary>A 100 x 40 bar from x 0, y 0 (window top 680) with a texture region; what a fill of 0.25 draws.</summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 25f, 40f, 0.25f, 1f, 1f)]
    [InlineData(FillMethod.Vertical, 100f, 10f, 1f, 0.25f, 1f)]
    [InlineData(FillMethod.Radial360, 100f, 40f, 1f, 1f, 0.25f)]
    public void A_filled_image_draws_its_share(FillMethod method, float width, float height, float uvWidth, float uvHeight, float radial)
    {
        var image = UIScene.Image("bar", scene.Canvas("canvas"), 0, 0, 100, 40);
        // The sprite covers the whole 200 x 100 texture, so an unfilled direction has a UV extent
        // of exactly 1 and a filled one shows the fill amount itself.
        image.Sprite = new Sprite("bar", new Texture("atlas", 200, 100), new Rect(0, 0, 200, 100));
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillAmount = 0.25f;

        scene.Frames();

        var quad = UIScene.Commands(UIDrawKind.Quad).Single();
        // Horizontal and vertical fills shrink the quad from the lower-left corner: a vertical
        // fill is 40 x 0.25 = 10 high, with its top at 710. A radial fill keeps the full quad and
        // passes the share on in RadialFill.
        Assert.Equal(new Rect(0, 720 - height, width, height), quad.Bounds);
        Assert.Equal(uvWidth, quad.Uv.Width, 5);
        Assert.Equal(uvHeight, quad.Uv.Height, 5);
        // A vertical fill keeps the bottom of the texture. UV y counts from the top, so a height
        // of 0.25 starts at 0.75.
        Assert.Equal(1f - uvHeight, quad.Uv.Y, 5);
        Assert.Equal(radial, quad.RadialFill);
    }

    [Fact]
    public void Content_under_a_mask_carries_the_mask_as_its_clip_and_text_is_scaled_with_the_canvas()
    {
        // A 1920 x 1080 window scales the canvas by 1.5, so clip and font size differ from the
        // values set on the widgets.
        var local = new UIScene(1920, 1080);
        var view = UIScene.Rect("view", local.Canvas("canvas"), 10, 10, 100, 50);
        view.GameObject.AddComponent<RectMask>();
        var label = UIScene.Rect("row", view, 0, 0, 300, 300).GameObject.AddComponent<Label>();
        label.FontSize = 20;
        label.Text = "row";

        local.Frames();

        var text = UIScene.Commands(UIDrawKind.Text).Single();
        Assert.True(text.HasClip);
        // The view's 10, 10, 100 x 50 becomes 15, 15, 150 x 75 in pixels. Its upper edge is 90
        // above the bottom, hence 1080 - 90. The label is 300 x 300, so the clip cannot come from
        // its own rectangle.
        Assert.Equal(new Rect(15, 1080 - 90, 150, 75), text.Clip);
        Assert.Equal(30f, text.FontSize, 4);
    }

    [Fact]
    public void A_widget_anchored_to_the_world_follows_its_point_and_hides_behind_the_camera()
    {
        var camera = new FakeProjection();
        UISystem.WorldToScreen = camera;
        var badge = UIScene.Image("badge", scene.Canvas("canvas"), 0, 0, 20, 20);
        // A centred pivot puts the middle of the badge, not a corner, on the projected point.
        badge.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        var anchor = badge.GameObject.AddComponent<WorldAnchor>();
        anchor.WorldPosition = new Vector3(300, 200, 10);
        anchor.ScreenOffset = new Vector2(0, 15);

        scene.Frames();
        // Both results are stored before the point moves behind the camera, since the later frames
        // replace them.
        var shown = UIScene.Commands(UIDrawKind.Quad).Single().Bounds;
        var hit = UIScene.HitName(new Vector2(300, 215));
        anchor.WorldPosition = new Vector3(300, 200, -10);
        scene.Frames();

        // The point (300, 200) plus the offset of 15 puts the centre at (300, 215); half of 20
        // each way gives x from 290 and an upper edge at 225.
        Assert.Equal(new Rect(290, 720 - 225, 20, 20), shown);
        Assert.Equal("badge", hit);
        Assert.True(anchor.IsBehindCamera);
        Assert.Empty(UIScene.Commands(UIDrawKind.Quad));
        Assert.Null(UIScene.HitName(new Vector2(300, 215)));
    }

    private static Sprite Named(string name) => new(name, new Vector2(10, 10), Color.White);

    /// <summary>A camera at the origin looking down +z that maps x and y to pixels as they are.</summary>
    private sealed class FakeProjection : IWorldToScreen
    {
        /// <summary>
        /// The depth passes through unchanged too, so a negative world z is what marks a point as
        /// behind the camera.
        /// </summary>
        public Vector3 WorldToScreenPoint(Vector3 world) => world;
    }
}
