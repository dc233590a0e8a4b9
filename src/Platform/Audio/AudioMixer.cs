namespace Skyraid.Platform.Audio;

/// <summary>
/// A tree of <see cref="AudioMixerGroup"/>s under one master group, with exposed parameters: names by which the
/// game sets a group's volume in decibels (the mute settings set "musicVol" and "sfxVol" to -80 or 0).
/// Main thread only.
/// </summary>
public sealed class AudioMixer
{
    public const string MasterGroupName = "Master";

    private readonly Dictionary<string, AudioMixerGroup> groups = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioMixerGroup> exposedVolumes = new(StringComparer.Ordinal);

    public AudioMixer(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        Name = name;
        Master = new AudioMixerGroup(this, MasterGroupName, null);
        groups.Add(MasterGroupName, Master);
    }

    public string Name { get; }

    public AudioMixerGroup Master { get; }

    /// <summary>Adds a group feeding <paramref name="parent"/> (the master group when null). Group names are unique.</summary>
    public AudioMixerGroup AddGroup(string name, AudioMixerGroup? parent = null)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (parent is not null && parent.Mixer != this)
        {
            throw new ArgumentException($"group '{parent}' belongs to another mixer", nameof(parent));
        }

        if (groups.ContainsKey(name))
        {
            throw new ArgumentException($"mixer '{Name}' already has a group '{name}'", nameof(name));
        }

        var group = new AudioMixerGroup(this, name, parent ?? Master);
        groups.Add(name, group);
        return group;
    }

    /// <summary>The group called <paramref name="name"/>, or null.</summary>
    public AudioMixerGroup? FindGroup(string name) => groups.GetValueOrDefault(name);

    /// <summary>Lets the game set the volume of <paramref name="group"/> by <paramref name="parameter"/>.</summary>
    public void ExposeVolume(string parameter, AudioMixerGroup group)
    {
        ArgumentNullException.ThrowIfNull(parameter);
        ArgumentNullException.ThrowIfNull(group);
        if (group.Mixer != this)
        {
            throw new ArgumentException($"group '{group}' belongs to another mixer", nameof(group));
        }

        exposedVolumes[parameter] = group;
    }

    /// <summary>Sets an exposed volume in decibels (held within the mixer's range); false when no parameter has that name.</summary>
    public bool SetFloat(string parameter, float decibels)
    {
        if (!exposedVolumes.TryGetValue(parameter, out var group))
        {
            return false;
        }

        group.VolumeDecibels = decibels;
        return true;
    }

    /// <summary>Reads an exposed volume in decibels; false (and 0) when no parameter has that name.</summary>
    public bool GetFloat(string parameter, out float decibels)
    {
        if (!exposedVolumes.TryGetValue(parameter, out var group))
        {
            decibels = 0f;
            return false;
        }

        decibels = group.VolumeDecibels;
        return true;
    }
}
