/*
 * Loads the tuning file shipped beside the test binaries and pins the values that weapon behaviour
 * rests on. The refusal tests parse that same text into a JSON tree, spoil one entry and load the
 * result, so the spoiled entry is the only difference from a file that loads. Each expects a
 * GameDataException that names the file and the entry with its field.
 */
using System.Text.Json.Nodes;
using Korvane.GameData;
using Korvane.Raid.Weapons;

namespace Skyraid.Tests.Game.Raid.Weapons;

/// <summary>The shipped weapons tuning, and the faults its check names.</summary>
public sealed class WeaponTuningTests
{
    private static readonly string Shipped = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, WeaponTuning.ShippedFile));

    [Fact]
    public void The_shipped_tuning_loads_with_the_speeds_offsets_and_lifetimes_the_weapons_are_built_on()
    {
        var tuning = WeaponTuning.LoadShipped();

        Assert.Equal((100f, 3f, 50f), (tuning.machineGun.bulletSpeed, tuning.machineGun.bulletOffset, tuning.machineGun.skyAimDistance));
        Assert.Equal((0.1f, 250f), (tuning.rocketLauncher.autoFireGap, tuning.burst.targetSearchSquared));
        Assert.Equal((30, 20, 0.05f), (tuning.shields.bulletDeflectDegrees, tuning.shields.projectileDeflectDegrees, tuning.shields.reEmitOffset));
        Assert.Equal(2f, tuning.enemyMissile.despawnDelay);
        Assert.True(tuning.enemyMissile.maxSpeed > tuning.enemyMissile.startSpeed, "the homing missile has no speed range to lose its wander over");
    }

    [Theory]
    [InlineData("enemyMissile", "maxSpeed", 0, "enemyMissile.maxSpeed")]
    [InlineData("playerRocket", "lifeTime", 0, "playerRocket.lifeTime")]
    [InlineData("playerVolley", "startSpeed", -5, "playerVolley.startSpeed")]
    [InlineData("gatling", "bulletSpeed", 0, "gatling.bulletSpeed")]
    [InlineData("effects", "burnTick", 0, "effects.burnTick")]
    public void A_value_no_weapon_could_work_with_is_refused_with_its_entry_and_field(string entry, string field, float value, string named)
    {
        // Parsed anew for each case, so that one case's bad value cannot leak into the next.
        var json = JsonNode.Parse(Shipped)!;
        json[entry]![field] = value;

        var fault = Assert.Throws<GameDataException>(() => WeaponTuning.Load(json.ToJsonString()));

        Assert.Equal((WeaponTuning.ShippedFile, named), (fault.Table, fault.Field));
    }

    [Fact]
    public void A_shot_left_out_of_the_file_is_refused_rather_than_never_ending()
    {
        var json = JsonNode.Parse(Shipped)!.AsObject();
        // The whole entry goes, yet the fault must still name a field inside it: a shot without a
        // lifetime would have nothing to end it.
        json.Remove("playerFireball");

        var fault = Assert.Throws<GameDataException>(() => WeaponTuning.Load(json.ToJsonString()));

        Assert.Equal("playerFireball.lifeTime", fault.Field);
    }
}
