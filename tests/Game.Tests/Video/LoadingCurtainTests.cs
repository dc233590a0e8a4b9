/*
 * Checks the static flag UIScreenLevelLoading.animating and the wait built on it, by showing the
 * curtain, ending it in different ways and stepping frames by hand. The flag outlives a world, so
 * it is cleared after each test.
 */
using Korvane.Core.UI.Loading;
using Korvane.Core.UI.Screens;
using Skyraid.Tests.Game.Screens;

namespace Skyraid.Tests.Game.Video;

/// <summary>The loading curtain's flag, which the base loader waits on, on every way the curtain can end.</summary>
[Collection("Engine")]
public sealed class LoadingCurtainTests : IDisposable
{
    private readonly UIWorld world = UIWorld.Start();

    public void Dispose()
    {
        world.Dispose();
        // Done after the world is gone, so a test that leaves the curtain up can't pass a raised
        // flag on to the next.
        UIScreenLevelLoading.animating = false;
    }

    private UIScreenLevelLoading Curtain => world.Screens.GetScreen<UIScreenLevelLoading>(ScreenType.LevelLoading)!;

    public static TheoryData<string> Endings => new() { "its roll-up", "another main screen", "a roll-up asked while hidden, then another showing" };

    [Theory]
    [MemberData(nameof(Endings))]
    public void The_flag_holds_from_the_showing_until_the_curtain_has_gone(string ending)
    {
        // This ending differs only by a roll-up requested before the showing, which must not be
        // kept and play early; afterwards it takes the default branch.
        if (ending.StartsWith("a roll-up asked while hidden", StringComparison.Ordinal))
        {
            Curtain.PlayFadeOutAnimation();
        }

        world.Screens.ShowScreen(ScreenType.LevelLoading);
        // Two seconds at 60 frames a second: the flag must not drop by itself.
        world.Frames(120);
        Assert.True(UIScreenLevelLoading.animating);

        switch (ending)
        {
            case "another main screen":
                world.Screens.ShowScreen(ScreenType.Base);
                world.Frame();
                break;
            default:
                Curtain.PlayFadeOutAnimation();
                // The roll-up lasts between 20 and 40 frames, so the flag is checked once midway
                // and once after its end.
                world.Frames(20);
                Assert.True(UIScreenLevelLoading.animating);
                world.Frames(20);
                Assert.Equal("LoadingEnd", Curtain.animator!.CurrentState);
                break;
        }

        Assert.False(UIScreenLevelLoading.animating);
    }

    [Fact]
    public void Neither_the_back_key_nor_a_close_request_removes_the_curtain()
    {
        world.Screens.ShowScreen(ScreenType.LevelLoading);
        world.Frame();

        world.Back();
        Curtain.OnCloseScreen();
        world.Frame();

        Assert.True(world.IsShown(ScreenType.LevelLoading));
    }

    [Fact]
    public void A_loader_waits_for_the_roll_up_and_at_most_a_few_seconds_for_a_curtain_that_never_ends()
    {
        world.Screens.ShowScreen(ScreenType.LevelLoading);
        world.Frame();
        var rolledUp = UIScreenLevelLoading.WaitForCurtain(Curtain);
        Curtain.PlayFadeOutAnimation();
        Assert.True(world.Host.RunUntil(() => rolledUp.IsCompleted, 60));

        // A curtain whose clip never reaches its end: the stuck flag holds the loader back only so long.
        world.Screens.ShowScreen(ScreenType.Base);
        world.Frame();
        world.Screens.ShowScreen(ScreenType.LevelLoading);
        world.Frame();
        var stuck = UIScreenLevelLoading.WaitForCurtain(Curtain);
        // Stops five frames short of the limit, and the ten frames below pass it, so the wait is
        // pinned to MaxWait within a few frames.
        world.Frames((int)(UIScreenLevelLoading.MaxWait * 60) - 5);
        Assert.False(stuck.IsCompleted);
        world.Frames(10);
        Assert.True(stuck.IsCompleted);
    }
}
