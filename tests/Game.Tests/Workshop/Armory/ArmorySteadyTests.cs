using static Skyraid.Tests.Game.Workshop.Armory.ArmoryWorld;

namespace Skyraid.Tests.Game.Workshop.Armory;

/// <summary>
/// The armory open with its cards counting down to their free openings, and with the drop rates over them: steady
/// frames allocate nothing, though the countdowns read their timers twice a second.
/// </summary>
[Collection("Engine")]
public sealed class ArmorySteadyTests
{
    private const int WarmUpFrames = 120;
    private const int MeasuredFrames = 240;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_open_armory_allocates_nothing_once_warmed(bool dropRates)
    {
        using var world = new ArmoryWorld(Player());
        var armory = world.Open();
        if (dropRates)
        {
            armory.moreInfoPopup!.Show(1);
        }

        world.Host.RunFrames(WarmUpFrames);
        Assert.True(world.Card(0).timerText!.GameObject.ActiveSelf && world.Card(1).timerText!.GameObject.ActiveSelf);

        var before = GC.GetAllocatedBytesForCurrentThread();
        world.Host.RunFrames(MeasuredFrames);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(dropRates, armory.moreInfoPopup!.GameObject.ActiveSelf);
        Assert.Equal(0, allocated);
    }
}
