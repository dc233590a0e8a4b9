using Korvane.Progression;
using Korvane.Progression.Guide;
using Skyraid.Tests.Game.Base;

namespace Skyraid.Tests.Game.Progression;

/// <summary>A running step over the base, its pointer placed and its button lit under the hand: steady frames allocate nothing.</summary>
[Collection("Engine")]
public sealed class TutorialSteadyTests
{
    private const int WarmUpFrames = 120;
    private const int MeasuredFrames = 240;

    [Fact]
    public void A_step_with_its_pointer_and_lit_button_allocates_nothing_once_warmed()
    {
        var player = BaseRecords.Player(cleaned: 2, ftueStep: FTUE_STEP.StartCleaning);
        using var world = TutorialWorld.Start(player, TutorialWorld.StepFile("""{"step": 21, "isClean": true, "buttonsList": [0]}"""));
        world.Host.RunFrames(WarmUpFrames);

        // The base screen's own attack button, lit.
        Assert.Equal(FTUEButton.ButtonType.main_attack, world.Tutorial.HighlightedButton?.type);
        Assert.NotNull(TutorialHand.Instance);

        var before = GC.GetAllocatedBytesForCurrentThread();
        world.Host.RunFrames(MeasuredFrames);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
