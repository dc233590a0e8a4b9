/*
 * Covers the labels shown over buildings in the tactical view: their text and sprite, their place
 * on screen and their tooltips. Each test starts a base, creates labels under one shared canvas
 * parent and binds them to buildings through Setup. Position checks need frames to run after Setup
 * or a camera change. The shared parent matters for the tooltips, since opening one closes those
 * of its siblings and reorders them.
 */
using System.Numerics;
using Korvane.Base;
using Korvane.Core;
using Korvane.GameData;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Skyraid.Tests.Game.Base;

/// <summary>The labels of the tactical top view over the buildings of a loaded base.</summary>
[Collection("Engine")]
public sealed class TopViewBuildingTests
{
    [Fact]
    public void A_label_shows_the_level_as_the_player_counts_and_the_name_and_level_in_its_tooltip()
    {
        Engine.Reset();
        var record = BaseRecords.Player(cleaned: 3);
        var turret = BaseRecords.Place(record, "turret000", BUILDING_TYPE.defensive, 2, 1, "t1");
        using var world = BaseSceneFixture.Start(record);
        // Stored levels count from zero, so 9 must read as 10 in both texts. The level is changed
        // after the base has loaded but before Setup.
        turret.level = 9;

        var label = Labels(1)[0];
        label.Setup((UpgradableBaseObject)world.Slot(1).BaseObject!);

        Assert.Equal("10", label.levelText!.Text);
        Assert.Equal("<b>TURRET000</b>\nLevel 10", label.tooltipText!.Text);
        Assert.Same(Managers.Asset.GetBuilding("turret000").topViewSprite, label.image!.Sprite);
        Assert.NotNull(label.image.Sprite);
        Assert.False(label.tooltipGO!.ActiveSelf);
    }

    [Fact]
    public void A_label_stays_over_its_building_through_whichever_camera_is_in_use()
    {
        Engine.Reset();
        using var world = BaseSceneFixture.Start(BaseRecords.Player());
        var vault = (UpgradableBaseObject)world.Base.vault!;
        var label = Labels(1)[0];
        label.Setup(vault);
        world.Host.RunFrame();
        AssertOver(world, label, vault.Transform.Position);

        world.Cameras.StartCamera(GameCameraType.TopView);
        // After the camera switch the label has to move to the building's new screen point, so
        // frames run before it is measured again.
        world.Host.RunFrames(2);
        AssertOver(world, label, vault.Transform.Position);
    }

    [Fact]
    public void Opening_one_tooltip_closes_the_others_and_brings_its_label_on_top()
    {
        Engine.Reset();
        using var world = BaseSceneFixture.Start(BaseRecords.Player());
        var labels = Labels(3);
        labels[0].Setup((UpgradableBaseObject)world.Base.headQuaters!);
        labels[1].Setup((UpgradableBaseObject)world.Base.vault!);
        labels[2].Setup((UpgradableBaseObject)world.MainSlot(Catalog.BaseBuildingType.forge).BaseObject!);
        world.Host.RunFrame();

        // This first toggle goes through a real click at the label's centre, proving that it can
        // be hit; the later ones call the handler directly.
        world.Input.Click(RectTransform.Of(labels[0].GameObject).GetScreenBounds().Center);
        world.Host.RunFrames(2);
        Assert.Equal([true, false, false], labels.Select(static l => l.tooltipGO!.ActiveSelf));
        // Index 2 is the last of three siblings, which is drawn over the others.
        Assert.Equal(2, labels[0].Transform.GetSiblingIndex());

        labels[2].OnToggleTooltip();
        Assert.Equal([false, false, true], labels.Select(static l => l.tooltipGO!.ActiveSelf));
        Assert.Equal(2, labels[2].Transform.GetSiblingIndex());

        // Toggling the open label closes it and opens no other.
        labels[2].OnToggleTooltip();
        Assert.All(labels, static l => Assert.False(l.tooltipGO!.ActiveSelf));
    }

    /// <summary>That many labels under one parent of a canvas, as the tactical view lays them out.</summary>
    private static UITopViewBuilding[] Labels(int count)
    {
        // Labels are made from the registered template under a parent stretched over the canvas,
        // and are not yet bound to a building.
        var canvas = new GameObject("Tactical view").AddComponent<Canvas>();
        var parent = RectTransform.Of(new GameObject("Labels", canvas.Transform));
        parent.Stretch();
        return [.. Enumerable.Range(0, count).Select(_ => Templates.Get(TopViewBuildingTemplate.Name).Instantiate(parent.Transform).GetComponent<UITopViewBuilding>()!)];
    }

    /// <summary>
    /// Projects the building through the camera in use and allows half a unit of difference per
    /// axis.
    /// </summary>
    private static void AssertOver(BaseSceneFixture world, UITopViewBuilding label, Vector3 building)
    {
        var expected = world.ScreenPoint(building);
        var position = label.Transform.Position;
        Assert.Equal(expected.X, position.X, 0.5f);
        Assert.Equal(expected.Y, position.Y, 0.5f);
    }
}
