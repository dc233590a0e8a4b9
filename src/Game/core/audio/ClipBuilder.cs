using Skyraid.Platform.Audio;

namespace Korvane.Core.Audio;

/// <summary>
/// Mixes notes and noise into a buffer of samples and makes a clip of it. A looping buffer carries what sounds past
/// its end round to its start, so a music loop has no seam.
/// </summary>
public sealed class ClipBuilder
{
    public const int SampleRate = 32_000;

    private readonly float[] samples;
    private readonly bool loops;

    public ClipBuilder(float seconds, bool loops = false)
    {
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(seconds, 0f);
        samples = new float[(int)MathF.Ceiling(seconds * SampleRate)];
        this.loops = loops;
    }

    public float Seconds => (float)samples.Length / SampleRate;

    public void Add(Tone tone)
    {
        var count = SampleCount(tone.Shape.Length(tone.Held));
        var start = SampleIndex(tone.At);
        var glide = new Glide(tone.From, tone.To, tone.Held);
        var level = tone.Shape.Walk(tone.Held, SampleRate);
        var filter = default(OnePoleFilter);
        var share = OnePoleFilter.Share(tone.Cutoff, SampleRate);
        var phase = 0f;
        for (var i = 0; i < count; i++)
        {
            phase += glide.Next() / SampleRate;
            phase -= MathF.Floor(phase);
            var value = Oscillate(tone.Wave, phase);
            if (tone.Cutoff > 0f)
            {
                value = filter.LowPass(value, share);
            }

            Mix(start + i, value * tone.Volume * level.Next());
        }
    }

    public void Add(NoiseBurst burst)
    {
        var count = SampleCount(burst.Shape.Length(burst.Held));
        var start = SampleIndex(burst.At);
        var noise = new SynthNoise(burst.Seed);
        var cutoff = new Glide(burst.CutoffFrom, burst.CutoffTo, burst.Held);
        var level = burst.Shape.Walk(burst.Held, SampleRate);
        var lowPass = default(OnePoleFilter);
        var highPass = default(OnePoleFilter);
        var highShare = OnePoleFilter.Share(burst.HighPass, SampleRate);
        var lowShare = 0f;
        for (var i = 0; i < count; i++)
        {
            var hz = cutoff.Next();

            // The ear hears no difference if the sweeping cut-off is worked out only every few samples.
            if (i % 16 == 0)
            {
                lowShare = OnePoleFilter.Share(hz, SampleRate);
            }

            var value = lowPass.LowPass(noise.Next(), lowShare);
            if (burst.HighPass > 0f)
            {
                value = highPass.HighPass(value, highShare);
            }

            Mix(start + i, value * burst.Volume * level.Next());
        }
    }

    /// <summary>
    /// The clip, its loudest sample brought to <paramref name="peak"/>. A sound that ends is faded over its last
    /// milliseconds, so it never stops with a click.
    /// </summary>
    public AudioClip Build(string name, float peak)
    {
        if (!loops)
        {
            FadeEnd();
        }

        var loudest = 0f;
        foreach (var sample in samples)
        {
            loudest = Math.Max(loudest, MathF.Abs(sample));
        }

        var gain = loudest > 0f ? peak / loudest : 0f;
        var scaled = new float[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            scaled[i] = samples[i] * gain;
        }

        return new AudioClip(name, scaled, SampleRate);
    }

    private static float Oscillate(Waveform wave, float phase) => wave switch
    {
        Waveform.Sine => MathF.Sin(2f * MathF.PI * phase),
        Waveform.Triangle => (4f * MathF.Abs(phase - 0.5f)) - 1f,
        Waveform.Square => phase < 0.5f ? 1f : -1f,
        Waveform.Saw => (2f * phase) - 1f,
        _ => 0f,
    };

    private static int SampleCount(float seconds) => Math.Max(0, (int)(seconds * SampleRate));

    private static int SampleIndex(float seconds) => (int)MathF.Round(seconds * SampleRate);

    private void Mix(int index, float value)
    {
        if (loops)
        {
            samples[index >= 0 && index < samples.Length ? index : ((index % samples.Length) + samples.Length) % samples.Length] += value;
        }
        else if (index >= 0 && index < samples.Length)
        {
            samples[index] += value;
        }
    }

    private void FadeEnd()
    {
        var fade = Math.Min(samples.Length, SampleRate / 200);
        for (var i = 0; i < fade; i++)
        {
            samples[samples.Length - 1 - i] *= (float)i / fade;
        }
    }
}
