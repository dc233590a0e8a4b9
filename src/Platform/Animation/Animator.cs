using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;

namespace Skyraid.Platform.Animation;

/// <summary>
/// Plays the states of a controller on the objects below its own: each frame the current state's clip moves on by
/// the frame's time, its tracks pose their objects and the events its time has passed are reported once each, in
/// time order, through the <see cref="AnimatorCallback"/> beside it. A clip that runs out goes on to its next
/// state, loops, or holds its last pose; a set trigger takes the state's transition for it and is used up.
/// Disabled or inactive, it stands still.
/// </summary>
public sealed class Animator : Component
{
    /// <summary>Moves by real time rather than game time, so a paused game does not stop it.</summary>
    public bool unscaledTime;

    private readonly HashSet<string> triggers = new(StringComparer.Ordinal);
    private readonly HashSet<string> trueBools = new(StringComparer.Ordinal);
    private AnimatorController? controller;
    private Transform[][] targets = [];
    private AnimatorCallback? relay;
    private int state = -1;
    private float time;
    private int nextEvent;

    // Counts the states entered, so that an event whose handler plays another state ends the old state's pass.
    private int entries;

    /// <summary>The states it plays; a new controller stops the state playing.</summary>
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            targets = [];
            state = -1;
        }
    }

    /// <summary>The state playing; empty before the first <see cref="Play"/>.</summary>
    public string CurrentState => state >= 0 ? controller!.States[state].Name : string.Empty;

    /// <summary>Seconds into the current state's clip.</summary>
    public float StateTime => time;

    /// <summary>The current clip has run out and holds its last pose, with no state to go on to.</summary>
    public bool IsHolding => state >= 0 && controller!.States[state] is { Loop: false, Next: < 0 } current && time >= current.Length;

    public bool IsTriggerSet(string trigger) => triggers.Contains(trigger);

    /// <summary>Starts the state named <paramref name="stateName"/> from its beginning, posed at once.</summary>
    /// <exception cref="InvalidOperationException">no controller is set, or one of its tracks names an object that is not there.</exception>
    /// <exception cref="ArgumentException">the controller has no such state.</exception>
    public void Play(string stateName)
    {
        Bind();
        var index = controller!.IndexOf(stateName);
        if (index < 0)
        {
            throw new ArgumentException($"animator controller '{controller.Name}' has no state '{stateName}'", nameof(stateName));
        }

        Enter(index);
        Sample();
    }

    public void SetTrigger(string trigger) => triggers.Add(trigger);

    public void ResetTrigger(string trigger) => triggers.Remove(trigger);

    /// <summary>A named switch that stays as set (a door held open), unlike a trigger, which one transition uses up; false until set.</summary>
    public bool GetBool(string name) => trueBools.Contains(name);

    public void SetBool(string name, bool value)
    {
        if (value)
        {
            trueBools.Add(name);
        }
        else
        {
            trueBools.Remove(name);
        }
    }

    public override void Tick() => Advance(unscaledTime ? GameTime.UnscaledDeltaTime : GameTime.DeltaTime);

    /// <summary>Moves the current state on by <paramref name="seconds"/>: a set trigger first, then time, events and the pose.</summary>
    public void Advance(float seconds)
    {
        if (state < 0)
        {
            return;
        }

        TakeTransition();
        var pass = entries;
        time += seconds;
        while (true)
        {
            var current = controller!.States[state];
            var events = current.Events;
            while (nextEvent < events.Length && events[nextEvent].time <= time)
            {
                Relay.InvokeCallback(events[nextEvent++].name);
                if (entries != pass || state < 0)
                {
                    return;
                }
            }

            if (time < current.Length)
            {
                break;
            }

            if (current.Loop)
            {
                time -= current.Length;
                nextEvent = 0;
            }
            else if (current.Next >= 0)
            {
                var left = time - current.Length;
                Enter(current.Next);
                pass = entries;
                time = left;
            }
            else
            {
                time = current.Length;
                break;
            }
        }

        Sample();
    }

    private AnimatorCallback Relay => relay ??= GetComponent<AnimatorCallback>() ?? AddComponent<AnimatorCallback>();

    private void TakeTransition()
    {
        foreach (var (trigger, to) in controller!.States[state].Transitions)
        {
            if (triggers.Remove(trigger))
            {
                Enter(to);
                return;
            }
        }
    }

    private void Enter(int index)
    {
        state = index;
        time = 0f;
        nextEvent = 0;
        entries++;
    }

    private void Sample()
    {
        var tracks = controller!.States[state].Tracks;
        var bound = targets[state];
        for (var i = 0; i < tracks.Length; i++)
        {
            tracks[i].Apply(bound[i], time);
        }
    }

    /// <summary>Finds every track's object once per controller, so playing never searches the hierarchy.</summary>
    private void Bind()
    {
        if (controller is null)
        {
            throw new InvalidOperationException($"the animator on '{Name}' has no controller");
        }

        if (targets.Length == controller.States.Count)
        {
            return;
        }

        var bound = new Transform[controller.States.Count][];
        for (var s = 0; s < bound.Length; s++)
        {
            var entry = controller.States[s];
            bound[s] = new Transform[entry.Tracks.Length];
            for (var t = 0; t < entry.Tracks.Length; t++)
            {
                var path = entry.Tracks[t].Target;
                bound[s][t] = (path.Length == 0 ? Transform : Transform.Find(path))
                    ?? throw new InvalidOperationException($"animator controller '{controller.Name}' state '{entry.Name}' moves '{path}', which '{Name}' does not hold");
            }
        }

        targets = bound;
    }
}
