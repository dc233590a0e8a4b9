namespace Skyraid.Platform.Audio;

/// <summary>
/// A voice of the <see cref="SilentAudioDevice"/>: where in its clip it would be, so it ends when a real one would.
/// A value kept in the device's table, so a shot's sound costs no object.
/// </summary>
internal struct SilentVoice
{
    private readonly AudioClip clip;
    private double clipSeconds;
    private double since;

    public SilentVoice(AudioClip clip, VoiceSettings settings, double now)
    {
        this.clip = clip;
        Settings = settings;
        since = now;
    }

    public VoiceSettings Settings { get; private set; }

    public void Change(VoiceSettings settings, double now)
    {
        clipSeconds = PositionAt(now);
        if (Settings.Loop && clip.Length > 0f)
        {
            // A loop that is switched off plays on to the end of its current pass, not of all the passes so far.
            clipSeconds %= clip.Length;
        }

        since = now;
        Settings = settings;
    }

    public readonly bool HasEndedAt(double now) => !Settings.Loop && PositionAt(now) >= clip.Length;

    // A negative pitch plays the clip backwards, which takes as long.
    private readonly double PositionAt(double now) => clipSeconds + ((now - since) * Math.Abs(Settings.Pitch));
}
