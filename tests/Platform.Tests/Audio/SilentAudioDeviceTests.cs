/*
 * Checks that a device without sound still keeps time for its voices, so that code waiting for a
 * clip to end behaves as it would with sound. The tests set the manual clock by hand and then ask
 * the device what is playing; nothing really waits. Clock, device and the two-second clip are
 * fields, built afresh for each test because xUnit makes a new instance for each.
 */
using Skyraid.Platform.Audio;

namespace Skyraid.Tests.Platform.Audio;

public sealed class SilentAudioDeviceTests
{
    private readonly ManualClock clock = new();
    private readonly SilentAudioDevice device;

    // Two seconds at pitch 1.
    private readonly AudioClip clip = new("ImpactMetal", new float[44_100], 22_050);

    public SilentAudioDeviceTests() => device = new SilentAudioDevice(clock);

    [Fact]
    public void AClipKnowsItsLength()
    {
        Assert.Equal(2f, clip.Length);
        Assert.Equal(44_100, clip.SampleCount);
        Assert.Throws<ArgumentOutOfRangeException>(() => new AudioClip("bad", new float[10], 0));
    }

    /// <summary>
    /// A voice lasts the clip's length divided by the size of its pitch: 2 / 0.5 = 4 seconds. Pitch
    /// -1 lasts as long as pitch 1. The end itself counts as ended, so exactly 2.0 is no longer
    /// playing.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.99, 2.0)]
    [InlineData(2f, 0.99, 1.0)]
    [InlineData(0.5f, 3.99, 4.0)]
    [InlineData(-1f, 1.99, 2.0)]
    public void AVoicePlaysForTheLengthOfItsClipAtItsPitch(float pitch, double stillPlaying, double ended)
    {
        // Starting at 100 rather than zero shows that the time is counted from the call to Play.
        clock.RealSeconds = 100;
        var voice = device.Play(clip, VoiceSettings.Default with { Pitch = pitch });

        clock.RealSeconds = 100 + stillPlaying;
        Assert.True(device.IsPlaying(voice));
        clock.RealSeconds = 100 + ended;
        Assert.False(device.IsPlaying(voice));
    }

    [Fact]
    public void APitchChangedMidwayAppliesToTheRestOfTheClipOnly()
    {
        var voice = device.Play(clip, VoiceSettings.Default);
        clock.RealSeconds = 1;
        // One second of the clip has been played and one is left, which takes half a second at
        // pitch 2. The voice therefore ends at 1.5, not at 1 as it would if the new pitch counted
        // from the start.
        device.Change(voice, VoiceSettings.Default with { Pitch = 2f });

        clock.RealSeconds = 1.49;
        Assert.True(device.IsPlaying(voice));
        clock.RealSeconds = 1.5;
        Assert.False(device.IsPlaying(voice));
    }

    [Fact]
    public void ALoopPlaysUntilStoppedOrUntilTheEndOfThePassWhenTheLoopIsSwitchedOff()
    {
        var looping = VoiceSettings.Default with { Loop = true };
        var stopped = device.Play(clip, looping);
        var unlooped = device.Play(clip, looping);

        // Passes take two seconds, so 1000.5 lies inside the one that runs from 1000 to 1002.
        // Switching the loop off lets that pass finish instead of ending the voice at once.
        clock.RealSeconds = 1000.5;
        device.Update();
        Assert.True(device.IsPlaying(stopped));
        device.Stop(stopped);
        Assert.False(device.IsPlaying(stopped));

        device.Change(unlooped, VoiceSettings.Default);
        clock.RealSeconds = 1001.99;
        Assert.True(device.IsPlaying(unlooped));
        clock.RealSeconds = 1002;
        Assert.False(device.IsPlaying(unlooped));
    }

    [Fact]
    public void VoicesOfOneClipOverlapAndEndOnTheirOwn()
    {
        var first = device.Play(clip, VoiceSettings.Default);
        clock.RealSeconds = 1;
        var second = device.Play(clip, VoiceSettings.Default with { Volume = 0.5f });

        // The first voice ended at 2, while the second, begun at 1, runs until 3.
        clock.RealSeconds = 2.5;
        device.Update();

        Assert.NotEqual(first, second);
        Assert.False(device.IsPlaying(first));
        Assert.True(device.TryGetSettings(second, out var settings));
        Assert.Equal(0.5f, settings.Volume);
    }

    [Fact]
    public void AnEndedOrUnknownVoiceIsLeftAlone()
    {
        var voice = device.Play(clip, VoiceSettings.Default);
        clock.RealSeconds = 5;

        // Turning the loop on must not bring back a voice whose clip ran out at 2.
        device.Change(voice, VoiceSettings.Default with { Loop = true });
        device.Stop(AudioVoice.None);

        Assert.False(device.IsPlaying(voice));
        Assert.False(device.IsPlaying(AudioVoice.None));
        Assert.False(device.TryGetSettings(voice, out _));
    }

    [Fact]
    public void EveryPlayIsAnnounced()
    {
        var started = new List<(AudioClip Clip, float Volume)>();
        device.Started += (played, settings) => started.Add((played, settings.Volume));

        device.Play(clip, VoiceSettings.Default);
        device.Play(clip, VoiceSettings.Default with { Volume = 0.3f });

        Assert.Equal([(clip, 1f), (clip, 0.3f)], started);
    }
}
