/*
 * Follows one healing orb from a healer building to a damaged mine and checks the mine's health
 * afterwards. The test damages the mine down to 100, spawns the orb from the pool, and looks at it
 * halfway along its arc. At that moment the mine is left alone, destroyed or deactivated. Only an
 * untouched mine gains health, while the orb must be switched off in all three cases.
 */
using System.Numerics;
using Korvane.Base;
using Korvane.Core.Pools;
using Korvane.GameData;
using Korvane.Raid.Projectiles;
using Skyraid.Platform.Scene;
using Skyraid.Tests.Game.Base;

namespace Skyraid.Tests.Game.Raid.Weapons;

/// <summary>The healing orb a healer building throws to a damaged neighbour.</summary>
[Collection("Engine")]
public sealed class HealOrbTests
{
    public enum Fate
    {
        Arrives,
        DestroyedOnTheWay,
        PutAwayOnTheWay,
    }

    [Theory]
    [InlineData(Fate.Arrives, 100f + 40f)]
    [InlineData(Fate.DestroyedOnTheWay, 0f)]
    [InlineData(Fate.PutAwayOnTheWay, 100f)]
    public void An_orb_arcs_to_its_building_and_heals_it_on_arrival_only_when_the_building_still_stands_in_the_raid(Fate fate, float healthAfter)
    {
        Engine.Reset();
        var record = BaseRecords.Player(cleaned: 10);
        BaseRecords.Place(record, "fl_mine", BUILDING_TYPE.mine, 0, 0, "healer");
        BaseRecords.Place(record, "fl_mine", BUILDING_TYPE.mine, 0, 1, "hurt");
        using var world = BaseSceneFixture.StartRaid(record);
        var healer = world.Slot(0).BaseObject!;
        var hurt = (UpgradableBaseObject)world.Slot(1).BaseObject!;
        // Hitting for the maximum minus 100 leaves exactly 100 health, the base of the expected
        // 140.
        Assert.True(hurt.Target.Hit(hurt.Target.MaxHealth - 100f, HeliAbilityColor.None, true));
        var orb = SimplePool.Spawn<HealParticle>(Templates.Get(PrefabTemplates.HealParticle), healer.Transform.Position, Quaternion.Identity);
        orb.Setup(hurt, 0.1f);
        var start = orb.Transform.Position;
        var end = hurt.Transform.Position;

        world.Wait(0.5f);
        var middle = orb.Transform.Position;
        // Halfway, the orb must fly 2 to 3.5 units above the higher of its two end points.
        Assert.InRange(middle.Y, MathF.Max(start.Y, end.Y) + 2f, MathF.Max(start.Y, end.Y) + 3.5f);
        if (fate == Fate.DestroyedOnTheWay)
        {
            hurt.Target.Hit(hurt.Target.MaxHealth, HeliAbilityColor.None, true);
        }
        else if (fate == Fate.PutAwayOnTheWay)
        {
            // Deactivating takes the mine out of the raid but keeps its 100 health, so an unwanted
            // heal would show.
            hurt.GameObject.SetActive(false);
        }

        world.Wait(0.6f);

        Assert.Equal(healthAfter, hurt.Target.CurrentHealth, 3);
        Assert.False(orb.GameObject.ActiveSelf);
    }
}
