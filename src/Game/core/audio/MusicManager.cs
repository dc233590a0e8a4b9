using System.Collections;
using Skyraid.Platform.Audio;
using Skyraid.Platform.Timing;

namespace Korvane.Core.Audio;

/// <summary>
/// Plays one music track at a time, and can fade the current one out before the next. The fade runs in real time,
/// so a paused game (time scale 0) still fades. It also brings the stored mute settings to the mixer at start-up.
/// </summary>
public sealed class MusicManager : AutoSingleton<MusicManager>
{
    /// <summary>Full volume per real second that a fade takes away.</summary>
    public const float FadeSpeed = 0.1f;

    public static string pathToResources = "MusicManager";
    public static bool dontDestroy = true;

    public readonly Dictionary<TrackType, TrackData> tracks = [];

    /// <summary>The music output on the manager's own object.</summary>
    public AudioSource? audioSource;

    public TrackType currentTrack = TrackType.None;

    private Routine? fade;

    public override void OnCreate()
    {
        audioSource = GetComponent<AudioSource>() ?? AddComponent<AudioSource>();
        foreach (var track in ResourceFolders.LoadAll<TrackData>("Music"))
        {
            tracks[track.type] = track;
        }
    }

    public override void OnStart() => StartRoutine(LoadPrefsNextFrame());

    /// <summary>Switches to the track at once; the track already current is left playing.</summary>
    public void Play(TrackType track)
    {
        if (track == currentTrack)
        {
            return;
        }

        StopFade();
        currentTrack = track;
        if (audioSource is null)
        {
            return;
        }

        if (!tracks.TryGetValue(track, out var data))
        {
            audioSource.Stop();
            return;
        }

        audioSource.Clip = data.clip;
        audioSource.Loop = data.loop;
        audioSource.Volume = data.volume;
        audioSource.Play();
    }

    /// <summary>Fades the current track out, then plays <paramref name="track"/> at its own volume.</summary>
    public void FadeoutAndPlay(TrackType track)
    {
        if (track == currentTrack)
        {
            return;
        }

        StopFade();
        fade = StartRoutine(FadeOut(track));
    }

    private IEnumerator FadeOut(TrackType next)
    {
        var volume = audioSource?.Volume ?? 0f;
        while (volume > 0f)
        {
            audioSource!.Volume = volume;
            volume -= FadeSpeed * GameTime.UnscaledDeltaTime;
            yield return null;
        }

        fade = null;
        Play(next);
    }

    private void StopFade()
    {
        StopRoutine(fade);
        fade = null;
    }

    private static IEnumerator LoadPrefsNextFrame()
    {
        yield return null;
        MixLevels.Instance.LoadPrefs();
    }
}
