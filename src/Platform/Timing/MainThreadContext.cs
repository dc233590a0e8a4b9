using System.Collections.Concurrent;
using Skyraid.Platform.Diagnostics;

namespace Skyraid.Platform.Timing;

/// <summary>
/// The synchronisation context of the frame loop's thread: continuations posted from any thread run on the main
/// thread at the next pump, so <c>await</c> in game code always resumes where the scene may be touched.
/// </summary>
public sealed class MainThreadContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> queue = new();
    private readonly int mainThreadId = Environment.CurrentManagedThreadId;

    public bool IsMainThread => Environment.CurrentManagedThreadId == mainThreadId;

    public override void Post(SendOrPostCallback d, object? state) => queue.Enqueue((d, state));

    public override void Send(SendOrPostCallback d, object? state)
    {
        if (IsMainThread)
        {
            d(state);
            return;
        }

        using var done = new ManualResetEventSlim();
        Exception? failure = null;
        Post(
            _ =>
            {
                try
                {
                    d(state);
                }
                catch (Exception error)
                {
                    failure = error;
                }
                finally
                {
                    done.Set();
                }
            },
            null);
        done.Wait();
        if (failure is not null)
        {
            throw new InvalidOperationException("a call sent to the main thread failed", failure);
        }
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what was posted before this call; what those callbacks post waits for the next pump.</summary>
    /// <remarks>A continuation that throws (an <c>async void</c> method's fault ends up here) is logged, and the others still run.</remarks>
    public void Pump()
    {
        if (queue.IsEmpty)
        {
            return;
        }

        var count = queue.Count;
        for (var i = 0; i < count && queue.TryDequeue(out var item); i++)
        {
            try
            {
                item.Callback(item.State);
            }
            catch (Exception error)
            {
                Log.Error($"a continuation on the main thread failed: {error}");
            }
        }
    }
}
