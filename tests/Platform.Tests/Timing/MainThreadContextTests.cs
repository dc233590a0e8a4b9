/*
 * Checks how work handed to the engine's main thread is carried out by its frames. A test resets
 * the engine on its own thread, which thereby becomes the main thread, queues work by an await, a
 * post or a send from a worker, and then runs frames on the fake clock to pump the queue. Since
 * the test thread is itself the frame loop, nothing queued can run while it waits, and each test
 * decides when the work gets its turn.
 */
using Skyraid.Platform.Timing;
using Skyraid.Tests.Platform.Scene;

namespace Skyraid.Tests.Platform.Timing;

public sealed class MainThreadContextTests
{
    private readonly FakeClock clock = new();

    [Fact]
    public void Reset_makes_the_calling_thread_the_main_thread()
    {
        Engine.Reset(clock);
        // Starts as true, so the assertion below fails unless the worker really ran and wrote
        // false.
        var onWorker = true;
        OnWorker(() => onWorker = Engine.MainThread.IsMainThread);

        Assert.Same(Engine.MainThread, SynchronizationContext.Current);
        Assert.True(Engine.MainThread.IsMainThread);
        Assert.False(onWorker);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void An_await_completed_on_a_worker_resumes_on_the_main_thread_in_the_next_frame(float timeScale)
    {
        Engine.Reset(clock);
        GameTime.TimeScale = timeScale;
        var result = new TaskCompletionSource<int>();
        // No managed thread has the id -1, so a continuation that did not run cannot pass for one
        // that did.
        var (resumedOn, value) = (-1, 0);

        async Task Flow()
        {
            value = await result.Task;
            resumedOn = Environment.CurrentManagedThreadId;
        }

        // Runs on the test thread up to the await, which captures the synchronization context that
        // Reset installed there.
        var flow = Flow();
        // Completing the source on a worker posts the continuation to the main thread before SetResult returns.
        OnWorker(() => result.SetResult(42));
        Assert.False(flow.IsCompleted);

        clock.RunFrames(1, 0.02f);

        Assert.True(flow.IsCompletedSuccessfully);
        Assert.Equal(42, value);
        Assert.Equal(Environment.CurrentManagedThreadId, resumedOn);
    }

    [Fact]
    public void What_a_continuation_posts_waits_for_the_next_frame()
    {
        Engine.Reset(clock);
        var steps = new List<long>();

        async Task Flow()
        {
            steps.Add(GameTime.FrameCount);
            await Task.Yield();
            steps.Add(GameTime.FrameCount);
            await Task.Yield();
            steps.Add(GameTime.FrameCount);
        }

        var flow = Flow();
        clock.RunFrames(3, 0.02f);

        // Flow starts before any frame, at count 0. The second yield posts while frame 1 is being
        // pumped, and that continuation has to wait for frame 2 instead of joining the running
        // pump.
        Assert.Equal([0L, 1L, 2L], steps);
        Assert.True(flow.IsCompletedSuccessfully);
    }

    [Fact]
    public void A_call_sent_from_a_worker_runs_on_the_main_thread_and_returns_to_the_worker()
    {
        Engine.Reset(clock);
        var ranOn = -1;
        var worker = Task.Run(() => Engine.MainThread.Send(_ => ranOn = Environment.CurrentManagedThreadId, null));

        // The worker blocks until a frame pumps its call; frames are run until it is through, or long enough to fail.
        for (var i = 0; i < 10_000 && !worker.IsCompleted; i++)
        {
            clock.RunFrames(1, 0.02f);
            // Gives the worker time to get its call in or to return; 10,000 turns of at least a
            // millisecond bound the wait.
            Thread.Sleep(1);
        }

        Assert.True(worker.IsCompletedSuccessfully);
        Assert.Equal(Environment.CurrentManagedThreadId, ranOn);
    }

    [Fact]
    public void A_call_sent_while_no_frame_runs_times_out_on_the_worker_and_never_runs_later()
    {
        Engine.Reset(clock);
        // A context of its own, which the test pumps by hand. OnWorker blocks this thread until
        // the worker ends, so the timeout is the one way out of Send.
        var context = new MainThreadContext { SendTimeout = TimeSpan.FromMilliseconds(50) };
        var ran = false;
        Exception? failure = null;

        OnWorker(() => failure = Record.Exception(() => context.Send(_ => ran = true, null)));
        // Pumps after the timeout, to show that the abandoned call was withdrawn and not left in
        // the queue.
        context.Pump();

        Assert.IsType<TimeoutException>(failure);
        Assert.False(ran);
    }

    [Fact]
    public void A_call_sent_from_a_worker_that_fails_on_the_main_thread_fails_the_worker()
    {
        Engine.Reset(clock);
        var worker = Task.Run(() => Engine.MainThread.Send(static _ => throw new FormatException("bad"), null));

        for (var i = 0; i < 10_000 && !worker.IsCompleted; i++)
        {
            clock.RunFrames(1, 0.02f);
            Thread.Sleep(1);
        }

        // The task's exception is an aggregate; inside it is what Send threw on the worker, which
        // in turn carries the original fault.
        var failure = Assert.IsType<InvalidOperationException>(worker.Exception?.InnerException);
        Assert.IsType<FormatException>(failure.InnerException);
    }

    [Fact]
    public void A_call_sent_on_the_main_thread_runs_at_once()
    {
        Engine.Reset(clock);
        var ran = false;

        // No frame follows, so the flag can be set only by Send running the call inline.
        Engine.MainThread.Send(_ => ran = true, null);

        Assert.True(ran);
    }

    [Fact]
    public void A_continuation_that_fails_is_logged_and_the_others_still_run()
    {
        Engine.Reset(clock);
        using var capture = new LogCapture();
        var ran = false;
        // Posted first, so that the second call shows the pump going on past the failure.
        Engine.MainThread.Post(_ => throw new InvalidOperationException("broken"), null);
        Engine.MainThread.Post(_ => ran = true, null);

        clock.RunFrames(1, 0.02f);

        Assert.True(ran);
        Assert.Single(capture.Errors);
    }

    [Fact]
    public void Reset_drops_what_was_posted_to_the_last_run()
    {
        Engine.Reset(clock);
        var ran = false;
        Engine.MainThread.Post(_ => ran = true, null);

        Engine.Reset(clock);
        clock.RunFrames(1, 0.02f);

        Assert.False(ran);
    }

    /// <summary>Runs the action on a thread of its own and waits for it: the frame loop under test is not asynchronous.</summary>
    private static void OnWorker(Action action)
    {
        // An exception that escapes the action would go unhandled on this thread and end the
        // process, so an action expected to throw has to record it itself.
        var worker = new Thread(() => action());
        worker.Start();
        worker.Join();
    }
}
