/*
 * Checks how MusicManager goes from one track to another: at once with Play, or after a fade with
 * FadeoutAndPlay. The tests run frames of a tenth of a second through an AudioFixture and compare
 * the manager's current track and source volume with the clips started on the device.
 */
using Korvane.Core.Audio;
using Skyraid.Platform.Timing;

namespace Skyraid.Tests.Game.Audio;

[Collection("Engine")]
public sealed class MusicManagerTests
{
    [Fact]
    public void A_fade_takes_a_tenth_of_full_volume_per_real_second_even_while_the_game_is_frozen_then_the_next_track_starts()
    {
        Engine.Reset();
        using var audio = new AudioFixture();
        var music = MusicManager.Instance;
        music.tracks[TrackType.Game].volume = 0.7f;
        music.Play(TrackType.Home);
        // Fading from full volume keeps the sums simple: 50 frames are 5 s and take off 0.5, and
        // the 52 after them go just past the 10 s of the whole fade.
        music.audioSource!.Volume = 1f;
        audio.Host.RunFrame();
        GameTime.TimeScale = 0f;

        music.FadeoutAndPlay(TrackType.Game);
        audio.Host.RunFrames(50);

        Assert.Equal(TrackType.Home, music.currentTrack);
        Assert.InRange(music.audioSource.Volume, 0.48f, 0.52f);
        Assert.DoesNotContain(audio.Started, s => s.Clip == nameof(TrackType.Game));

        audio.Host.RunFrames(52);
        Assert.Equal(TrackType.Game, music.currentTrack);
        // The new track starts at its own volume, not at the 1 set by hand or at the 0 where the
        // fade ended.
        Assert.Equal(0.7f, music.audioSource.Volume);
        var game = Assert.Single(audio.Started, s => s.Clip == nameof(TrackType.Game));
        Assert.True(game.Settings.Loop);
    }

    [Fact]
    public void Playing_during_a_fade_ends_the_fade_and_switches_at_once()
    {
        Engine.Reset();
        using var audio = new AudioFixture();
        var music = MusicManager.Instance;
        music.Play(TrackType.Home);
        music.FadeoutAndPlay(TrackType.Game);
        audio.Host.RunFrames(10);

        music.Play(TrackType.Win);
        // Fifteen seconds, longer than a fade from full volume takes, so a fade still alive would
        // have started the Game track by now.
        audio.Host.RunFrames(150);

        Assert.Equal(TrackType.Win, music.currentTrack);
        Assert.Equal(music.tracks[TrackType.Win].volume, music.audioSource!.Volume);
        Assert.DoesNotContain(audio.Started, s => s.Clip == nameof(TrackType.Game));
    }

    [Fact]
    public void The_current_track_is_neither_faded_nor_restarted_and_a_track_without_a_record_stops_the_music()
    {
        Engine.Reset();
        using var audio = new AudioFixture();
        var music = MusicManager.Instance;
        music.Play(TrackType.Home);

        music.FadeoutAndPlay(TrackType.Home);
        music.Play(TrackType.Home);
        audio.Host.RunFrames(5);
        // One start in all: neither call for the track already playing reached the device.
        Assert.Single(audio.Started);
        Assert.Equal(music.tracks[TrackType.Home].volume, music.audioSource!.Volume);

        music.tracks.Remove(TrackType.LevelUp);
        music.Play(TrackType.LevelUp);
        // The track becomes the current one even though it has no record and nothing plays.
        Assert.Equal(TrackType.LevelUp, music.currentTrack);
        Assert.False(music.audioSource.IsPlaying);
    }
}
