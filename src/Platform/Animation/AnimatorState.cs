namespace Skyraid.Platform.Animation;

/// <summary>One checked state: its clip's length, tracks and events (in time order), and where it goes next, by index.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, float length, bool loop, PoseTrack[] tracks, EventData[] events)
    {
        Name = name;
        Length = length;
        Loop = loop;
        Tracks = tracks;
        Events = events;
    }

    public string Name { get; }

    public float Length { get; }

    public bool Loop { get; }

    public PoseTrack[] Tracks { get; }

    /// <summary>The clip's events, earliest first; two at one time keep the file's order.</summary>
    public EventData[] Events { get; }

    /// <summary>The state entered when a clip that does not loop has run out; -1 holds the last pose.</summary>
    public int Next { get; internal set; } = -1;

    /// <summary>Per trigger name, the state it leads to.</summary>
    public (string Trigger, int To)[] Transitions { get; internal set; } = [];
}
