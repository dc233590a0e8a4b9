using Skyraid.Platform.Audio;

namespace Korvane.Core.Audio;

/// <summary>How one sound effect sounds, keyed by <see cref="type"/>; read from the record folder "Sfx".</summary>
public sealed class SoundData
{
    public Sfx type;

    public AudioClip? clip;

    /// <summary>Alternatives; when there are any, one of them is played instead of <see cref="clip"/>.</summary>
    public AudioClip[] randomClip = [];

    public float volume = 1f;

    /// <summary>Half the width of the random pitch range.</summary>
    public float randomPitch = 0.1f;

    /// <summary>The centre of the pitch range of flat playback.</summary>
    public float pitch = 1f;

    /// <summary>The clip to play this time: one of the alternatives at random, else the clip.</summary>
    public AudioClip? PickClip() => randomClip.Length > 0 ? randomClip[Random.Shared.Next(randomClip.Length)] : clip;
}
