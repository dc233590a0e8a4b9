using System.Numerics;
using Korvane.Raid;
using Korvane.Raid.Screens;
using Skyraid.Platform.Storage;
using Skyraid.Tests.Game.Raid.Screens;

namespace Skyraid.Tests.Game.Raid.Targeting;

/// <summary>Taps in flight against the stored auto-fire switch, on the game's own display.</summary>
[Collection("Engine")]
public sealed class ManualShotTests
{
    /// <summary>A point of the screen with the battlefield under it and no part of the display.</summary>
    private static readonly Vector2 Battlefield = new(640f, 300f);

    [Fact]
    public void A_tap_on_the_battlefield_turns_auto_fire_off_through_the_display_and_a_tap_on_the_display_is_the_displays_own()
    {
        Engine.Reset();
        using var world = RaidScreensWorld.Start();
        Settings.SetInt(UIScreenInGame.AutoShootSetting, 1);
        world.Fly();
        Assert.True(PlayerController.AutoShoot);
        Assert.Null(world.Driver.HitAt(Battlefield));

        // The switch's own button turns it off once; were its tap also a shot, the shot would have turned it off first.
        world.Driver.Tap("Auto shoot");
        Assert.Equal((false, 0), (PlayerController.AutoShoot, Settings.GetInt(UIScreenInGame.AutoShootSetting)));
        world.Driver.Tap("Auto shoot");
        Assert.Equal((true, 1), (PlayerController.AutoShoot, Settings.GetInt(UIScreenInGame.AutoShootSetting)));

        world.Driver.TapAt(Battlefield);
        Assert.Equal((false, 0, "AUTO SHOOT: OFF"), (PlayerController.AutoShoot, Settings.GetInt(UIScreenInGame.AutoShootSetting), world.Hud.autoShootFeedback!.feedbackText!.Text));
        Assert.False(world.Hud.autoShootButtonFx!.ActiveSelf);

        // A shot by hand never turns it back on.
        world.Driver.TapAt(Battlefield);
        world.Scene.Wait(0.5f);
        Assert.Equal((false, 0), (PlayerController.AutoShoot, Settings.GetInt(UIScreenInGame.AutoShootSetting)));
        Assert.True(world.Game.CurrentPlayer!.Initialized, "the flight ended before the taps");
    }
}
