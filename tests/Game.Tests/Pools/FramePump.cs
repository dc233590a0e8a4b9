namespace Skyraid.Tests.Game.Pools;

/// <summary>Runs engine frames, so continuations of the game's awaits run on the main thread, until something holds.</summary>
internal static class FramePump
{
    /// <summary>True once <paramref name="done"/> holds after a frame; false if it still does not after a generous while.</summary>
    public static bool Until(Func<bool> done)
    {
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (DateTime.UtcNow < deadline)
        {
            Engine.RunFrame(1f / 60f);
            if (done())
            {
                return true;
            }

            Thread.Sleep(1);
        }

        return false;
    }

    /// <summary>The task once it ended, pumping frames meanwhile.</summary>
    public static T Finish<T>(T task) where T : Task
    {
        Assert.True(Until(() => task.IsCompleted), "the task did not end");
        return task;
    }

    /// <summary>The task's result once it ended, pumping frames meanwhile.</summary>
    public static T Result<T>(Task<T> task) => Finish(task).Result;
}
