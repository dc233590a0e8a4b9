using Korvane.Workshop.Manufacturing;
using Skyraid.Tests.Game.Rules;

namespace Skyraid.Tests.Game.Workshop;

/// <summary>
/// The manufacturing screen at rest in each of its steady states: the catalogue, the research tab with its lists
/// snapped onto their cards, and the research result after its reveal ended. Once warmed, their frames allocate nothing.
/// </summary>
[Collection("Engine")]
public sealed class ManufacturingSteadyFrameTests
{
    // Long enough for the lists' snap, the reveal's flips and pulses and the buttons' late fade to end.
    private const int WarmUpFrames = 600;
    private const int MeasuredFrames = 240;

    [Theory]
    [InlineData("catalogue")]
    [InlineData("research tab")]
    [InlineData("research result")]
    public void A_screen_at_rest_allocates_nothing_once_warmed(string state)
    {
        var record = RulesFixture.Player();
        using var world = new ManufacturingWorld(record);
        world.Arrange("parents ready");
        var screen = world.Open();
        if (state != "catalogue")
        {
            screen.GoToResearch("heli3");
        }

        if (state == "research result")
        {
            screen.researchScreen!.OnClickResearch();
        }

        world.World.Host.RunFrames(WarmUpFrames);
        Assert.Equal(state == "catalogue" ? UIScreenManufacturing.Category.Helicopters : UIScreenManufacturing.Category.Research, screen.currentCategory);
        if (state != "catalogue")
        {
            Assert.Equal(["h1", "h2"], screen.researchScreen!.sides.Select(static s => s.CurrentlySelected?.HelicopterData?.instanceId));
        }

        var popup = screen.researchResultPopup!;
        Assert.Equal(state == "research result", popup.GameObject.ActiveSelf);
        Assert.True(state != "research result" || popup.resultText!.Text.Length > 0, "the reveal never ended");

        var before = GC.GetAllocatedBytesForCurrentThread();
        world.World.Host.RunFrames(MeasuredFrames);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
