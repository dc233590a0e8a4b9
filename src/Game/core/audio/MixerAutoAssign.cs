using Skyraid.Platform.Audio;
using Skyraid.Platform.Scene;

namespace Korvane.Core.Audio;

/// <summary>Routes the audio source on its object to the effects group, so the effects mute covers it too.</summary>
public sealed class MixerAutoAssign : Component
{
    public override void OnCreate()
    {
        var source = GetComponent<AudioSource>();
        var manager = RunServices.Find().Sound;
        if (source is not null && manager is not null)
        {
            source.Output = manager.Mixer;
        }
    }
}
