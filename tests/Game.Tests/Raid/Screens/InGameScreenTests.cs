using System.Numerics;
using Korvane.Core.UI.Screens;
using Korvane.Raid;
using Korvane.Raid.Screens;
using Skyraid.Platform.Driving;
using Skyraid.Platform.Storage;

namespace Skyraid.Tests.Game.Raid.Screens;

/// <summary>The flight's display over a flight of the test raid: the share destroyed, auto-fire, the quit question and the damage numbers.</summary>
[Collection("Engine")]
public sealed class InGameScreenTests
{
    /// <summary>The share destroyed, the skulls lit and the percent shown: whole points, never rounded up.</summary>
    public static TheoryData<float, int, string> Shares => new()
    {
        { 0f, 0, "0" },
        { 0.5f, 0, "50" },
        { 0.72f, 1, "72" },
        { 0.999f, 2, "99" },
        { 1f, 3, "100" },
    };

    [Theory]
    [MemberData(nameof(Shares))]
    public void The_share_destroyed_shows_in_whole_points_with_a_skull_for_each_threshold_passed_each_landing_as_it_is_earned(float share, int skulls, string percent)
    {
        using var world = RaidScreensWorld.Start();
        world.Fly();

        world.Scene.Services.Get<IRaidScreens>()!.SetDamage(share, animate: true);

        Assert.Equal("Destroyed: <color=#56d1e0ff>" + percent + "%</color>", world.Hud.damageText!.Text);
        Assert.Equal(skulls, world.Hud.damageIndicators.Count(static s => s.Color.A == 1f));
        world.Scene.Host.RunFrame();
        Assert.Equal(skulls, world.Hud.damageIndicators.Count(static s => s.Transform.LocalScale.X > 2f));
        world.Scene.Wait(UIScreenInGame.SkullLandSeconds + 0.1f);
        Assert.All(world.Hud.damageIndicators, static s => Assert.Equal(Vector3.One, s.Transform.LocalScale));
    }

    [Fact]
    public void A_building_that_falls_in_flight_raises_the_share_on_the_display()
    {
        using var world = RaidScreensWorld.Start();
        world.Fly();
        var turret = world.Scene.Base.AllUpgradableObjects.Single(static b => b.buildingData.instanceId == "e-turret");

        turret.Target.Hit(turret.Target.MaxHealth, Korvane.GameData.HeliAbilityColor.None, true);

        var expected = (int)(100f * world.Game.gameProgressData.damageDone / world.Game.gameProgressData.totalBaseHealth);
        Assert.InRange(expected, 1, 99);
        Assert.Contains(">" + expected + "%<", world.Hud.damageText!.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void Auto_fire_switches_from_its_button_is_stored_at_once_and_says_so()
    {
        using var world = RaidScreensWorld.Start();
        Settings.SetInt(UIScreenInGame.AutoShootSetting, 0);
        world.Fly();
        Assert.False(PlayerController.AutoShoot);

        world.Driver.Tap("Auto shoot");
        Assert.Equal((true, 1, "AUTO SHOOT: ON"), (PlayerController.AutoShoot, Settings.GetInt(UIScreenInGame.AutoShootSetting), world.Hud.autoShootFeedback!.Text));
        Assert.True(world.Hud.autoShootButtonFx!.ActiveSelf);

        world.Driver.Tap("Auto shoot");
        Assert.Equal((false, 0, "AUTO SHOOT: OFF"), (PlayerController.AutoShoot, Settings.GetInt(UIScreenInGame.AutoShootSetting), world.Hud.autoShootFeedback.Text));
        Assert.False(world.Hud.autoShootButtonFx.ActiveSelf);
    }

    [Fact]
    public void Quit_asks_first_no_flies_on_and_yes_ends_the_battle_with_its_report()
    {
        using var world = RaidScreensWorld.Start();
        var helicopter = world.Fly();

        world.Driver.Tap("Quit");
        world.Driver.Tap(WidgetQuery.Showing("NO"));
        world.Driver.RunFrames(5);
        Assert.Same(helicopter, world.Game.CurrentPlayer);
        Assert.Equal([ScreenType.UIInGame], world.Shown);
        Assert.Equal(["EnterMatch"], world.Actions.Issued);

        world.Driver.Tap("Quit");
        world.Driver.Tap(WidgetQuery.Showing("YES"));
        Assert.Equal(["EnterMatch", "MatchOver"], world.Actions.Issued);
        world.Driver.WaitUntil(() => world.Shown.SequenceEqual([ScreenType.AttackOutcome]), "the outcome");
    }

    [Fact]
    public void Damage_numbers_beyond_the_pool_are_dropped_and_each_comes_back_when_it_has_faded()
    {
        using var world = RaidScreensWorld.Start();
        world.Fly();
        var pool = world.Hud.damageNumbers!;
        var screens = world.Scene.Services.Get<IRaidScreens>()!;

        for (var i = 0; i < InGameScreenTemplate.DamageNumbers + 6; i++)
        {
            screens.ShowDamageText(Vector3.Zero, "-25");
        }

        Assert.Equal(0, pool.Free);
        Assert.Equal(InGameScreenTemplate.DamageNumbers, pool.items.Count(static n => n.GameObject.ActiveSelf && n.text!.Text == "-25"));
        world.Scene.Wait(pool.animDuration + 0.1f);
        Assert.Equal(InGameScreenTemplate.DamageNumbers, pool.Free);
        Assert.DoesNotContain(pool.items, static n => n.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_display_allocates_nothing_in_steady_frames_while_numbers_drift_and_the_switch_changes()
    {
        using var world = RaidScreensWorld.Start();
        world.Fly();
        world.Game.Pause();
        var screens = world.Scene.Services.Get<IRaidScreens>()!;
        world.Scene.Host.RunFrames(10);
        for (var i = 0; i < 8; i++)
        {
            screens.ShowDamageText(new Vector3(i, 0f, 0f), "-25");
        }

        world.Scene.Host.RunFrame();
        var before = GC.GetAllocatedBytesForCurrentThread();
        UIScreenInGame.autoShoot = !UIScreenInGame.autoShoot;
        world.Scene.Host.RunFrames(20);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(UIScreenInGame.autoShoot, world.Hud.autoShootButtonFx!.ActiveSelf);
        Assert.Equal(0L, allocated);
    }
}
