using System.Numerics;
using Skyraid.Platform.Scene;

namespace Skyraid.Platform.Audio;

/// <summary>
/// Plays clips on <see cref="AudioDevice.Current"/>: one main clip (<see cref="Play"/>, optionally looping) and any
/// number of overlapping one-shots. Volume, pitch and output apply to everything the source is sounding, one-shots
/// included, the moment they change. A positional source is heard from the <see cref="AudioListener"/>: quieter with
/// distance by <see cref="RolloffCurve"/> and panned to the side it lies on; it follows both every frame.
/// Disabling the source or deactivating its object silences it.
/// </summary>
public sealed class AudioSource : Component
{
    // Each on the device it was started on, as the host may replace the device later.
    private readonly List<(IAudioDevice Device, AudioVoice Voice, float VolumeScale, bool Main)> voices = [];
    private float volume = 1f;
    private float pitch = 1f;
    private bool loop;
    private AudioMixerGroup? output;
    private bool positional;
    private float maxDistance = 500f;

    /// <summary>Gain by distance from the listener: 1 at the listener, falling to nothing at <see cref="MaxDistance"/>.</summary>
    public static Func<float, float> DefaultRolloff { get; } = static t => (1f - t) * (1f - t);

    /// <summary>The clip <see cref="Play"/> starts.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Linear, 0 to 1.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
            Refresh();
        }
    }

    /// <summary>Playback speed of everything the source sounds; 1 as recorded.</summary>
    public float Pitch
    {
        get => pitch;
        set
        {
            pitch = float.IsFinite(value) ? value : 1f;
            Refresh();
        }
    }

    /// <summary>The main clip starts again at its end; one-shots never loop.</summary>
    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            Refresh();
        }
    }

    /// <summary>The mixer group whose level scales the source, so a muted group silences it.</summary>
    public AudioMixerGroup? Output
    {
        get => output;
        set
        {
            output = value;
            Refresh();
        }
    }

    /// <summary>Heard from the listener by distance and direction; otherwise heard the same everywhere.</summary>
    public bool Positional
    {
        get => positional;
        set
        {
            positional = value;
            Refresh();
        }
    }

    /// <summary>
    /// Maps the distance to the listener, as a fraction of <see cref="MaxDistance"/> (0 to 1, held at 1 beyond it),
    /// to a gain from 0 to 1.
    /// </summary>
    public Func<float, float> RolloffCurve { get; set; } = DefaultRolloff;

    /// <summary>The distance at which the roll-off curve ends; farther sounds are heard as at its end.</summary>
    public float MaxDistance
    {
        get => maxDistance;
        set => maxDistance = value > 0f && float.IsFinite(value) ? value : maxDistance;
    }

    /// <summary>True while the main clip or any one-shot of this source is still sounding.</summary>
    public bool IsPlaying
    {
        get
        {
            foreach (var voice in voices)
            {
                if (voice.Device.IsPlaying(voice.Voice))
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>Starts <see cref="Clip"/> from its beginning, ending the main clip that was playing; one-shots go on.</summary>
    public void Play()
    {
        StopMain();
        if (Clip is null || !IsActiveAndEnabled)
        {
            return;
        }

        Start(Clip, 1f, main: true);
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever this source already sounds, at <paramref name="volumeScale"/> of its volume.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!IsActiveAndEnabled)
        {
            return;
        }

        Start(clip, Math.Max(0f, volumeScale), main: false);
    }

    /// <summary>Silences the main clip and every one-shot.</summary>
    public void Stop()
    {
        foreach (var voice in voices)
        {
            voice.Device.Stop(voice.Voice);
        }

        voices.Clear();
    }

    /// <summary>Follows the listener and the source's own movement of this frame, and forgets voices that ended.</summary>
    public override void LateTick()
    {
        voices.RemoveAll(static v => !v.Device.IsPlaying(v.Voice));
        if (positional)
        {
            Refresh();
        }
    }

    public override void OnDeactivate() => Stop();

    public override void OnShutdown() => Stop();

    /// <summary>How the source is heard from the listener now: the gain by distance and the pan by side.</summary>
    public (float Gain, float Pan) HeardFromListener()
    {
        var listener = AudioListener.Current;
        if (!positional || listener is null)
        {
            return (1f, 0f);
        }

        var ears = listener.Transform;
        var offset = Transform.Position - ears.Position;
        var distance = offset.Length();
        var gain = Math.Clamp(RolloffCurve(Math.Min(distance / maxDistance, 1f)), 0f, 1f);
        var pan = distance > 1e-4f ? Math.Clamp(Vector3.Dot(offset / distance, ears.Right), -1f, 1f) : 0f;
        return (gain, pan);
    }

    private void Start(AudioClip clip, float volumeScale, bool main)
    {
        var device = AudioDevice.Current;
        var settings = SettingsOf(volumeScale, main, HeardFromListener());
        voices.Add((device, device.Play(clip, settings), volumeScale, main));
    }

    private void StopMain()
    {
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            if (voices[i].Main)
            {
                voices[i].Device.Stop(voices[i].Voice);
                voices.RemoveAt(i);
            }
        }
    }

    private void Refresh()
    {
        if (voices.Count == 0)
        {
            return;
        }

        var heard = HeardFromListener();
        foreach (var voice in voices)
        {
            voice.Device.Change(voice.Voice, SettingsOf(voice.VolumeScale, voice.Main, heard));
        }
    }

    private VoiceSettings SettingsOf(float volumeScale, bool main, (float Gain, float Pan) heard) =>
        new(volume * volumeScale * heard.Gain, pitch, heard.Pan, main && loop, output);
}
