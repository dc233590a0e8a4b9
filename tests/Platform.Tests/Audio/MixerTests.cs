/*
 * Pins down how volumes in decibels turn into the gain a voice is played at. The tests work on a
 * mixer built by GameMixer, with two groups under the master and one exposed parameter for each. A
 * level set through a parameter is clamped, becomes the group's gain, and is multiplied by the
 * gains of the groups above it and by the voice's own volume.
 */
using Skyraid.Platform.Audio;

namespace Skyraid.Tests.Platform.Audio;

public sealed class MixerTests
{
    /// <summary>
    /// Gain is 10^(dB / 20), so -6.0206 gives 0.5 and 20 gives 10. At -79.9 the gain is 1.0116e-4,
    /// just over the tolerance, so a result of zero would fail there, while -80 and below must be
    /// zero.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-6.0206f, 0.5f)]
    [InlineData(20f, 10f)]
    [InlineData(-79.9f, 1.0116e-4f)]
    [InlineData(-80f, 0f)]
    [InlineData(-200f, 0f)]
    public void DecibelsBecomeALinearGainWithTheFloorSilent(float decibels, float gain) =>
        Assert.Equal(gain, Decibels.ToGain(decibels), 1e-4f);

    /// <summary>
    /// NaN compares false with any bound, so a plain min and max may let it through; it has to read
    /// back as the floor.
    /// </summary>
    [Theory]
    [InlineData(-80f, -80f)]
    [InlineData(-1000f, -80f)]
    [InlineData(35f, 20f)]
    [InlineData(float.NaN, -80f)]
    [InlineData(float.NegativeInfinity, -80f)]
    [InlineData(-3.5f, -3.5f)]
    public void AnExposedVolumeIsHeldWithinTheMixersRange(float set, float read)
    {
        var mixer = GameMixer(out _, out _);

        Assert.True(mixer.SetFloat("musicVol", set));
        Assert.True(mixer.GetFloat("musicVol", out var level));
        Assert.Equal(read, level);
    }

    [Fact]
    public void AnUnknownParameterIsRefusedAndChangesNothing()
    {
        var mixer = GameMixer(out var music, out _);

        // The name differs from the exposed "musicVol" only in its capital, so parameter names are
        // case-sensitive.
        Assert.False(mixer.SetFloat("MusicVol", -80f));
        Assert.False(mixer.GetFloat("masterVol", out var level));
        Assert.Equal(0f, level);
        Assert.Equal(1f, music.Gain);
    }

    [Fact]
    public void AGroupPlaysAtItsGainTimesThatOfEveryGroupAboveIt()
    {
        var mixer = GameMixer(out var music, out var sfx);
        var ui = mixer.AddGroup("UI", sfx);
        mixer.Master.VolumeDecibels = -6.0206f;
        mixer.SetFloat("sfxVol", -6.0206f);

        // The group sits under Sfx, which sits under the master: 0.5 * 0.5 = 0.25. Music has only
        // the master above it and stays at 0.5.
        Assert.Equal(0.25f, ui.Gain, 1e-4f);
        Assert.Equal(0.5f, music.Gain, 1e-4f);

        mixer.SetFloat("sfxVol", -80f);
        Assert.Equal(0f, ui.Gain);
        Assert.Equal(0f, (VoiceSettings.Default with { Volume = 0.8f, Output = ui }).EffectiveGain);
        Assert.Equal(0.4f, (VoiceSettings.Default with { Volume = 0.8f, Output = music }).EffectiveGain, 1e-4f);
    }

    [Fact]
    public void GroupsAreFoundByNameAndNamesAreUnique()
    {
        var mixer = GameMixer(out var music, out _);

        Assert.Same(music, mixer.FindGroup("Music"));
        Assert.Same(mixer.Master, mixer.FindGroup(AudioMixer.MasterGroupName));
        Assert.Null(mixer.FindGroup("Voice"));
        Assert.Throws<ArgumentException>(() => mixer.AddGroup("Music"));
        // A parameter may only expose a group of its own mixer.
        Assert.Throws<ArgumentException>(() => mixer.ExposeVolume("otherVol", new AudioMixer("Other").Master));
    }

    private static AudioMixer GameMixer(out AudioMixerGroup music, out AudioMixerGroup sfx)
    {
        var mixer = new AudioMixer("MasterMixer");
        music = mixer.AddGroup("Music");
        sfx = mixer.AddGroup("Sfx");
        mixer.ExposeVolume("musicVol", music);
        mixer.ExposeVolume("sfxVol", sfx);
        return mixer;
    }
}
