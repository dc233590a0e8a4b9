using Skyraid.Platform.Audio;

namespace Skyraid.Platform.Raylib;

/// <summary>
/// One voice on the sound card: an alias of its clip's sound, so voices of one clip overlap, and how it sounds. A
/// value kept in the device's table, so a shot's sound makes nothing new on the heap.
/// </summary>
internal struct RaylibVoice(Raylib_cs.Sound alias, VoiceSettings settings)
{
    public readonly Raylib_cs.Sound Alias { get; } = alias;

    public VoiceSettings Settings { get; set; } = settings;

    /// <summary>Held where it is: a pitch of 0 stops the playhead without ending the voice.</summary>
    public readonly bool Held => Settings.Pitch <= 0f;
}
