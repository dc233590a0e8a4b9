using Skyraid.Platform.Audio;

namespace Korvane.Core.Audio;

/// <summary>One music track, keyed by <see cref="type"/>; read from the record folder "Music".</summary>
public sealed class TrackData
{
    public TrackType type;

    public AudioClip? clip;

    public bool loop = true;

    public float volume = 1f;
}
