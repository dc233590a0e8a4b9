/*
 * Spawns the weapon hint into a raid's first flight and checks what ends it: its own time limit, a
 * pause or a shot. Each test resets the engine, starts a raid world, begins the flight and only
 * then calls Hint, which needs the current helicopter to choose the template. Visibility is read
 * at two levels: the container is off while the hint waits its first two seconds, and the whole
 * object is off once it has ended.
 */
using Korvane.Core.Pools;
using Korvane.GameData;
using Korvane.Progression.Guide;
using Korvane.Raid;
using Skyraid.Platform.Scene;
using Skyraid.Tests.Game.Raid;

namespace Skyraid.Tests.Game.Progression.Guide;

/// <summary>The tutorial's hint on firing the helicopter's weapon: 2 s into the flight, gone at the first shot, the next pause or 7 s.</summary>
[Collection("Engine")]
public sealed class WeaponHintTests
{
    [Fact]
    public void The_hint_shows_two_seconds_in_and_goes_seven_seconds_after_it_came()
    {
        Engine.Reset();
        using var world = RaidWorld.Start();
        world.FirstFlight();
        var hint = Hint(world);

        // The waits add up to 1.9, 2.1 and 7.1 s after the spawn, one on each side of the 2 s
        // start and one past the 7 s end, which therefore runs from the spawn and not from the
        // moment the container shows.
        world.Scene.Wait(1.9f);
        Assert.False(hint.container!.ActiveSelf);
        world.Scene.Wait(0.2f);
        Assert.True(hint.container.ActiveSelf);
        world.Scene.Wait(5f);

        Assert.False(hint.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_pause_of_the_raid_takes_the_hint_away_and_a_later_pause_no_longer_reaches_it()
    {
        Engine.Reset();
        using var world = RaidWorld.Start();
        world.FirstFlight();
        var hint = Hint(world);
        // Counted after the spawn so that the hint's own listener is included; one fewer after the
        // pause means that it has unsubscribed.
        var listeners = world.Game.OnPause.GetInvocationList().Length;
        world.Scene.Wait(2.5f);

        world.Game.Pause();
        Assert.False(hint.GameObject.ActiveSelf);
        Assert.Equal(listeners - 1, world.Game.OnPause.GetInvocationList().Length);
        world.Game.UnPause();
        world.Scene.Wait(6f);
        Assert.False(hint.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_first_shot_takes_the_hint_away()
    {
        Engine.Reset();
        using var world = RaidWorld.Start();
        var player = world.FirstFlight();
        var hint = Hint(world);
        world.Scene.Wait(2.1f);
        Assert.True(hint.container!.ActiveSelf);

        var shots = 0;
        player.PrimaryWeapon!.OnShoot += () => shots++;
        PlayerController.AutoShoot = true;
        try
        {
            Assert.True(world.Scene.Host.RunUntil(() => shots > 0, 60 * 5), "the helicopter never fired");
            Assert.False(hint.GameObject.ActiveSelf);
        }
        finally
        {
            // The flag is static and outlives the world, so it is put back even when an assertion
            // throws.
            PlayerController.AutoShoot = false;
        }
    }

    private static FTUEShooting Hint(RaidWorld world)
    {
        // The guide's content is registered before the template for the weapon is looked up and
        // spawned.
        GuideContent.Register();
        var weapon = Catalog.GetHelicopterData(world.Game.CurrentHelicopter!.id).weapon;
        return SimplePool.Spawn<FTUEShooting>(FTUEShootingTemplate.For(weapon)!, new GameObject("Tutorial").Transform);
    }
}
