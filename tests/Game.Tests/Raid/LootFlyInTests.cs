using System.Numerics;
using Korvane.Core.Pools;
using Korvane.GameData;
using Korvane.Raid;
using Skyraid.Platform.Scene;
using Skyraid.Tests.Game.Progression.Rewards;

namespace Skyraid.Tests.Game.Raid;

/// <summary>The loot fly-in's icons: each ends its jump on the loot point and goes back to its pool, which the next drop takes it from.</summary>
[Collection("Engine")]
public sealed class LootFlyInTests : IDisposable
{
    private readonly RewardWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void An_icon_lands_on_the_loot_point_lingers_leaves_upwards_and_is_given_back_to_its_pool()
    {
        var target = world.Loot.targetPosition!.Transform.Position;
        world.Loot.Show(RewardType.HP, 0, Vector3.Zero);
        var icon = Icons().Single();
        Assert.Same(world.Loot.parent, icon.Transform.Parent);

        world.Wait(icon.interpolationTime);
        Assert.Equal(target, icon.Transform.Position);
        world.Wait(icon.idleTime - 0.1f);
        Assert.Equal((target, 1f), (icon.Transform.Position, icon.group!.Alpha));

        world.Wait(0.1f + icon.leaveTime + 0.05f);
        Assert.False(icon.GameObject.ActiveSelf);
        Assert.Same(SimplePool.Parent, icon.Transform.Parent);

        // The next drop, long after the last, takes the same icon back, under the fly-in again, and sets off at once.
        world.Loot.Show(RewardType.FL, 0, Vector3.Zero);
        var again = Icons().Single();
        Assert.Same(icon, again);
        Assert.Same(world.Loot.parent, again.Transform.Parent);
        Assert.Equal((1f, "Fuel"), (again.group!.Alpha, again.text!.Text));
    }

    [Fact]
    public void A_pooled_icon_set_up_mid_flight_drops_its_old_flight()
    {
        world.Loot.Show(RewardType.HP, 0, Vector3.Zero);
        var icon = Icons().Single();
        world.Wait(icon.interpolationTime + icon.idleTime + (icon.leaveTime * 0.5f));
        var start = new Vector3(300f, 200f, 0f);

        icon.Setup(RewardType.SC, 0, start, world.Loot.targetPosition!.Transform.Position, 1f);
        world.Wait(0.5f);

        Assert.Equal((start, 0f), (icon.Transform.Position, icon.group!.Alpha));
        Assert.True(icon.GameObject.ActiveSelf);
    }

    /// <summary>The loot icons in flight.</summary>
    private static List<UILootItem> Icons() =>
        [.. GameObject.FindObjectsByType<UILootItem>().Where(static i => i.GameObject.ActiveSelf)];
}
