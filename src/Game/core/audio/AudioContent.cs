using Skyraid.Platform.Audio;
using Skyraid.Platform.Scene;

namespace Korvane.Core.Audio;

/// <summary>
/// The sound content of the build: a record for every effect and track with its synthesised clip, the mixer with
/// its music and effects groups, and the templates of the audio managers. Registered once at start-up, before the
/// managers are made.
/// </summary>
public static class AudioContent
{
    public const string SfxFolder = "Sfx";
    public const string MusicFolder = "Music";
    public const string MusicGroup = "Music";
    public const string SfxGroup = "Sfx";
    public const string SoundFxManagerTemplate = "SoundFxManager";

    /// <summary>
    /// Makes the effects and the music on the thread pool, so the main thread finds them made when it registers them
    /// (or waits only for what is left) instead of spending the start-up on them.
    /// </summary>
    public static void SynthesiseInBackground()
    {
        _ = Task.Run(static () => SoundEffectSynth.All);
        _ = Task.Run(static () => MusicSynth.All);
    }

    /// <summary>Registers the records and templates; answers the mixer they share.</summary>
    public static AudioMixer Register()
    {
        var mixer = CreateMixer();
        foreach (var (sfx, clip) in SoundEffectSynth.All)
        {
            ResourceFolders.Add(SfxFolder, SoundRecord(sfx, clip));
        }

        foreach (var (track, clip) in MusicSynth.All)
        {
            ResourceFolders.Add(MusicFolder, new TrackData { type = track, clip = clip, volume = 0.6f });
        }

        Templates.Register(MixLevels.pathToResources, root => root.AddComponent<MixLevels>().masterMixer = mixer);
        Templates.Register(MusicManager.pathToResources, root =>
        {
            root.AddComponent<AudioSource>().Output = mixer.FindGroup(MusicGroup);
            root.AddComponent<MusicManager>();
        });
        Templates.Register(SoundFxManagerTemplate, root =>
        {
            root.AddComponent<AudioSource>().Output = mixer.FindGroup(SfxGroup);
            root.AddComponent<AudioListener>();
            root.AddComponent<SoundFxManager>().rollOffCurve = RollOff;
        });
        return mixer;
    }

    /// <summary>The master mixer with the music and effects groups behind the mute settings' levels.</summary>
    public static AudioMixer CreateMixer()
    {
        var mixer = new AudioMixer("MasterMixer");
        mixer.ExposeVolume("musicVol", mixer.AddGroup(MusicGroup));
        mixer.ExposeVolume("sfxVol", mixer.AddGroup(SfxGroup));
        return mixer;
    }

    /// <summary>Positional effects stay near full loudness close by, then fall away smoothly to nothing at the edge.</summary>
    public static float RollOff(float distance) => 1f / (1f + (8f * distance * distance)) * (1f - distance);

    private static SoundData SoundRecord(Sfx sfx, AudioClip clip) => new()
    {
        type = sfx,
        clip = clip,
        volume = Loudness(sfx),

        // The flat pitch bends whatever still sounds, so the interface sounds vary only a little.
        randomPitch = (int)sfx >= (int)Sfx.UIPopupClose ? 0.03f : 0.1f,
    };

    private static float Loudness(Sfx sfx) => sfx switch
    {
        Sfx.MouseOver or Sfx.UIButtonGeneric => 0.4f,
        Sfx.UIPopupClose or Sfx.Beep => 0.6f,
        Sfx.WeaponShot_Machinegun => 0.5f,
        _ => 0.8f,
    };
}
