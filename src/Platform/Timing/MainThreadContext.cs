using System.Collections.Concurrent;
using Skyraid.Platform.Diagnostics;

namespace Skyraid.Platform.Timing;

/// <summary>
/// The synchronisation context of the frame loop's thread: continuations posted from any thread run on the main
/// thread at the next pump, so <c>await</c> in game code always resumes where the scene may be touched.
/// </summary>
public sealed class MainThreadContext : SynchronizationContext
{
    /// <summary>How long a worker's <see cref="Send"/> waits for a frame to run its call, unless told otherwise.</summary>
    public static readonly TimeSpan DefaultSendTimeout = TimeSpan.FromSeconds(10);

    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> queue = new();
    private readonly int mainThreadId = Environment.CurrentManagedThreadId;

    public bool IsMainThread => Environment.CurrentManagedThreadId == mainThreadId;

    /// <summary>
    /// How long a worker's <see cref="Send"/> waits: a loop that has stopped or been reset never pumps again, and the
    /// worker must not hang with it.
    /// </summary>
    public TimeSpan SendTimeout { get; init; } = DefaultSendTimeout;

    public override void Post(SendOrPostCallback d, object? state) => queue.Enqueue((d, state));

    /// <summary>
    /// Runs the call on the main thread and waits for it: at once on the main thread, otherwise at the next pump. A
    /// call no pump reached within <see cref="SendTimeout"/> is dropped, never run late, and the wait fails.
    /// </summary>
    /// <exception cref="TimeoutException">No frame ran the call in time.</exception>
    /// <exception cref="InvalidOperationException">The call failed on the main thread.</exception>
    public override void Send(SendOrPostCallback d, object? state)
    {
        ArgumentNullException.ThrowIfNull(d);
        if (IsMainThread)
        {
            d(state);
            return;
        }

        var call = new SentCall(d, state);
        Post(static c => ((SentCall)c!).Run(), call);
        if (!call.Wait(SendTimeout))
        {
            throw new TimeoutException($"no frame ran a call sent to the main thread within {SendTimeout.TotalSeconds:0.###} s");
        }

        if (call.Failure is { } failure)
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
