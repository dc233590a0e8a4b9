using System.Diagnostics.CodeAnalysis;

namespace Skyraid.Platform.Audio;

/// <summary>
/// The device every <see cref="AudioSource"/> plays on. The host that opens the sound card puts it here; until then,
/// and headless, a <see cref="SilentAudioDevice"/> keeps the time of every sound without playing it. Main thread only.
/// </summary>
public static class AudioDevice
{
    private static IAudioDevice current = new SilentAudioDevice();

    /// <summary>Setting null puts a fresh silent device in place.</summary>
    [AllowNull]
    public static IAudioDevice Current
    {
        get => current;
        set => current = value ?? new SilentAudioDevice();
    }
}
