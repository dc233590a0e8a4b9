using Skyraid.Platform.Scene;

namespace Skyraid.Platform.Audio;

/// <summary>
/// The ears of the scene: positional sources are heard by distance from, and direction to, the listener's object.
/// One listener hears at a time: the earliest activated of those enabled on active objects.
/// </summary>
public sealed class AudioListener : Component
{
    private static readonly List<AudioListener> Listening = [];

    /// <summary>The listener that hears, or null when the scenes hold none.</summary>
    public static AudioListener? Current => Listening.Count > 0 ? Listening[0] : null;

    public override void OnActivate() => Listening.Add(this);

    public override void OnDeactivate() => Listening.Remove(this);
}
