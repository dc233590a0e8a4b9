/*
 * Keeps the settings for one path's answer, including a failure count that requests use up.
 */
namespace Skyraid.Tests.Game.Content;

/// <summary>What the test host answers for one path.</summary>
internal sealed class HostRoute
{
    private readonly object gate = new();

    public byte[]? Body { get; init; }

    public bool BreaksOff { get; init; }

    public (int Status, int Times) Failures { get; set; }

    public TaskCompletionSource? Gate { get; set; }

    public int? TakeFailure()
    {
        // Requests are answered on separate tasks; the lock keeps two from taking the same
        // failure. (503, 3) yields 503 three times, then null.
        lock (gate)
        {
            if (Failures.Times <= 0)
            {
                return null;
            }

            Failures = (Failures.Status, Failures.Times - 1);
            return Failures.Status;
        }
    }
}
