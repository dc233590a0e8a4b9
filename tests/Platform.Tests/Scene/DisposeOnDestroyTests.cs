/*
 * Checks that whatever a component was given through DisposeOnDestroy is released when the
 * component is destroyed, whichever way that comes about. Held writes its release into the same
 * log as the Recorder, so releases and shutdown can be compared in one sequence. Further tests
 * cover a component that is already destroyed and a release that throws.
 */
using Skyraid.Platform.Scene;
using Skyraid.Tests.Platform.Timing;

namespace Skyraid.Tests.Platform.Scene;

public sealed class DisposeOnDestroyTests
{
    private const float ShortFrame = 0.001f;

    private readonly List<string> log = [];
    private readonly FakeClock clock = new();

    public enum How
    {
        ObjectAtEndOfFrame,
        ObjectAtOnce,
        ComponentAlone,
        ParentDestroyed,
        NeverActivatedObject,
    }

    /// <summary>
    /// The second value is the shutdown line to expect. A component that was never activated gets
    /// no OnShutdown, hence null, yet what it holds must still be released.
    /// </summary>
    [Theory]
    [InlineData(How.ObjectAtEndOfFrame, "A.OnShutdown")]
    [InlineData(How.ObjectAtOnce, "A.OnShutdown")]
    [InlineData(How.ComponentAlone, "A.OnShutdown")]
    [InlineData(How.ParentDestroyed, "A.OnShutdown")]
    [InlineData(How.NeverActivatedObject, null)]
    public void What_a_component_holds_is_released_once_after_its_shutdown_however_it_goes(How how, string? shutdown)
    {
        Engine.Reset(clock);
        var parent = new GameObject("Parent");
        var holder = new GameObject("A", parent.Transform);
        // Switched off before the component is added, so that the component never becomes active.
        if (how == How.NeverActivatedObject)
        {
            holder.SetActive(false);
        }

        var recorder = (Recorder)holder.AddComponent(new Recorder(log));
        recorder.DisposeOnDestroy(new Held(log, "first"));
        recorder.DisposeOnDestroy(new Held(log, "second"));
        clock.RunFrames(1, ShortFrame);
        // Off and on again, to show that deactivation alone releases nothing. The object that was
        // never active stays off.
        holder.SetActive(false);
        holder.SetActive(how != How.NeverActivatedObject);
        Assert.DoesNotContain(log, static line => line.StartsWith("released", StringComparison.Ordinal));
        // Drops the lines from setting up, so that what follows holds only the destruction.
        log.Clear();

        Destroy(how, recorder);
        // One frame carries out the destruction; the second would bring to light a release done
        // twice.
        clock.RunFrames(2, ShortFrame);

        // The last taken goes first, as a using block would end them.
        var expected = new List<string> { "released second", "released first" };
        if (shutdown is not null)
        {
            // Shutdown goes in front, as the component may still use what it holds there:
            // "A.OnShutdown", "released second", "released first".
            expected.Insert(0, shutdown);
        }

        // Deactivation lines are left out, so the comparison covers shutdown and releases alone.
        Assert.Equal(expected, log.Where(static line => !line.EndsWith("Deactivate", StringComparison.Ordinal)));
    }

    [Fact]
    public void One_handed_to_a_destroyed_component_is_released_at_once()
    {
        Engine.Reset(clock);
        var recorder = (Recorder)new GameObject("A").AddComponent(new Recorder(log));
        GameObject.DestroyImmediate(recorder.GameObject);
        log.Clear();

        recorder.DisposeOnDestroy(new Held(log, "late"));

        // No frame is run after the hand-over, so the release must happen inside DisposeOnDestroy.
        Assert.Equal(["released late"], log);
    }

    [Fact]
    public void A_failing_release_is_logged_and_the_others_still_go()
    {
        Engine.Reset(clock);
        using var capture = new LogCapture();
        var recorder = (Recorder)new GameObject("A").AddComponent(new Recorder(log));
        recorder.DisposeOnDestroy(new Held(log, "first"));
        // Added last and therefore released first, so the other one goes only if the failure does
        // not stop the rest.
        recorder.DisposeOnDestroy(new Failing());
        log.Clear();

        GameObject.DestroyImmediate(recorder.GameObject);

        Assert.Contains("released first", log);
        Assert.Single(capture.Errors, static e => e.Contains("broken handle", StringComparison.Ordinal));
    }

    private static void Destroy(How how, Recorder recorder)
    {
        switch (how)
        {
            case How.ObjectAtEndOfFrame or How.NeverActivatedObject:
                GameObject.Destroy(recorder.GameObject);
                break;
            case How.ObjectAtOnce:
                GameObject.DestroyImmediate(recorder.GameObject);
                break;
            case How.ComponentAlone:
                GameObject.Destroy(recorder);
                break;
            case How.ParentDestroyed:
                // The holder was created under a parent, so Parent is not null here.
                GameObject.Destroy(recorder.Transform.Parent!.GameObject);
                break;
            // A new way without a case fails loudly instead of destroying nothing.
            default:
                throw new ArgumentOutOfRangeException(nameof(how), how, null);
        }
    }

    private sealed class Held(List<string> log, string name) : IDisposable
    {
        public void Dispose() => log.Add("released " + name);
    }

    private sealed class Failing : IDisposable
    {
        public void Dispose() => throw new InvalidOperationException("broken handle");
    }
}
