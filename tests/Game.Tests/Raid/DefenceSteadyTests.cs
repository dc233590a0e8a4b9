using System.Numerics;
using Korvane.Base;

namespace Skyraid.Tests.Game.Raid;

/// <summary>
/// Each kind of defence firing at the helicopter: once the shots' pools and the buffers behind them have grown,
/// its frames allocate nothing, shots, hits, burns and recoil included. The helicopter is healed between frames so
/// it outlives the measure.
/// </summary>
[Collection("Engine")]
public sealed class DefenceSteadyTests
{
    // A ballista's bolt lives longest: its flight, a 3 s burn, the flames' cleanup and 2 s before it goes back to its pool.
    private const int WarmUpFrames = 10 * 60;
    private const int MeasuredFrames = 300;

    [Theory]
    [InlineData("arrow")]
    [InlineData("cannon")]
    [InlineData("ballista")]
    [InlineData("tower")]
    public void A_defence_firing_at_the_helicopter_allocates_nothing_once_its_shots_have_warmed(string defence)
    {
        Engine.Reset();
        using var world = DefenceWorld.Flying();
        world.Raid.Screens.Health.Capacity = 8192;
        world.Raid.Screens.Points.Capacity = 1024;
        var fighter = world.Defence<DefenceBaseObject>(defence);
        var offset = new Vector3(6f, 13f, 20f);
        for (var i = 0; i < WarmUpFrames; i++)
        {
            world.Player.Heal(world.Player.MaxHealth);
            world.Hold(fighter, offset, 1);
        }

        var hitsBefore = world.Raid.Screens.Health.Count;
        var allocated = 0L;
        for (var i = 0; i < MeasuredFrames; i++)
        {
            world.Player.Heal(world.Player.MaxHealth);
            allocated += world.Hold(fighter, offset, 1);
        }

        Assert.False(world.Player.IsDead);
        Assert.True(world.Raid.Screens.Health.Count > hitsBefore + MeasuredFrames, "the defence's shots did not land");
        Assert.Equal(0, allocated);
    }
}
