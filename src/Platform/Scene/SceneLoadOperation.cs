/*
 * Tracks one load queued by SceneManager.LoadSceneAsync until RunPendingLoads ends it with
 * Complete or Fail. Code that awaits follows the task, while a yielding routine polls IsDone
 * through IsOver.
 */
using System.Runtime.CompilerServices;
using Skyraid.Platform.Timing;

namespace Skyraid.Platform.Scene;

/// <summary>An asynchronous scene load: its progress from 0 to 1, and completion that can be awaited or yielded by a routine.</summary>
public sealed class SceneLoadOperation : Wait
{
    private readonly TaskCompletionSource done = new(TaskCreationOptions.RunContinuationsAsynchronously);

    internal SceneLoadOperation(int buildIndex) => BuildIndex = buildIndex;

    internal int BuildIndex { get; }

    public float Progress { get; internal set; }

    public bool IsDone { get; private set; }

    public event Action<SceneLoadOperation>? Completed;

    public Task Task => done.Task;

    public TaskAwaiter GetAwaiter() => done.Task.GetAwaiter();

    internal override double Begin() => 0;

    internal override bool IsOver(double moment) => IsDone;

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
        done.TrySetResult();
    }

    /// <summary>
    /// IsDone is set here too, so a routine yielding on a failed load continues. Only the task
    /// carries the error; Completed is not raised and Progress stays short of 1.
    /// </summary>
    internal void Fail(Exception error)
    {
        IsDone = true;
        done.TrySetException(error);
    }
}
