using Skyraid.Platform.Audio;

namespace Skyraid.Platform.Raylib;

/// <summary>
/// The sound card through Raylib. Each clip becomes one sound the first time it plays; each voice is an alias of
/// it. Volumes follow the mixer every frame; looping voices start again when they reach the end.
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    private readonly Dictionary<AudioClip, Raylib_cs.Sound> sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioVoice, RaylibVoice> voices = [];
    private readonly List<AudioVoice> ended = [];
    private long lastVoiceId;

    private RaylibAudioDevice()
    {
    }

    /// <summary>Opens the sound card; without one the game plays on a silent device, which is said once.</summary>
    public static IAudioDevice Open()
    {
        QuietSoundStart.Open();
        if (Raylib_cs.Raylib.IsAudioDeviceReady())
        {
            return new RaylibAudioDevice();
        }

        return SilentAudioDevice.InPlaceOfMissingDevice("the sound card could not be opened");
    }

    public AudioVoice Play(AudioClip clip, VoiceSettings settings)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var alias = Raylib_cs.Raylib.LoadSoundAlias(SoundOf(clip));
        var voice = new AudioVoice(++lastVoiceId);
        var playing = new RaylibVoice(alias, settings);
        voices.Add(voice, playing);
        Apply(playing);
        Raylib_cs.Raylib.PlaySound(alias);
        if (playing.Held)
        {
            Raylib_cs.Raylib.PauseSound(alias);
        }

        return voice;
    }

    public void Change(AudioVoice voice, VoiceSettings settings)
    {
        if (!voices.TryGetValue(voice, out var playing))
        {
            return;
        }

        var wasHeld = playing.Held;
        playing.Settings = settings;
        voices[voice] = playing;
        Apply(playing);
        if (wasHeld && !playing.Held)
        {
            Raylib_cs.Raylib.ResumeSound(playing.Alias);
        }
        else if (!wasHeld && playing.Held)
        {
            Raylib_cs.Raylib.PauseSound(playing.Alias);
        }
    }

    public void Stop(AudioVoice voice)
    {
        if (voices.Remove(voice, out var playing))
        {
            Raylib_cs.Raylib.StopSound(playing.Alias);
            Raylib_cs.Raylib.UnloadSoundAlias(playing.Alias);
        }
    }

    public bool IsPlaying(AudioVoice voice) => voices.TryGetValue(voice, out var playing) && Sounding(playing);

    public void Update()
    {
        foreach (var (voice, playing) in voices)
        {
            Apply(playing);
            if (Sounding(playing))
            {
                continue;
            }

            ended.Add(voice);
        }

        foreach (var voice in ended)
        {
            Stop(voice);
        }

        ended.Clear();
    }

    public void Dispose()
    {
        foreach (var playing in voices.Values)
        {
            Raylib_cs.Raylib.StopSound(playing.Alias);
            Raylib_cs.Raylib.UnloadSoundAlias(playing.Alias);
        }

        voices.Clear();
        foreach (var sound in sounds.Values)
        {
            Raylib_cs.Raylib.UnloadSound(sound);
        }

        sounds.Clear();
        Raylib_cs.Raylib.CloseAudioDevice();
    }

    /// <summary>Still sounding: playing, held, or looping (restarted here when it just reached its end).</summary>
    private static bool Sounding(in RaylibVoice playing)
    {
        if (playing.Held || Raylib_cs.Raylib.IsSoundPlaying(playing.Alias))
        {
            return true;
        }

        if (!playing.Settings.Loop)
        {
            return false;
        }

        Raylib_cs.Raylib.PlaySound(playing.Alias);
        return true;
    }

    private static void Apply(in RaylibVoice playing)
    {
        var settings = playing.Settings;
        Raylib_cs.Raylib.SetSoundVolume(playing.Alias, Math.Max(0f, settings.EffectiveGain));
        if (!playing.Held)
        {
            Raylib_cs.Raylib.SetSoundPitch(playing.Alias, settings.Pitch);
        }

        // Raylib pans from 0 (left) to 1 (right) with 0.5 in the middle.
        Raylib_cs.Raylib.SetSoundPan(playing.Alias, (Math.Clamp(settings.Pan, -1f, 1f) + 1f) * 0.5f);
    }

    private unsafe Raylib_cs.Sound SoundOf(AudioClip clip)
    {
        if (sounds.TryGetValue(clip, out var sound))
        {
            return sound;
        }

        fixed (float* samples = clip.Samples.Span)
        {
            var wave = new Raylib_cs.Wave
            {
                SampleCount = (uint)clip.SampleCount,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = 1,
                Data = samples,
            };

            // Raylib copies the samples into the sound, so the clip's array need not stay pinned.
            sound = Raylib_cs.Raylib.LoadSoundFromWave(wave);
        }

        sounds.Add(clip, sound);
        return sound;
    }
}
