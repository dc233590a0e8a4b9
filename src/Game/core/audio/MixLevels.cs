using Skyraid.Platform.Audio;
using Skyraid.Platform.Storage;

namespace Korvane.Core.Audio;

/// <summary>
/// The player's two mute settings: kept in the stored settings, and applied to the master mixer as the levels
/// "musicVol" and "sfxVol" (-80 dB muted, 0 dB audible). The settings screen's toggles write them.
/// </summary>
public sealed class MixLevels : AutoSingleton<MixLevels>
{
    public const string KeyMusicMuted = "musicMuted";
    public const string KeySfxMuted = "sfxMuted";

    public static string pathToResources = "MixLevels";
    public static bool dontDestroy = true;

    /// <summary>Set on the template; without one the settings are still stored.</summary>
    public AudioMixer? masterMixer;

    public bool MusicMuted
    {
        get => Settings.GetInt(KeyMusicMuted, 0) == 1;
        set => Apply(KeyMusicMuted, "musicVol", value);
    }

    public bool SfxMuted
    {
        get => Settings.GetInt(KeySfxMuted, 0) == 1;
        set => Apply(KeySfxMuted, "sfxVol", value);
    }

    /// <summary>Brings the stored settings to the mixer (and stores them again).</summary>
    public void LoadPrefs()
    {
        MusicMuted = MusicMuted;
        SfxMuted = SfxMuted;
    }

    private void Apply(string key, string mixerLevel, bool muted)
    {
        masterMixer?.SetFloat(mixerLevel, muted ? Decibels.Silence : 0f);
        Settings.SetInt(key, muted ? 1 : 0);
        Settings.Save();
    }
}
