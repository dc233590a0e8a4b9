using System.Runtime.InteropServices;
using Skyraid.Platform.Diagnostics;
using Skyraid.Platform.Timing;

namespace Skyraid.Platform.Audio;

/// <summary>
/// An audio device that plays nothing but keeps time: a voice plays for as long as its clip would at its pitch,
/// so game code that waits for a sound to end, or pools its sources, behaves as with a sound card. Used headless
/// and wherever the machine has no audio device.
/// </summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    private readonly Func<double> realSeconds;
    private readonly Dictionary<AudioVoice, SilentVoice> voices = [];
    private long lastVoiceId;

    /// <summary>A device on the engine's real-time clock (<see cref="GameTime.RealtimeSinceStartup"/>).</summary>
    public SilentAudioDevice()
        : this(() => GameTime.RealtimeSinceStartup)
    {
    }

    public SilentAudioDevice(IRealClock clock)
        : this(ClockReader(clock))
    {
    }

    private SilentAudioDevice(Func<double> realSeconds) => this.realSeconds = realSeconds;

    /// <summary>Raised by every <see cref="Play"/>, so a headless run or a test can see what would have sounded.</summary>
    public event Action<AudioClip, VoiceSettings>? Started;

    /// <summary>
    /// The device for a machine whose sound card could not be opened. Playing without sound is no fault of the player's,
    /// so it is said once in the log and the game goes on.
    /// </summary>
    public static SilentAudioDevice InPlaceOfMissingDevice(string reason)
    {
        Log.Warning("no audio device (" + reason + "); playing without sound");
        return new SilentAudioDevice();
    }

    public AudioVoice Play(AudioClip clip, VoiceSettings settings)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var voice = new AudioVoice(++lastVoiceId);
        voices.Add(voice, new SilentVoice(clip, settings, realSeconds()));
        Started?.Invoke(clip, settings);
        return voice;
    }

    public void Change(AudioVoice voice, VoiceSettings settings)
    {
        if (!IsPlaying(voice))
        {
            return;
        }

        ref var sounding = ref CollectionsMarshal.GetValueRefOrNullRef(voices, voice);
        sounding.Change(settings, realSeconds());
    }

    public void Stop(AudioVoice voice) => voices.Remove(voice);

    public bool IsPlaying(AudioVoice voice) => Sounding(voice, out _);

    /// <summary>The settings of a voice that is still playing.</summary>
    public bool TryGetSettings(AudioVoice voice, out VoiceSettings settings)
    {
        var playing = Sounding(voice, out var sounding);
        settings = playing ? sounding.Settings : default;
        return playing;
    }

    public void Update()
    {
        var now = realSeconds();
        foreach (var (voice, sounding) in voices)
        {
            if (sounding.HasEndedAt(now))
            {
                voices.Remove(voice);
            }
        }
    }

    private static Func<double> ClockReader(IRealClock clock)
    {
        ArgumentNullException.ThrowIfNull(clock);
        return () => clock.RealSeconds;
    }

    /// <summary>True with the voice while it still plays; a voice found ended is forgotten.</summary>
    private bool Sounding(AudioVoice voice, out SilentVoice sounding)
    {
        if (!voices.TryGetValue(voice, out sounding))
        {
            return false;
        }

        if (!sounding.HasEndedAt(realSeconds()))
        {
            return true;
        }

        voices.Remove(voice);
        return false;
    }
}
