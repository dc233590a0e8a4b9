/*
 * Follows the notice of an attack along two paths: the first load of the base, stepped frame by
 * frame, and a reload of a base already open. The fixture is given repairs and a flag for whether
 * the main base fell, and the tests then watch which screen is active. Engine.Reset has to come
 * before the fixture is built.
 */
using Korvane.Base;
using Korvane.Core.UI.Popups;
using Korvane.Core.UI.Screens;
using Skyraid.Platform.Input;

namespace Skyraid.Tests.Game.Base;

/// <summary>The own base found attacked: the attacked-base screen, which cannot be closed, and its hand-over to the base screen with the raid's message.</summary>
[Collection("Engine")]
public sealed class BaseDestroyedScreenTests
{
    /// <summary>
    /// Builds a new dictionary on each use, so no test shares one. Both outcomes use it: a defended
    /// base also has a repair running.
    /// </summary>
    private static Dictionary<string, long> Repairs => new() { ["main-headquarter"] = BaseSceneFixture.Now + 60_000 };

    [Theory]
    [InlineData(true, UIScreenBaseDestroyed.DestroyedText)]
    [InlineData(false, UIScreenBaseDestroyed.DefendedText)]
    public void An_attack_found_by_the_first_load_is_told_once_the_base_stands_and_hands_over_after_five_seconds(bool mainBaseDestroyed, string message)
    {
        Engine.Reset();
        using var world = BaseSceneFixture.WithInterface(BaseRecords.Player(), Repairs, mainBaseDestroyed);
        var screens = world.Screens!;
        var attacked = screens.GetScreen<UIScreenBaseDestroyed>(ScreenType.BaseDestroyed)!;

        // The notice waits for the load: never shown while the base is still being built.
        world.Host.RunFrame();
        // The limit of 600 frames turns a load that never ends into a failed assertion instead of
        // a hang.
        var framesLoading = 0;
        while (world.Base.IsLoadingBase && framesLoading < 600)
        {
            Assert.False(attacked.GameObject.ActiveSelf);
            world.Host.RunFrame();
            framesLoading++;
        }

        // At least one frame must have been spent loading, or the check inside the loop never ran
        // and proved nothing.
        Assert.InRange(framesLoading, 1, 599);
        world.Host.RunFrames(3);
        Assert.Equal(ScreenType.BaseDestroyed, screens.GetActiveScreen());
        Assert.Equal(mainBaseDestroyed, attacked.MainBaseDestroyed);

        world.Input.TapKey(Key.Escape);
        // Just short of the five seconds, with Escape already pressed: neither may have closed the
        // screen. The next wait brings the total to 5.1 seconds, past the hand-over.
        world.Wait(4.5f);
        Assert.True(attacked.GameObject.ActiveSelf);
        Assert.False(world.Popups!.IsShowing(PopupType.Generic));

        world.Wait(0.6f);
        Assert.Equal(ScreenType.Base, screens.GetActiveScreen());
        var popup = world.Popups.GetPopup<UIPopupGeneric>(PopupType.Generic)!;
        Assert.True(world.Popups.IsShowing(PopupType.Generic));
        Assert.Equal((UIScreenBaseDestroyed.Title, message), (popup.headerText!.Text, popup.descriptionText!.Text));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_attack_found_by_an_in_place_reload_is_told_at_once(bool mainBaseDestroyed)
    {
        Engine.Reset();
        using var world = BaseSceneFixture.WithInterface(BaseRecords.Player()).Open();
        Assert.Equal(ScreenType.Base, world.Screens!.GetActiveScreen());

        // Set before the reload, so that the reload is what finds the attack; the base was opened
        // without one.
        world.Own.Repairs = Repairs;
        world.Own.MainBaseDestroyed = mainBaseDestroyed;
        world.Base.ReloadBuildings();

        // No frame is run after the reload, so the screen must have changed within the call
        // itself.
        Assert.Equal(ScreenType.BaseDestroyed, world.Screens.GetActiveScreen());
        Assert.Equal(mainBaseDestroyed, world.Screens.GetScreen<UIScreenBaseDestroyed>(ScreenType.BaseDestroyed)!.MainBaseDestroyed);
        // Lets the reload finish before the world is disposed.
        world.SettleLoad();
    }
}
