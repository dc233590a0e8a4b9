namespace Skyraid.Platform.Audio;

/// <summary>
/// A bus of an <see cref="AudioMixer"/>: voices routed to it are scaled by its volume and by the volumes of every
/// group above it, so muting the music group silences every track however loud the track itself is.
/// </summary>
public sealed class AudioMixerGroup
{
    private float volumeDecibels;

    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent)
    {
        Mixer = mixer;
        Name = name;
        Parent = parent;
    }

    public AudioMixer Mixer { get; }

    public string Name { get; }

    /// <summary>The group this one feeds; null for the mixer's master group.</summary>
    public AudioMixerGroup? Parent { get; }

    /// <summary>This group's own level, held within [<see cref="Decibels.Silence"/>, <see cref="Decibels.Maximum"/>].</summary>
    public float VolumeDecibels
    {
        get => volumeDecibels;
        set => volumeDecibels = Decibels.Clamp(value);
    }

    /// <summary>The linear factor a voice routed here is played at: this group's gain times that of every group above it.</summary>
    public float Gain
    {
        get
        {
            var gain = 1f;
            for (var group = this; group is not null; group = group.Parent)
            {
                gain *= Decibels.ToGain(group.volumeDecibels);
            }

            return gain;
        }
    }

    public override string ToString() => Mixer.Name + "/" + Name;
}
