using System.Numerics;
using Korvane.Base.Hud;
using Korvane.Core.Pools;
using Korvane.GameData;
using Skyraid.Platform.Scene;
using Skyraid.Tests.Game.Base;
using Skyraid.Tests.Game.Core;

namespace Skyraid.Tests.Game.Hud;

/// <summary>The base with both bars up and a cash pickup flying into its counter: steady frames allocate nothing.</summary>
[Collection("Engine")]
public sealed class HudSteadyTests
{
    private const int Flights = 4;

    [Fact]
    public void Frames_of_the_base_with_its_bars_and_a_running_fly_in_allocate_nothing_once_warmed()
    {
        Engine.Reset();
        var record = BaseRecords.Player();
        record.SC = 3_000_000_000;
        using var world = BaseSceneFixture.StartWithInterface(record, new UnexpectedActions());
        var bar = CurrencyPickups.TopBar(world.Services)!;
        Assert.True(bar.IsActiveAndEnabled && world.Screens!.GetScreen<Korvane.Base.UIScreenBase>(Korvane.Core.UI.Screens.ScreenType.Base)!.GetComponentInChildren<UIBottomBar>()!.IsActiveAndEnabled);
        var from = world.Base.vault!.Transform.Position;
        var template = Templates.Get(CurrencyPickups.TemplateOf(RewardType.SC));

        // The first flight makes the pickup and warms every path; the counters have rolled by its end.
        CurrencyPickups.FlyToTopBar(world.Services, RewardType.SC, from, Quaternion.Identity);
        world.Wait(2f);

        long allocated = 0;
        for (var i = 0; i < Flights; i++)
        {
            var pickup = SimplePool.Spawn(template, from, Quaternion.Identity).GetComponent<CurrencyAnimation>()!;
            pickup.Animate(bar.CashTransform);
            var before = GC.GetAllocatedBytesForCurrentThread();
            world.Host.RunFrames(65);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.False(pickup.GameObject.ActiveSelf);
        }

        Assert.Equal(0, allocated);
    }
}
