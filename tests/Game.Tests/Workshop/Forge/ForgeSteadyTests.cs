using Korvane.Backend;
using Korvane.Core.UI.Popups;
using static Skyraid.Tests.Game.Workshop.Forge.ForgeWorld;

namespace Skyraid.Tests.Game.Workshop.Forge;

/// <summary>
/// The forge open on a running queue, alone and under each of its popups that keeps a clock: frames that show no
/// new second (the server clock held at one time) allocate nothing, though the slot's countdown, the finish-all
/// price and the popups' clocks read the queue several times a second.
/// </summary>
[Collection("Engine")]
public sealed class ForgeSteadyTests
{
    private const int WarmUpFrames = 180;
    private const int MeasuredFrames = 300;

    [Theory]
    [InlineData(null)]
    [InlineData(PopupType.CurrentlyForging)]
    [InlineData(PopupType.CompleteAllForging)]
    [InlineData(PopupType.UnlockForgingSlot)]
    [InlineData(PopupType.ForgingPack)]
    public void The_open_forge_allocates_nothing_once_warmed(PopupType? open)
    {
        var record = Player(jobs: ForgeSlotFaceTests.Jobs("TB30 HP90"));
        record.consumables.timeBoost = [2, 1];
        using var world = new ForgeWorld(record);
        var screen = world.Open();
        switch (open)
        {
            case PopupType.CurrentlyForging:
                screen.forgeSlots[0].OnClickForgeSlot();
                break;
            case PopupType.CompleteAllForging:
                screen.OnClickDeliverAll();
                break;
            case PopupType.UnlockForgingSlot:
                screen.forgeSlots[3].OnClickForgeSlot();
                break;
            case PopupType.ForgingPack:
                world.Card("pack:0").OnClickForge();
                break;
        }

        RunHeld(world, WarmUpFrames);
        var before = GC.GetAllocatedBytesForCurrentThread();
        RunHeld(world, MeasuredFrames);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(open is not { } type || world.Showing(type));
        Assert.Equal("29m 59s", screen.forgeSlots[0].forgeTimer!.Text);
        Assert.Equal(0, allocated);
    }

    private static void RunHeld(ForgeWorld world, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            PlayfabTime.Timestamp = Now + 1;
            world.World.Host.RunFrame();
        }
    }
}
