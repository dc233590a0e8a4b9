using Skyraid.Platform.Audio;
using Skyraid.Platform.Scene;

namespace Korvane.Core.Audio;

public sealed partial class SoundFxManager
{
    /// <summary>One pooled positional source, on its own object below the manager.</summary>
    public sealed class SourceHandler(Transform transform, AudioSource source)
    {
        public Transform transform = transform;

        public AudioSource source = source;

        /// <summary>Playing, or about to play.</summary>
        public bool enabled;
    }
}
