/*
 * Exercises abilities that are already running: what they add to the helicopter's figures, how
 * they absorb or heal damage, what they show, and how they end. Each test resets the engine, flies
 * heli1 through AbilityWorld.Fly and calls Start, which sets the rage to exactly the ability's
 * cost before pressing it. The expected numbers follow from the rows in AbilityWorld, so a changed
 * row means changed expectations here. Time then moves through Frames, Wait or RunUntil, and the
 * tests read the outcome from the controller, the player or the buildings. Rage and AutoShoot are
 * static, so they are shared between tests.
 */
using Korvane.Core;
using Korvane.GameData;
using Korvane.Raid;
using Korvane.Raid.Abilities;

namespace Skyraid.Tests.Game.Raid.Abilities;

/// <summary>What each running ability adds to the helicopter, on heli1 with 1000 health.</summary>
[Collection("Engine")]
public sealed class AbilityEffectTests
{
    /// <summary>
    /// The shares are the row's percentages: Stoneskin's hp 40 gives 0.4 resistance, so a hit of
    /// 100 costs 60. Havoc's damage 50 gives 1.5 attack, Cloak's damage 30 gives 1.3 speed, and
    /// Evasion uses both fields, damage 20 for speed and hp 40 for dodge. Resistance and dodge rest
    /// at 0, the two multipliers at 1.
    /// </summary>
    [Theory]
    [InlineData(HeliAbility.StoneskinShield, 0.4f, 1f, 1f, 0f, 60f)]
    [InlineData(HeliAbility.InvincibilityShield, 1f, 1f, 1f, 0f, 0f)]
    [InlineData(HeliAbility.Havoc, 0f, 1.5f, 1f, 0f, 100f)]
    [InlineData(HeliAbility.Cloak, 0f, 1f, 1.3f, 0f, 100f)]
    [InlineData(HeliAbility.Evasion, 0f, 1f, 1.2f, 0.4f, 100f)]
    [InlineData(HeliAbility.Rejuvenate, 0f, 1f, 1f, 0f, 100f)]
    [InlineData(HeliAbility.WindWall, 0f, 1f, 1f, 0f, 100f)]
    public void A_running_ability_adds_its_share_to_resistance_attack_speed_and_dodge(HeliAbility type, float resistance, float attack, float speed, float dodge, float takenOf100)
    {
        Engine.Reset();
        using var world = AbilityWorld.Fly();
        world.Start(type);
        var abilities = world.Abilities;

        Assert.Equal(resistance, abilities.GetResistance(), 4);
        Assert.Equal(attack, abilities.GetAttackBoost(), 4);
        Assert.Equal(speed, abilities.GetSpeedBoost(), 4);
        Assert.Equal(dodge, abilities.GetDodgeBoost(), 4);
        // Only the loss is compared. Evasion's 0.4 dodge does not shrink a direct Hit, so its row
        // still expects the whole 100.
        var health = world.Player.Health;
        world.Player.Hit(100f, TurretAttackType.Cannon);
        Assert.Equal(takenOf100, health - world.Player.Health, 3);
    }

    [Fact]
    public void Running_effects_add_up_and_the_attack_boost_reaches_the_weapons_damage()
    {
        Engine.Reset();
        using var world = AbilityWorld.Fly();
        // Read before Havoc starts, as the unboosted figure that the 1.5 is measured against.
        var damage = world.Player.PrimaryWeapon!.GetCurrentDamage();
        world.Start(HeliAbility.Havoc);
        world.Start(HeliAbility.Evasion);
        world.Start(HeliAbility.Cloak);

        Assert.Equal(1.5f * damage, world.Player.PrimaryWeapon.GetCurrentDamage(), 3);
        // Boosts are summed before the 1 is added: Evasion's 0.2 and Cloak's 0.3 give 1.5, where
        // multiplying them would give 1.56.
        Assert.Equal(1.5f, world.Abilities.GetSpeedBoost(), 3);
    }

    [Fact]
    public void Shields_absorb_in_start_order_and_pass_on_only_what_is_left()
    {
        Engine.Reset();
        using var world = AbilityWorld.Fly();
        var first = world.Start(HeliAbility.ExplosiveShield)!;
        var second = world.Start(HeliAbility.ExplosiveShield2)!;
        // Shield strength is the row's hp as a percentage of the helicopter's 1000 health: 30
        // gives 300 and 45 gives 450.
        Assert.Equal(300f, first.health, 3);
        Assert.Equal(450f, second.health, 3);

        // The first shield takes 300 of the 400 and the second takes the remaining 100, falling
        // from 450 to 350 while health stays untouched.
        world.Player.Hit(400f, TurretAttackType.Cannon);
        Assert.Equal(AbilityWorld.HelicopterHealth, world.Player.Health);
        Assert.Equal(350f, second.health, 3);

        // The broken shield bursts at the next frame; the other still takes the next hits first.
        world.Frames(1);
        Assert.Null(world.Running(HeliAbility.ExplosiveShield));
        // Only the second shield's 350 stands against these 400, so 50 reach the helicopter.
        world.Player.Hit(400f, TurretAttackType.Cannon);
        Assert.Equal(AbilityWorld.HelicopterHealth - 50f, world.Player.Health, 3);
    }

    [Fact]
    public void An_explosive_shield_whose_time_runs_out_unbroken_still_bursts_on_the_buildings_in_its_range()
    {
        Engine.Reset();
        using var world = AbilityWorld.Fly();
        // The helicopter has to be over the building with it in view, because the burst lands only
        // on buildings in view.
        var hq = world.Over("headquarter");
        world.Start(HeliAbility.ExplosiveShield);
        // Half a second short of the row's 8 s duration, so nothing may have burst yet. The next
        // wait brings the total to 8.5 s.
        world.Wait(7.5f);
        Assert.Equal(hq.Target.MaxHealth, hq.Target.CurrentHealth);

        world.Wait(1f);
        Assert.Null(world.Running(HeliAbility.ExplosiveShield));
        // The burst deals the row's damage of 25 percent of the helicopter's 1000 health, which is
        // 250.
        Assert.Equal(hq.Target.MaxHealth - 250f, hq.Target.CurrentHealth, 1);
    }

    [Theory]
    [InlineData(HeliAbility.Rejuvenate, 350f)]
    [InlineData(HeliAbility.CurePoison, 200f)]
    public void A_heal_restores_its_share_of_health_over_its_duration(HeliAbility type, float healed)
    {
        Engine.Reset();
        using var world = AbilityWorld.Fly();
        // Leaves 400 of 1000 health, enough room for the larger heal of 350 to finish at 750
        // without meeting the maximum.
        world.Player.Hit(600f, TurretAttackType.Cannon);
        world.Start(type);
        world.Wait(2.5f);
        // Halfway through the 5 s duration about half the heal has arrived. For Rejuvenate the
        // band is 557.5 to 592.5, which rules out a heal paid all at once at either end.
        Assert.InRange(world.Player.Health, 400f + (healed * 0.45f), 400f + (healed * 0.55f));

        world.Wait(3f);
        Assert.Null(world.Running(type));
        Assert.Equal(400f + healed, world.Player.Health, 0);
    }

    [Fact]
    public void Cure_poison_resists_the_ballista_burn_while_it_is_in_the_list()
    {
        Engine.Reset();
        using var world = AbilityWorld.Fly();
        // Checked before the start too, so that the resistance is shown to come from the ability
        // and not from the helicopter itself.
        Assert.False(world.Player.ResistAttack(TurretAttackType.Ballista));
        world.Start(HeliAbility.CurePoison);
        Assert.True(world.Player.ResistAttack(TurretAttackType.Ballista));
        Assert.False(world.Player.ResistAttack(TurretAttackType.Cannon));
    }

    [Fact]
    public void Invert_reflects_at_its_share_while_it_runs_behind_a_shield_tagged_invert()
    {
        Engine.Reset();
        using var world = AbilityWorld.Fly();
        // Null means that nothing is reflected; callers get an object only while Invert runs.
        Assert.Null(world.Abilities.GetReflectData());
        var invert = world.Start(HeliAbility.Invert)!;

        Assert.Equal(100f, world.Abilities.GetReflectData()!.damage);
        // Both shields sit on the same layer, so the tag is what tells a reflecting shield from
        // Wind Wall's plain one.
        Assert.Equal((RaidLayers.Shield, RaidLayers.InvertTag), (invert.vfxObject!.Layer, invert.vfxObject.Tag));
        var wind = world.Start(HeliAbility.WindWall)!;
        Assert.Equal((RaidLayers.Shield, "Untagged"), (wind.vfxObject!.Layer, wind.vfxObject.Tag));

        // Just past the row's 8 s duration.
        world.Wait(8.5f);
        Assert.Null(world.Abilities.GetReflectData());
    }

    [Fact]
    public void A_shot_ends_the_cloak_into_its_cooldown_which_keeps_only_the_speed_boost()
    {
        Engine.Reset();
        using var world = AbilityWorld.Fly();
        var cloak = world.Start(HeliAbility.Cloak)!;
        Assert.True(world.Abilities.IsRunning(HeliAbility.Cloak));
        // The cloak repaints the helicopter with its record's material. The color is kept here so
        // that its removal can be checked after the shot.
        var paint = Managers.Asset.GetAbility(HeliAbility.Cloak).customMaterial;
        Assert.NotNull(paint);
        Assert.Equal(paint, world.Player.renderers[0].Color);

        // No refill while cloaked.
        world.Wait(1f);
        // Start paid with exactly the cloak's cost, leaving 0. At 10 a second the meter would now
        // show about 10 if the cloak did not hold it.
        Assert.Equal(0f, AbilityController.currentRage);

        // AbilityWorld.Fly turned automatic fire off, so the cloak lasts until the test allows a
        // shot. It is turned off again below because the setting is static.
        PlayerController.AutoShoot = true;
        Assert.True(world.Raid.Scene.Host.RunUntil(() => cloak.coolingDown, 60), "the shot did not end the cloak");
        PlayerController.AutoShoot = false;
        Assert.False(world.Abilities.IsRunning(HeliAbility.Cloak));
        Assert.True(world.Abilities.IsCoolingDown(HeliAbility.Cloak));
        // The cooling cloak stays in the list and still gives its 1.3 speed, although IsRunning is
        // already false and its effect and paint are gone.
        Assert.Equal(1.3f, world.Abilities.GetSpeedBoost(), 3);
        Assert.Null(cloak.vfxObject);
        Assert.NotEqual(paint, world.Player.renderers[0].Color);
        world.Wait(1f);
        Assert.True(AbilityController.currentRage > 0f, "rage did not refill during the cooldown");

        // With the second already waited this makes 26 s, past the row's 25 s cooldown, after
        // which the speed boost goes as well.
        world.Wait(25f);
        Assert.False(world.Abilities.IsCoolingDown(HeliAbility.Cloak));
        Assert.Equal(1f, world.Abilities.GetSpeedBoost());
    }

    [Theory]
    [InlineData(HeliAbility.ExplosiveShield, AbilityTemplates.ExplosiveShield)]
    [InlineData(HeliAbility.StoneskinShield, AbilityTemplates.StoneskinShield)]
    [InlineData(HeliAbility.InvincibilityShield, AbilityTemplates.InvincibilityShield)]
    [InlineData(HeliAbility.Invert, AbilityTemplates.InvertShield)]
    [InlineData(HeliAbility.WindWall, AbilityTemplates.WindWall)]
    [InlineData(HeliAbility.Rejuvenate, AbilityTemplates.HealAura)]
    [InlineData(HeliAbility.CurePoison, AbilityTemplates.CureAura)]
    [InlineData(HeliAbility.Havoc, AbilityTemplates.HavocSparks)]
    [InlineData(HeliAbility.Evasion, AbilityTemplates.EvasionStreaks)]
    [InlineData(HeliAbility.Cloak, AbilityTemplates.CloakShimmer)]
    public void Each_lasting_ability_shows_its_own_effect_on_the_helicopter_until_it_ends(HeliAbility type, string template)
    {
        Engine.Reset();
        using var world = AbilityWorld.Fly();
        var running = world.Start(type)!;
        var effect = running.vfxObject!;
        Assert.Equal(template, effect.Name);
        Assert.True(effect.ActiveSelf);

        // The helicopter is moved after the effect was created, so matching positions one frame
        // later prove that the effect follows the pivot.
        world.PlaceAt(world.Player.Transform.Position + new System.Numerics.Vector3(3f, 0f, 0f));
        world.Frames(1);
        Assert.Equal(world.Player.EffectPivot.Position, effect.Transform.Position);

        // Disable ends whatever runs at once: with no further frame, the effects are switched off,
        // the list is emptied and the paint is restored.
        world.Abilities.Disable();
        Assert.False(effect.ActiveSelf);
        Assert.Empty(world.Abilities.runningAbilities);
        // Abilities without a custom material fall back to the default color here, so for them the
        // check only asks that the helicopter has some other color.
        Assert.NotEqual(Managers.Asset.GetAbility(type).customMaterial ?? default, world.Player.renderers[0].Color);
    }
}
