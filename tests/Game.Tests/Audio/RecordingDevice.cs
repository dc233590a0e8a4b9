/*
 * Passes each call on to a SilentAudioDevice and remembers the voices that Play returned, in the
 * order they started; ended voices stay in that list but are left out of what Voices gives.
 */
using Skyraid.Platform.Audio;

namespace Skyraid.Tests.Game.Audio;

/// <summary>A silent device that also lists the voices still sounding, with how each sounds now.</summary>
internal sealed class RecordingDevice(SilentAudioDevice inner) : IAudioDevice
{
    private readonly List<AudioVoice> started = [];

    /// <summary>
    /// Asks the inner device anew at each read, so later changes show. Tuple elements are evaluated
    /// from left to right, so Found has filled settings before Settings reads it.
    /// </summary>
    public IReadOnlyList<(AudioVoice Voice, VoiceSettings Settings)> Voices =>
        started.Select(v => (Voice: v, Found: inner.TryGetSettings(v, out var settings), Settings: settings))
            .Where(v => v.Found)
            .Select(v => (v.Voice, v.Settings))
            .ToList();

    public int Sounding() => Voices.Count;

    public AudioVoice Play(AudioClip clip, VoiceSettings settings)
    {
        var voice = inner.Play(clip, settings);
        started.Add(voice);
        return voice;
    }

    public void Change(AudioVoice voice, VoiceSettings settings) => inner.Change(voice, settings);

    public void Stop(AudioVoice voice) => inner.Stop(voice);

    public bool IsPlaying(AudioVoice voice) => inner.IsPlaying(voice);

    public void Update() => inner.Update();
}
