namespace Skyraid.Platform.Audio;

/// <summary>
/// Where clips sound: the real sound card in the window, or <see cref="SilentAudioDevice"/> without one.
/// Any number of voices may sound at once, several of them of the same clip. Main thread only.
/// </summary>
public interface IAudioDevice
{
    /// <summary>Starts <paramref name="clip"/> from its beginning and answers the voice that plays it.</summary>
    AudioVoice Play(AudioClip clip, VoiceSettings settings);

    /// <summary>Changes how a sounding voice sounds from now on; a finished or stopped voice is left alone.</summary>
    void Change(AudioVoice voice, VoiceSettings settings);

    /// <summary>Silences a voice for good; nothing happens when it has already ended.</summary>
    void Stop(AudioVoice voice);

    /// <summary>True from <see cref="Play"/> until the voice reaches the end of its clip (never, while looping) or is stopped.</summary>
    bool IsPlaying(AudioVoice voice);

    /// <summary>
    /// Called once a frame by the loop: applies mixer changes to sounding voices (a muted group falls silent at once,
    /// not at its voices' next change) and lets the device forget voices that ended.
    /// </summary>
    void Update();
}
