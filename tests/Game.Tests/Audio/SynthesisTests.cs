/*
 * Checks the synthesised effects and music for a fitting length, an audible level within range and
 * a sound that no sibling shares. The theories draw their cases from the enums without None, so a
 * new enum value is tested with no change here. A last test builds one note with ClipBuilder in
 * both modes to show what becomes of its tail.
 */
using Korvane.Core.Audio;
using Skyraid.Platform.Audio;

namespace Skyraid.Tests.Game.Audio;

public sealed class SynthesisTests
{
    public static TheoryData<Sfx> Effects => new(Enum.GetValues<Sfx>().Where(s => s != Sfx.None));

    public static TheoryData<TrackType> Tracks => new(Enum.GetValues<TrackType>().Where(t => t != TrackType.None));

    [Theory]
    [MemberData(nameof(Effects))]
    public void Every_effect_has_a_short_audible_clip_of_its_own(Sfx sfx)
    {
        var clip = SoundEffectSynth.All[sfx];

        Assert.Equal(sfx.ToString(), clip.Name);
        Assert.InRange(clip.Length, 0.02f, 2f);
        AssertAudibleAndInRange(clip);
        Assert.DoesNotContain(SoundEffectSynth.All, other => other.Key != sfx && SameSound(other.Value, clip));
    }

    [Theory]
    [MemberData(nameof(Tracks))]
    public void Every_track_is_a_loop_of_its_own(TrackType track)
    {
        var clip = MusicSynth.All[track];

        Assert.InRange(clip.Length, 6f, 30f);
        Assert.Equal(MusicSynth.Score(track).Seconds, clip.Length, 2);
        AssertAudibleAndInRange(clip);
        Assert.DoesNotContain(MusicSynth.All, other => other.Key != track && SameSound(other.Value, clip));
    }

    [Fact]
    public void A_note_ringing_past_the_end_of_a_loop_goes_on_at_its_start_so_the_loop_has_no_seam()
    {
        var shape = new Envelope(0f, 1f, 1f, 0.1f);
        var looping = new ClipBuilder(1f, loops: true);
        var ending = new ClipBuilder(1f);

        foreach (var builder in new[] { looping, ending })
        {
            // The note starts at 0.9 s and lasts 0.3 s, so in a 1 s clip at least 0.2 s is left
            // over: the looping builder mixes it in at the start, the other drops it.
            builder.Add(Tone.Note(0.9f, 0.3f, 440f, Waveform.Sine, shape, 1f));
        }

        Assert.Contains(looping.Build("loop", 1f).Samples.Span[..3000].ToArray(), s => MathF.Abs(s) > 0.5f);
        Assert.All(ending.Build("once", 1f).Samples.Span[..3000].ToArray(), s => Assert.Equal(0f, s));
    }

    private static void AssertAudibleAndInRange(AudioClip clip)
    {
        var samples = clip.Samples.Span;
        var peak = 0f;
        foreach (var sample in samples)
        {
            Assert.True(float.IsFinite(sample));
            peak = Math.Max(peak, MathF.Abs(sample));
        }

        // A silent or faint clip fails the lower bound, and one that would clip fails the upper.
        Assert.InRange(peak, 0.5f, 1f);
    }

    private static bool SameSound(AudioClip a, AudioClip b) => a.Samples.Span.SequenceEqual(b.Samples.Span);
}
