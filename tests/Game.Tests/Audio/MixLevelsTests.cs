/*
 * Checks that the mute settings are stored, read again and turned into mixer levels, using the
 * headless run and the settings folder of an AudioFixture. A mute can be seen in the stored
 * integer, in the level of the mixer's parameter (0 when open, Decibels.Silence when muted) and in
 * the gain of a sounding voice.
 */
using Korvane.Core.Audio;
using Skyraid.Platform.Audio;
using Skyraid.Platform.Storage;

namespace Skyraid.Tests.Game.Audio;

[Collection("Engine")]
public sealed class MixLevelsTests
{
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void The_mute_settings_survive_a_restart_and_reach_the_mixer_one_frame_after_the_music_starts(bool musicMuted, bool sfxMuted)
    {
        Engine.Reset();
        var folder = Path.Combine(Path.GetTempPath(), "skyraid-mute-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The end of this block plays the part of quitting: a fixture leaves a folder it was
            // given in place, so the next one finds the same settings.
            using (new AudioFixture(folder))
            {
                MixLevels.Instance.MusicMuted = musicMuted;
                MixLevels.Instance.SfxMuted = sfxMuted;
            }

            using var restarted = new AudioFixture(folder);
            // Still 0 even when the music was stored as muted, because the stored mutes reach the
            // mixer only after the music manager is first used and frames have run.
            Assert.Equal(0f, restarted.Level("musicVol"));
            _ = MusicManager.Instance;
            restarted.Host.RunFrames(2);

            Assert.Equal(musicMuted ? Decibels.Silence : 0f, restarted.Level("musicVol"));
            Assert.Equal(sfxMuted ? Decibels.Silence : 0f, restarted.Level("sfxVol"));
            Assert.Equal(musicMuted, MixLevels.Instance.MusicMuted);
            Assert.Equal(sfxMuted, MixLevels.Instance.SfxMuted);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Muting_silences_the_group_of_the_sounds_already_playing_and_unmuting_brings_it_back()
    {
        Engine.Reset();
        using var audio = new AudioFixture();
        var music = MusicManager.Instance;
        music.Play(TrackType.Home);
        var voice = audio.Started.Single().Settings;

        MixLevels.Instance.MusicMuted = true;
        // These settings were taken before the mute, so the gain falls through the voice's mixer
        // group and not through a new start.
        Assert.Equal(0f, voice.EffectiveGain);
        Assert.Equal(1, Settings.GetInt(MixLevels.KeyMusicMuted));

        MixLevels.Instance.MusicMuted = false;
        Assert.Equal(voice.Volume, voice.EffectiveGain);
        // A new StoredSettings reads the folder itself, which shows the value was saved. The
        // default of -1 tells a missing key from a stored 0.
        Assert.Equal(0, new StoredSettings(audio.SettingsFolder).GetInt(MixLevels.KeyMusicMuted, -1));
    }

    [Fact]
    public void Without_a_mixer_the_settings_are_still_stored_and_saved()
    {
        Engine.Reset();
        using var audio = new AudioFixture();
        MixLevels.Instance.masterMixer = null;

        MixLevels.Instance.SfxMuted = true;

        Assert.Equal(1, new StoredSettings(audio.SettingsFolder).GetInt(MixLevels.KeySfxMuted));
        Assert.Equal(0f, audio.Level("sfxVol"));
    }
}
