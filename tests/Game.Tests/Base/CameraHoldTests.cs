/*
 * Checks that a full screen stops the base camera from being dragged until the base screen
 * returns, even if a popup opens and closes over it meanwhile.
 */
using System.Numerics;
using Korvane.Core.UI.Popups;
using Korvane.Core.UI.Screens;

namespace Skyraid.Tests.Game.Base;

[Collection("Engine")]
public sealed class CameraHoldTests
{
    [Fact]
    public void A_full_screen_holds_the_base_camera_until_it_goes_even_when_a_popup_over_it_closes()
    {
        Engine.Reset();
        var record = BaseRecords.Player();
        using var actions = new FacadeActions(record);
        using var world = BaseSceneFixture.StartWithInterface(record, actions);
        var pan = world.BaseCamera.moveTransform;

        world.Screens!.ShowScreen(ScreenType.Hangar);
        world.Popups!.ShowPopup(PopupType.Generic);
        world.Popups.HidePopup(PopupType.Generic);
        // Taken after the popup has closed and just before the drag, so the comparison measures
        // the drag alone.
        var covered = pan.Position;
        SelectedObjectScreenTests.Drag(world, new Vector2(640f, 360f), new Vector2(12f, 0f), 10);

        Assert.False(world.BaseCamera.canMove);
        Assert.Equal(covered, pan.Position);

        world.Screens.ShowScreen(ScreenType.Base);
        // The same drag now moves the camera, which proves that the first one failed because of
        // the hold.
        SelectedObjectScreenTests.Drag(world, new Vector2(640f, 360f), new Vector2(12f, 0f), 10);

        Assert.True(world.BaseCamera.canMove);
        Assert.NotEqual(covered, pan.Position);
    }
}
