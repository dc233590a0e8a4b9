/*
 * Checks the model and icon that stand for a helicopter kind, on a headless host that runs frames
 * only when a test asks. The constructor resets the static engine state, registers the templates
 * and then creates the one preview camera; Show binds that camera to a fresh picture, runs a few
 * frames and hands back the model it holds. The tests then compare models, tuning entries and icon
 * colours between kinds. Since the pools and folders are static, Dispose empties them again for
 * the next test.
 */
using System.Numerics;
using Korvane.Core;
using Korvane.Core.Pools;
using Korvane.Core.UI.Preview;
using Korvane.Raid;
using Skyraid.Platform.Hosting;
using Skyraid.Platform.Physics;
using Skyraid.Platform.Rendering;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Skyraid.Tests.Game.Workshop;

/// <summary>The screens' live model of a helicopter kind, from the kinds the shipped tuning file names.</summary>
[Collection("Engine")]
public sealed class PreviewTests : IDisposable
{
    private readonly HeadlessHost host;
    private readonly RenderTextureCamera preview;

    public PreviewTests()
    {
        // The order matters: static state is cleared first, and the templates are registered
        // before Create and the asset manager rely on them.
        Engine.Reset();
        host = HeadlessHost.WithFixedStep();
        ResourceFolders.Clear();
        AddressablePool.Clear();
        Templates.Register(AssetManager.pathToResources, static root => root.AddComponent<AssetManager>());
        HelicopterTemplates.Register();
        RenderTextureCameraTemplate.Register();
        preview = RenderTextureCameraTemplate.Create().GetComponent<RenderTextureCamera>()!;
    }

    public void Dispose()
    {
        ResourceFolders.Clear();
        AddressablePool.Clear();
    }

    [Fact]
    public void Two_kinds_of_other_shapes_and_colours_show_other_models_with_turning_rotors_and_nothing_that_flies()
    {
        var warrior = Show("heli1");
        // Taken before the second Show, because the same camera then turns to heli2; the list
        // keeps the mesh references for the comparison.
        var meshes = Meshes(warrior);
        var hunter = Show("heli2");

        Assert.NotEqual(meshes, Meshes(hunter));
        Assert.NotEmpty(hunter.GetComponentsInChildren<Rotor>(includeInactive: true));
        Assert.Null(hunter.GetComponent<PlayerController>());
        Assert.Null(hunter.GetComponent<Rigidbody>());
        Assert.Null(hunter.GetComponent<SphereCollider>());
        Assert.Empty(hunter.GetComponentsInChildren<HelicopterMovement>(includeInactive: true));
    }

    [Fact]
    public void No_two_kinds_of_the_shipped_tuning_share_shape_body_colour_and_stripes()
    {
        var tuning = HelicopterTuning.Current;

        // Kinds are grouped by shape, hull colour and tier colour together, so two kinds may share
        // any two of these. A group of two or more becomes a text such as "heli1 and heli2", which
        // the failed assertion prints.
        var alike = tuning.kinds
            .GroupBy(k => (k.shape, tuning.HullColor(k), tuning.TierColor(k.tier)))
            .Where(static g => g.Count() > 1)
            .Select(static g => string.Join(" and ", g.Select(static k => k.id)));

        Assert.Empty(alike);
    }

    [Fact]
    public void Every_kind_has_an_icon_in_its_hull_colour_that_needs_no_download()
    {
        var record = Managers.Asset.GetHelicopter("heli3");
        var image = new GameObject("Icon").AddComponent<Image>();

        record.PutSprite(image);
        host.RunFrame();

        Assert.Same(record.cachedSprite, image.Sprite);
        Assert.Equal(record.GetColor(0), image.Sprite!.ProceduralColor);
        // The check above compares the icon with its own record, so one colour for all kinds would
        // pass it; this one needs heli2 and heli3 to differ.
        Assert.NotEqual(Managers.Asset.GetHelicopter("heli2").GetColor(0), record.GetColor(0));
    }

    private GameObject Show(string id)
    {
        var picture = new GameObject("Picture").AddComponent<RawImage>();
        RectTransform.Of(picture.GameObject).SizeDelta = new Vector2(256f);
        preview.Setup(id, 0, picture);
        // The model is read only after the host has run three frames on the set-up.
        host.RunFrames(3);
        return preview.currentObject!;
    }

    private static List<Mesh> Meshes(GameObject model) =>
        [.. model.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Select(static r => r.Mesh!)];
}
