/*
 * Replaces the popup's chooser with one that waits on an event, so that a test decides when the
 * worker may answer. While the event is unset the tests run frames and look at the popup in its
 * waiting state; after Set they run on until selectedBoosts is filled. The first test covers one
 * slow answer, the second a slow answer overtaken by a newer set-up. In both, the replaced chooser
 * must be in place before the set-up that starts the work.
 */
using Korvane.Core.UI.Popups;
using Korvane.Workshop.SpeedUp;
using static Skyraid.Tests.Game.Workshop.SpeedUp.SpeedUpWorld;

namespace Skyraid.Tests.Game.Workshop.SpeedUp;

/// <summary>
/// The choice of time boosts is worked out on a worker while the frames go on, and only the answer to the latest
/// set-up is shown.
/// </summary>
[Collection("Engine")]
public sealed class FinishWithSpeedUpsTests
{
    [Fact]
    public void The_frames_go_on_while_the_worker_chooses_and_the_answer_is_shown_on_the_main_thread()
    {
        var record = Upgrading(Player(1000, 3, 2, 1), 50 * Minute);
        using var world = new SpeedUpWorld(record);
        using var release = new ManualResetEventSlim();
        var popup = world.Tap(world.Scene.Base.vault!);
        var choice = world.FinishWithSpeedUps;
        var mainThread = Environment.CurrentManagedThreadId;
        // Starts as the main thread's id, so the later inequality also fails if the chooser was
        // never called.
        var chooserThread = mainThread;
        choice.chooser = (left, owned, minutes) =>
        {
            chooserThread = Environment.CurrentManagedThreadId;
            // Holds the worker until the test sets the event. Were the chooser run on the main
            // thread, this would block the frames below and the test would never reach Set.
            release.Wait();
            return TimeBoostChoice.SelectBoosts(left, owned, minutes);
        };

        popup.OnClickAutoSelect();
        var frame = world.Scene.Host.FramesRun;
        world.Scene.Host.RunFrames(30);
        // Pressed while there is no answer yet: it must neither close the popup nor send an
        // action.
        choice.OnClickFinishWithSpeedUps();

        Assert.Equal(frame + 30, world.Scene.Host.FramesRun);
        Assert.Null(choice.selectedBoosts);
        Assert.Empty(Listed(choice.timeBoostGrid));
        Assert.True(choice.noTimeBoosts!.ActiveSelf);
        Assert.True(choice.GameObject.ActiveSelf, "the finish button acted before the answer");
        Assert.Empty(world.Actions);

        release.Set();
        Assert.True(world.Scene.Host.RunUntil(() => choice.selectedBoosts is not null, 600), "the answer never came");

        Assert.NotEqual(mainThread, chooserThread);
        // One count per boost kind: five minutes, fifteen minutes, one hour. For 50 minutes the
        // smaller ones reach only 3 x 5 + 2 x 15 = 45, so the hour is needed.
        Assert.Equal([0, 0, 1], choice.selectedBoosts!);
        Assert.Equal(["2:x1"], Listed(choice.timeBoostGrid));
    }

    [Fact]
    public void An_answer_for_an_earlier_set_up_is_dropped()
    {
        var record = Upgrading(Player(1000, 3, 2, 1), 50 * Minute);
        using var world = new SpeedUpWorld(record);
        using var release = new ManualResetEventSlim();
        world.Tap(world.Scene.Base.vault!);
        var choice = world.FinishWithSpeedUps;
        choice.chooser = (left, owned, minutes) =>
        {
            // Twenty minutes lies between the two set-ups, so the 50-minute request waits and the
            // 14-minute one answers at once.
            if (left > 20 * Minute)
            {
                release.Wait();
            }

            return TimeBoostChoice.SelectBoosts(left, owned, minutes);
        };

        choice.Setup(50 * Minute);
        choice.OnClickClose();
        world.Scene.Host.RunFrames(5);
        world.Scene.Popups!.ShowPopup<UIPopupFinishWithSpeedUps>(PopupType.FinishWithSpeedUps).Setup(14 * Minute);
        Assert.True(world.Scene.Host.RunUntil(() => choice.selectedBoosts is not null, 600), "the second answer never came");
        // The older worker is let go only after the newer answer is shown, and the frames that
        // follow give its late result time to arrive and do harm if it were not dropped.
        release.Set();
        world.Scene.Host.RunFrames(30);

        // Three five-minute boosts cover the 14 minutes; the answer for 50 would have been one
        // hour boost.
        Assert.Equal([3, 0, 0], choice.selectedBoosts!);
        Assert.Equal(["0:x3"], Listed(choice.timeBoostGrid));
    }
}
