namespace Skyraid.Platform.Animation;

/// <summary>
/// The authored form of animations, as a data file holds them: controllers, each a set of named states with the
/// clip each plays and the way it leaves it. <see cref="AnimationLibrary.Load"/> reads and checks it.
/// </summary>
public sealed class AnimationLibraryData
{
    public ControllerData[] controllers = [];
}

/// <summary>One animator's states, found by the controller's name.</summary>
public sealed class ControllerData
{
    public string name = string.Empty;
    public StateData[] states = [];
}

/// <summary>
/// A state: its clip, the state that follows when the clip has run out (none: it holds its last pose), and the
/// triggers that leave it at once for another state.
/// </summary>
public sealed class StateData
{
    public string name = string.Empty;
    public ClipData clip = new();
    public string next = string.Empty;
    public TransitionData[] transitions = [];
}

/// <summary>A clip: its length in seconds, whether it repeats, its pose tracks and its named events.</summary>
public sealed class ClipData
{
    public float length;
    public bool loop;
    public TrackData[] tracks = [];
    public EventData[] events = [];
}

/// <summary>
/// One property of one object over the clip: <see cref="target"/> is the object's path below the animator's own
/// object (empty for that object), <see cref="property"/> one of "position", "rotation" (Euler degrees), "scale"
/// (three numbers each, local) or "active" (one number, shown from 0.5 up); <see cref="ease"/> shapes every step
/// between two keys.
/// </summary>
public sealed class TrackData
{
    public string target = string.Empty;
    public string property = string.Empty;
    public string ease = "Linear";
    public KeyData[] keys = [];
}

public sealed class KeyData
{
    public float time;
    public float[] value = [];
}

/// <summary>A name the clip reports through the animator's relay when its time passes <see cref="time"/>.</summary>
public sealed class EventData
{
    public float time;
    public string name = string.Empty;
}

/// <summary>The trigger that sends the state on to <see cref="to"/>.</summary>
public sealed class TransitionData
{
    public string trigger = string.Empty;
    public string to = string.Empty;
}
