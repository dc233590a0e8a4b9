/*
 * Checks how an AudioSource turns its clip, volume, pitch and place into voices on the device. Run
 * makes a headless host with frames of a tenth of a second and wraps its silent device in a
 * RecordingDevice, through which the tests read the voices still sounding. Each test resets the
 * engine before Run, and makes its sources after it. Positional sources share one set-up, so the
 * expected gains follow from a single falloff rule.
 */
using System.Numerics;
using Skyraid.Platform.Audio;
using Skyraid.Platform.Hosting;
using Skyraid.Platform.Scene;

namespace Skyraid.Tests.Game.Audio;

[Collection("Engine")]
public sealed class AudioSourceTests
{
    // One second at 1000 samples a second.
    private static readonly AudioClip Second = new("second", new float[1000], 1000);
    /// <summary>
    /// A tenth of a second: 100 samples at 1000 a second.
    /// </summary>
    private static readonly AudioClip Blip = new("blip", new float[100], 1000);

    [Fact]
    public void One_shots_overlap_the_main_clip_and_each_other_and_the_pitch_bends_them_all()
    {
        Engine.Reset();
        var (host, device) = Run();
        var source = new GameObject("speaker").AddComponent<AudioSource>();
        source.Clip = Second;

        source.Play();
        source.PlayOneShot(Blip);
        source.PlayOneShot(Blip, 0.5f);
        // Set after the three starts, so the new pitch has to reach voices that are already
        // sounding.
        source.Pitch = 2f;

        Assert.Equal(3, device.Voices.Count);
        Assert.All(device.Voices, v => Assert.Equal(2f, v.Settings.Pitch));
        Assert.Equal([1f, 1f, 0.5f], device.Voices.Select(v => v.Settings.Volume));

        // The one-shots (0.1 s at pitch 2) end; the main clip (0.5 s at pitch 2) sounds on.
        host.RunFrames(2);
        // Two frames make 0.2 s, short of the main clip's 0.5 s; the four that follow bring it to
        // 0.6 s, past its end.
        Assert.True(source.IsPlaying);
        host.RunFrames(4);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Playing_again_restarts_the_main_clip_only_and_stopping_or_disabling_silences_everything()
    {
        Engine.Reset();
        var (_, device) = Run();
        var source = new GameObject("speaker").AddComponent<AudioSource>();
        source.Clip = Second;
        source.Loop = true;

        source.Play();
        source.PlayOneShot(Blip);
        source.Play();
        // Two voices, not three: the second Play replaced the looping main voice and left the
        // one-shot sounding.
        Assert.Equal(2, device.Sounding());
        Assert.Single(device.Voices, v => v.Settings.Loop);

        source.Enabled = false;
        Assert.Equal(0, device.Sounding());
        // Play on a disabled source must start nothing, so the silence is more than the effect of
        // having stopped the voices.
        source.Play();
        Assert.Equal(0, device.Sounding());

        source.Enabled = true;
        source.Play();
        source.Stop();
        Assert.Equal(0, device.Sounding());
    }

    /// <summary>
    /// Place of the source, gain and pan, with the listener at the origin. The gain is 1 - distance
    /// / 10: 5 away gives 0.5, 2.5 away gives 0.75, and 40 is beyond the range and gives 0. The pan
    /// is 1 to the right, -1 to the left and 0 straight ahead.
    /// </summary>
    public static TheoryData<Vector3, float, float> Placements => new()
    {
        { Vector3.Zero, 1f, 0f },
        { new Vector3(5f, 0f, 0f), 0.5f, 1f },
        { new Vector3(-5f, 0f, 0f), 0.5f, -1f },
        { new Vector3(0f, 0f, 2.5f), 0.75f, 0f },
        { new Vector3(0f, 0f, 40f), 0f, 0f },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void A_positional_source_is_heard_by_its_distance_and_side_from_the_listener(Vector3 position, float gain, float pan)
    {
        Engine.Reset();
        var (_, device) = Run();
        new GameObject("ears").AddComponent<AudioListener>();
        var source = Positional(position);

        source.PlayOneShot(Second);

        var settings = Assert.Single(device.Voices).Settings;
        Assert.Equal(gain, settings.Volume, 3);
        Assert.Equal(pan, settings.Pan, 3);
    }

    [Fact]
    public void A_sounding_positional_source_follows_the_listener_every_frame()
    {
        Engine.Reset();
        var (host, device) = Run();
        var ears = new GameObject("ears").AddComponent<AudioListener>();
        var source = Positional(new Vector3(5f, 0f, 0f));
        source.Loop = true;
        source.Clip = Second;
        source.Play();
        host.RunFrame();

        // The listener moves onto the source, so the gain must go from 0.5 to 1 and the pan from 1
        // to 0 on the same voice, without a new Play.
        ears.Transform.Position = new Vector3(5f, 0f, 0f);
        host.RunFrame();

        var settings = Assert.Single(device.Voices).Settings;
        Assert.Equal(1f, settings.Volume, 3);
        Assert.Equal(0f, settings.Pan, 3);
    }

    private static AudioSource Positional(Vector3 position)
    {
        var holder = new GameObject("speaker");
        holder.Transform.Position = position;
        var source = holder.AddComponent<AudioSource>();
        source.Positional = true;
        source.MaxDistance = 10f;
        // The curve is given the distance as a share of MaxDistance, so this one falls in a
        // straight line from 1 at the listener to 0 at 10.
        source.RolloffCurve = static t => 1f - t;
        return source;
    }

    private static (HeadlessHost Host, RecordingDevice Device) Run()
    {
        var host = HeadlessHost.WithFixedStep(0.1f);
        var device = new RecordingDevice((SilentAudioDevice)host.Audio);
        // Has to be in place before a source plays, or its voices would not be listed by the
        // returned device.
        AudioDevice.Current = device;
        return (host, device);
    }
}
