namespace Skyraid.Platform.Audio;

/// <summary>
/// How a voice sounds. Start from <see cref="Default"/> (a zeroed value is silent and stopped in time).
/// Positional sound is worked out above the device: the source turns distance and direction into
/// <see cref="Volume"/> and <see cref="Pan"/> each frame.
/// </summary>
/// <param name="Volume">Linear, 0 = silent, 1 = as recorded.</param>
/// <param name="Pitch">Playback speed factor, 1 = as recorded; it also shortens or lengthens the clip. 0 holds the voice where it is.</param>
/// <param name="Pan">-1 = left only, 0 = centre, 1 = right only.</param>
/// <param name="Loop">Play from the start again at the end, until stopped.</param>
/// <param name="Output">The mixer group whose gain scales the voice; none = played at <see cref="Volume"/> alone.</param>
public readonly record struct VoiceSettings(float Volume, float Pitch, float Pan, bool Loop, AudioMixerGroup? Output)
{
    public static VoiceSettings Default => new(1f, 1f, 0f, false, null);

    /// <summary>The factor the device plays the samples at: the voice's volume times its output group's gain.</summary>
    public float EffectiveGain => Output is null ? Volume : Volume * Output.Gain;
}
