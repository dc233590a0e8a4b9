/*
 * Drives RenderTextureCamera through Setup and Disable and checks the texture, camera state, model
 * and cached framing that result. The constructor fills the static ResourceFolders and Templates
 * with one helicopter and one building made of plain boxes, then creates the preview camera. Setup
 * only starts the work and the model arrives in later frames, so the tests step the host before
 * they look. ResourceFolders and AddressablePool outlive a test, so they are cleared both before
 * and after it.
 */
using System.Numerics;
using Korvane.Core;
using Korvane.Core.Pools;
using Korvane.Core.UI.Preview;
using Skyraid.Platform.Hosting;
using Skyraid.Platform.Rendering;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Skyraid.Tests.Game.Screens;

[Collection("Engine")]
public sealed class RenderTextureCameraTests : IDisposable
{
    private readonly HeadlessHost host;
    private readonly RenderTextureCamera preview;

    public RenderTextureCameraTests()
    {
        Engine.Reset();
        host = HeadlessHost.WithFixedStep();
        ResourceFolders.Clear();
        AddressablePool.Clear();
        ResourceFolders.Add("Helicopters", new GameAssetData { name = "heli_hawk", previewAddresable = "preview.hawk" });
        // The number given to Setup picks the entry: 1 gives vault.small and 5 gives vault.big,
        // the last of the six. Levels 1 to 4 share one model.
        ResourceFolders.Add("Buildings", new GameAssetData { name = "vault", addresables = ["vault.small", "vault.small", "vault.small", "vault.small", "vault.small", "vault.big"] });
        Templates.Register("_AssetManager", root => root.AddComponent<AssetManager>());
        // The three boxes differ in size, so a framing measured on the wrong model would give a
        // different distance.
        Templates.Register("preview.hawk", root => Box(root, 4f));
        Templates.Register("vault.small", root => Box(root, 2f));
        Templates.Register("vault.big", root => Box(root, 8f));

        RenderTextureCameraTemplate.Register();
        preview = RenderTextureCameraTemplate.Create().GetComponent<RenderTextureCamera>()!;
    }

    public void Dispose()
    {
        ResourceFolders.Clear();
        AddressablePool.Clear();
    }

    /// <summary>
    /// The texture size is the picture's size times its scale, with each side raised to at least 1:
    /// 200 by 100 at 1.5 gives 300 by 150, and 0 by 120 gives 1 by 120.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 1, 1)]
    [InlineData(0f, 120f, 1f, 1, 120)]
    [InlineData(200f, 100f, 1f, 200, 100)]
    [InlineData(200f, 100f, 1.5f, 300, 150)]
    public void A_picture_gets_a_texture_of_its_size_on_the_screen_and_never_less_than_one_pixel(float width, float height, float scale, int pixelsWide, int pixelsHigh)
    {
        var picture = Picture(width, height);
        picture.Transform.LocalScale = new Vector3(scale, scale, 1f);

        Assert.Equal((pixelsWide, pixelsHigh), RenderTextureCamera.TextureSize(picture));

        preview.Setup("heli_hawk", 1, picture);
        host.RunFrames(2);

        var texture = Assert.IsType<RenderTexture>(picture.Texture!.Handle);
        Assert.Equal((pixelsWide, pixelsHigh), (texture.Width, texture.Height));
        // The camera must draw into the very texture the picture shows; an equal but separate one
        // would leave the picture without the model.
        Assert.Same(texture, preview.cam!.TargetTexture);
    }

    [Fact]
    public void A_helicopter_is_shown_at_half_size_under_the_pivot_and_framed_in_front_of_the_camera()
    {
        var picture = Picture(256f, 256f);

        preview.Setup("heli_hawk", 3, picture);
        host.RunFrames(3);

        var model = preview.currentObject!;
        Assert.Same(preview.pivot, model.Transform.Parent);
        Assert.Equal(new Vector3(0.5f), model.Transform.LocalScale);
        Assert.True(preview.cam!.Enabled);
        var (centre, distance) = preview.cachedDistances["heli_hawk"];
        var camera = preview.cam.Transform;
        // The camera stands behind the model's centre, moved back along its own view direction by
        // the cached distance.
        Assert.True(Vector3.Distance(centre - (camera.Forward * distance), camera.Position) < 1e-3f);

        // The 4-unit box at half size, measured turned by 20.9 degrees about x, framed by the sine of half of 30 degrees.
        var turn = 20.9f * MathF.PI / 180f;
        // The box is 4 * 0.5 = 2 units wide, so half a side is 1 and the turned half height is cos
        // + sin, about 1.291. Divided by sin 15 degrees, about 0.259, this gives a distance near
        // 4.99.
        var halfHeight = MathF.Cos(turn) + MathF.Sin(turn);
        Assert.Equal(halfHeight / MathF.Sin(15f * MathF.PI / 180f), distance, 3);
    }

    [Fact]
    public void Showing_the_same_helicopter_again_reuses_its_model_and_its_framing()
    {
        var picture = Picture(256f, 256f);
        preview.Setup("heli_hawk", 1, picture);
        host.RunFrames(3);
        var first = preview.currentObject!;
        var framing = preview.cachedDistances["heli_hawk"];
        var texture = picture.Texture;

        preview.Setup("heli_hawk", 1, picture);
        host.RunFrames(3);

        Assert.Same(first, preview.currentObject);
        // The reused model must also be switched on, as being the same object does not prove that
        // it is visible.
        Assert.True(first.ActiveSelf);
        Assert.Equal(framing, preview.cachedDistances["heli_hawk"]);
        Assert.Same(texture, picture.Texture);
    }

    /// <summary>
    /// The framing is cached under the item's name, not under the model's. The distance measured on
    /// the 2-unit box therefore stays in use for the 8-unit box, and the higher level looks bigger
    /// in the picture.
    /// </summary>
    [Fact]
    public void A_building_is_framed_by_the_first_level_shown()
    {
        var picture = Picture(256f, 256f);
        preview.Setup("vault", 1, picture);
        host.RunFrames(3);
        var small = preview.currentObject!;
        var framing = preview.cachedDistances["vault"];

        preview.Setup("vault", 5, picture);
        host.RunFrames(3);

        Assert.NotSame(small, preview.currentObject);
        Assert.Equal("vault.big", preview.currentObject!.Name);
        Assert.False(small.ActiveSelf);
        Assert.Equal(framing, preview.cachedDistances["vault"]);
    }

    [Fact]
    public void A_new_picture_gets_a_new_texture_of_its_size_and_the_old_one_is_released()
    {
        var first = Picture(200f, 100f);
        preview.Setup("heli_hawk", 1, first);
        host.RunFrames(2);
        // Taken before the second Setup, because the test needs the old texture in hand to see
        // that it was released.
        var old = (RenderTexture)first.Texture!.Handle!;

        var second = Picture(300f, 300f);
        preview.Setup("heli_hawk", 1, second);
        host.RunFrames(2);

        var fresh = (RenderTexture)second.Texture!.Handle!;
        Assert.True(old.IsReleased);
        Assert.Equal((300, 300), (fresh.Width, fresh.Height));
        Assert.Same(fresh, preview.cam!.TargetTexture);
    }

    /// <summary>
    /// No frame runs between Setup and Disable, so the load is still pending when it is cancelled.
    /// The frames afterwards let the late model arrive.
    /// </summary>
    [Fact]
    public void Disabling_while_the_model_still_loads_cancels_it_and_the_model_goes_to_the_pool()
    {
        preview.Setup("heli_hawk", 1, Picture(128f, 128f));

        preview.Disable();
        host.RunFrames(3);

        Assert.False(preview.cam!.Enabled);
        Assert.Null(preview.currentObject);
        Assert.Null(preview.cancellationToken);
        Assert.Empty(GameObject.FindObjectsByType<MeshRenderer>());

        var again = AddressablePool.Spawn("preview.hawk", Vector3.Zero, Quaternion.Identity);
        // A spawn served from the pool completes at once, while one that had to load would still
        // be pending here.
        Assert.True(again.IsCompletedSuccessfully, "the model that arrived late waits in the pool");
    }

    [Fact]
    public void An_item_without_a_model_leaves_the_camera_off()
    {
        // This name is in neither resource folder, so there is no model to load and the camera has
        // nothing to draw.
        preview.Setup("heli_unknown", 1, Picture(128f, 128f));
        host.RunFrames(3);

        Assert.False(preview.cam!.Enabled);
        Assert.Null(preview.currentObject);
    }

    [Fact]
    public void A_second_preview_camera_removes_itself()
    {
        // The constructor's camera already holds the static instance, so this one is the surplus;
        // its removal is checked after one frame.
        var second = RenderTextureCameraTemplate.Create().GetComponent<RenderTextureCamera>()!;
        host.RunFrame();

        Assert.True(second.GameObject.IsDestroyed);
        Assert.Same(preview, RenderTextureCamera.instance);
    }

    private static RawImage Picture(float width, float height)
    {
        var picture = new GameObject("Picture").AddComponent<RawImage>();
        picture.RectTransform.SizeDelta = new Vector2(width, height);
        return picture;
    }

    /// <summary>
    /// A cube centred on the root gives the model exactly known bounds, which the framing test
    /// relies on.
    /// </summary>
    private static void Box(GameObject root, float size) =>
        root.AddComponent<MeshRenderer>().Mesh = new MeshBuilder().AddBox(Vector3.Zero, new Vector3(size)).ToMesh("Box");
}
