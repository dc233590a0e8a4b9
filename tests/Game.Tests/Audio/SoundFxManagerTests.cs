/*
 * Checks how SoundFxManager plays flat and positional effects, reuses its sources and places the
 * listener. Each test resets the engine, makes an AudioFixture, which registers the audio content,
 * and only then instantiates a manager from that content's template. Flat effects are judged by
 * the clips started on the device, positional ones also by the manager's own list of sources.
 */
using System.Numerics;
using Korvane.Core.Audio;
using Skyraid.Platform.Scene;
using Skyraid.Tests.Game.Pools;

namespace Skyraid.Tests.Game.Audio;

[Collection("Engine")]
public sealed class SoundFxManagerTests
{
    /// <summary>
    /// Each row gives the requests made in successive frames and the sounds expected in all. With
    /// 2, 0, 2 the two requests of a frame count as one and the empty frame adds nothing, which
    /// makes 2.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3 }, 1)]
    [InlineData(new[] { 1, 1 }, 2)]
    [InlineData(new[] { 2, 0, 2 }, 2)]
    public void A_flat_effect_sounds_at_most_once_a_frame_however_often_it_is_asked_for(int[] requestsPerFrame, int sounded)
    {
        Engine.Reset();
        using var audio = new AudioFixture();
        var sfx = Manager();
        audio.Host.RunFrame();

        foreach (var requests in requestsPerFrame)
        {
            for (var i = 0; i < requests; i++)
            {
                sfx.PlaySfx(Sfx.UIPopupClose);
            }

            audio.Host.RunFrame();
        }

        Assert.Equal(sounded, audio.Started.Count(s => s.Clip == nameof(Sfx.UIPopupClose)));
    }

    [Fact]
    public void Different_effects_of_one_frame_each_sound_and_go_to_the_effects_group_at_their_own_volume()
    {
        Engine.Reset();
        using var audio = new AudioFixture();
        var sfx = Manager();
        audio.Host.RunFrame();

        sfx.PlaySfx(Sfx.UIButtonBuy);
        sfx.PlaySfx(Sfx.Beep);
        // This repeat within the frame adds no sound and does not move the first request, so the
        // order expected below is buy, then beep.
        sfx.PlaySfx(Sfx.UIButtonBuy);
        audio.Host.RunFrame();

        Assert.Equal([nameof(Sfx.UIButtonBuy), nameof(Sfx.Beep)], audio.Started.Select(s => s.Clip));
        Assert.All(audio.Started, s => Assert.Same(audio.Mixer.FindGroup(AudioContent.SfxGroup), s.Settings.Output));
        Assert.Equal(sfx.sounds[Sfx.Beep].volume, audio.Started[1].Settings.Volume);
    }

    [Fact]
    public void An_effect_without_a_record_is_logged_by_name_and_nothing_sounds()
    {
        Engine.Reset();
        using var audio = new AudioFixture();
        var sfx = Manager();
        sfx.sounds.Remove(Sfx.Beep);
        using var log = new LogLines();

        sfx.PlaySfx(Sfx.Beep);
        sfx.Play3D(Sfx.Beep, Vector3.Zero);
        audio.Host.RunFrames(2);

        // The flat and the positional call each log the error, hence two.
        Assert.Equal(2, log.Errors.Count(e => e == "please add sfx Beep"));
        Assert.Empty(audio.Started);
    }

    [Fact]
    public void A_positional_effect_with_all_sources_busy_gets_an_eleventh_that_stays_and_finished_ones_are_reused()
    {
        Engine.Reset();
        using var audio = new AudioFixture();
        var sfx = Manager();
        audio.Host.RunFrame();

        // The loop includes its upper bound, so it asks for one sound more than there are sources
        // at the start. No frame runs in between, so none of them can finish and be reused.
        for (var i = 0; i <= SoundFxManager.InitialPositionalSources; i++)
        {
            sfx.Play3D(Sfx.ExplosionBuilding, new Vector3(i * 0.5f, 0f, 0f));
        }

        Assert.Equal(11, sfx.audioSources.Count);
        Assert.All(sfx.audioSources, h => Assert.True(h.enabled && h.source.IsPlaying));
        // A start with volume 0 would mean an effect too far away to be heard; the places from x 0
        // to x 5 are all within hearing.
        Assert.Equal(11, audio.Started.Count(s => s.Settings.Volume > 0f));

        // The explosion lasts under two seconds; then every source is free again and the pool keeps its size.
        audio.Host.RunFrames(25);
        // 25 frames are 2.5 s. Both flags must be off: the manager's own mark of a source in use
        // and the source itself.
        Assert.All(sfx.audioSources, h => Assert.False(h.enabled || h.source.Enabled));
        sfx.Play3D(Sfx.ImpactMetal, Vector3.Zero);
        Assert.Equal(11, sfx.audioSources.Count);
        // The sound took the first source in the list again instead of adding a twelfth.
        Assert.True(sfx.audioSources[0].enabled);
    }

    [Fact]
    public void The_listener_follows_the_raiding_helicopter_else_the_base_camera()
    {
        Engine.Reset();
        using var audio = new AudioFixture();
        var sfx = Manager();
        var camera = new GameObject("camera").Transform;
        camera.Position = new Vector3(0f, 30f, -20f);
        var helicopter = new GameObject("helicopter").Transform;
        helicopter.Position = new Vector3(7f, 4f, 2f);
        sfx.baseCamera = camera;

        audio.Host.RunFrame();
        Assert.Equal(camera.Position, sfx.Transform.Position);

        // The base camera stays set, so this shows that the helicopter goes before it when both
        // are there.
        sfx.currentPlayer = () => helicopter;
        audio.Host.RunFrame();
        Assert.Equal(helicopter.Position, sfx.Transform.Position);
    }

    [Fact]
    public void A_second_manager_destroys_itself_at_creation()
    {
        Engine.Reset();
        using var audio = new AudioFixture();
        var first = Manager();

        var second = GameObject.Instantiate(AudioContent.SoundFxManagerTemplate, Vector3.Zero, Quaternion.Identity);

        // The copy is still returned by Instantiate, so the test can see it destroyed while the
        // first manager remains the shared instance.
        Assert.Same(first, SoundFxManager.Instance);
        Assert.True(second.IsDestroyed);
    }

    /// <summary>
    /// Makes a new manager at each call, so a test calls it once and keeps the result; a second one
    /// would destroy itself.
    /// </summary>
    private static SoundFxManager Manager() =>
        GameObject.Instantiate(AudioContent.SoundFxManagerTemplate, Vector3.Zero, Quaternion.Identity).GetComponent<SoundFxManager>()!;
}
