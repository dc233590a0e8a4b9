/*
 * Checks the figures a raid collects in gameProgressData and how they leave it: as the serialized
 * report, as the share destroyed on screen and as floating points. Buildings are felled by direct
 * hits of their full health, so the sums are known: 400 for the mine and 600 for the turret, out
 * of 6800.
 */
using Korvane;
using Korvane.Backend;
using Korvane.GameData;
using Korvane.Raid;
using Skyraid.Platform.Serialization;

namespace Skyraid.Tests.Game.Raid;

/// <summary>What the raid books and reports: the damage, the flights, the floating points and the report's upload form.</summary>
[Collection("Engine")]
public sealed class RaidReportTests
{
    [Fact]
    public void A_raid_of_two_flights_reports_its_record_in_the_upload_form_keys_in_order()
    {
        Engine.Reset();
        using var world = RaidWorld.Start();
        var first = world.FirstFlight("h1");
        world.Building("e-turret").Target.Hit(600f, HeliAbilityColor.None, true);
        first.Hit(5000f, TurretAttackType.Cannon);
        world.Scene.Wait(GameManager.NextStepDelay);
        world.SendNext("h2");
        world.Building("e-mine").Target.Hit(400f, HeliAbilityColor.None, true);
        world.Game.OnGameEnded(true);
        // Moves the clock 2500 ms past the choice's deadline, so the remaining time has to come
        // out as -2500. It must be set before serializing, because the report takes the time left
        // from the current clock.
        PlayfabTime.Timestamp = world.Game.gameProgressData.selectHelicopterTimeout + 2500;

        var report = UploadJson.Serialize(world.Game.gameProgressData);

        Assert.Equal(["EnterMatch", "EnterMatch", "MatchOver"], world.Actions.Issued);
        var deadline = world.Game.gameProgressData.selectHelicopterTimeout;
        // The whole text is compared, so the order of the keys counts too. DamagePercent is a
        // share and not a percentage: 1000 / 6800 = 0.14705883. The deadline depends on the clock
        // and is therefore inserted from the record.
        Assert.Equal(
            "{\"DamagePercent\":0.14705883,\"TimeoutRemainingTime\":-2500,\"usedAbilities\":[],"
            + "\"usedHelis\":{\"h1\":{\"hp\":0,\"damage\":600},\"h2\":{\"hp\":1,\"damage\":400}},"
            + "\"destroyedBuildings\":[\"e-turret\",\"e-mine\"],\"totalBaseHealth\":6800,\"damageDone\":1000,"
            + "\"selectHelicopterTimeout\":" + deadline + ",\"secondaryDestroyed\":0}",
            report);
    }

    [Fact]
    public void Each_fallen_building_is_booked_to_the_flying_helicopter_and_shown_as_the_share_destroyed()
    {
        Engine.Reset();
        using var world = RaidWorld.Start();
        Assert.False(world.LoadEnemy());
        // Loading alone sets the total and clears the damage, before any helicopter is sent.
        Assert.Equal((RaidWorld.EnemyHealth, 0), (world.Game.gameProgressData.totalBaseHealth, world.Game.gameProgressData.damageDone));

        // Before the flight has its entry, the fall is booked for the base but for no helicopter.
        world.Send("h1");
        world.Building("e-mine").Target.Hit(400f, HeliAbilityColor.None, true);
        world.Fly();
        world.Building("e-turret").Target.Hit(600f, HeliAbilityColor.None, true);

        Assert.Equal(1000, world.Game.gameProgressData.damageDone);
        Assert.Equal(["e-mine", "e-turret"], world.Game.gameProgressData.destroyedBuildings);
        // Only the turret's 600 counts for h1, although the base's damage is 1000, because the
        // mine fell before the flight began.
        Assert.Equal(600f, world.Game.gameProgressData.usedHelis["h1"].damage);
        // The screen gets the running share after each fall, not the share of the single building:
        // 400 first, then 400 + 600.
        Assert.Equal([400f / 6800f, 1000f / 6800f], world.Screens.Damage);
    }

    /// <summary>
    /// The cases cover a plain number, the thousands separator and the lower limit, where 0 is
    /// shown as a loss of 1.
    /// </summary>
    [Theory]
    [InlineData(250, "-250")]
    [InlineData(1234, "-1,234")]
    [InlineData(0, "-1")]
    public void A_hit_shows_its_points_as_a_loss_and_a_hit_of_nothing_as_one(int amount, string shown)
    {
        Engine.Reset();
        using var world = RaidWorld.Start();

        world.Game.ShowPoints(System.Numerics.Vector3.Zero, amount, criticalHit: true);

        Assert.Equal([shown], world.Screens.Points);
    }
}
