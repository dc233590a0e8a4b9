using Skyraid.Platform.Audio;
using Skyraid.Platform.Scene;

namespace Korvane.Core.Audio;

/// <summary>Makes the audio source on its object positional, with the sound manager's distance and roll-off.</summary>
public sealed class SoundFx3DSource : Component
{
    public override void OnCreate()
    {
        var source = GetComponent<AudioSource>();
        if (source is not null)
        {
            RunServices.Find().Sound?.Setup3DSource(source);
        }
    }
}
