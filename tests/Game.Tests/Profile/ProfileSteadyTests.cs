using Korvane.Core.UI.Screens;
using Skyraid.Tests.Game.Content;
using Skyraid.Tests.Game.Rules;

namespace Skyraid.Tests.Game.Profile;

/// <summary>The profile with its portrait, helicopters and VIP countdown, and the settings: steady frames allocate nothing, the countdown's five-second ticks included.</summary>
[Collection("Engine")]
public sealed class ProfileSteadyTests
{
    private const int WarmUpFrames = 60;

    /// <summary>Over seven seconds, so the VIP countdown ticks in them.</summary>
    private const int MeasuredFrames = 420;

    [Theory]
    [InlineData(ScreenType.PlayerProfile)]
    [InlineData(ScreenType.Settings)]
    public void The_open_screen_allocates_nothing_once_warmed(ScreenType type)
    {
        using var settings = new TemporaryFolder();
        var record = RulesFixture.Player();
        record.name = "Rotor Rita";
        record.vipTime = RulesFixture.Now + (2 * 3_600_000L);
        record.helicopters.Add(RulesFixture.Heli("heli1", "h1"));
        record.helicopters.Add(RulesFixture.Heli("heli2", "h2"));
        using var world = new ProfileWorld(record, settings.Path, "A1B2C3");
        world.Open<UIScreen>(type);
        world.Frames(WarmUpFrames);

        var before = GC.GetAllocatedBytesForCurrentThread();
        world.Frames(MeasuredFrames);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
