using Skyraid.Platform.Audio;

namespace Korvane;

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
        var filter = default(OnePoleFilter);
        var phase = 0.0;
        var ratio = tone.From > 0f ? tone.To / tone.From : 1f;
        for (var i = 0; i < count; i++)
        {
            var time = (float)i / SampleRate;
            var glide = tone.Held > 0f ? Math.Min(time / tone.Held, 1f) : 1f;
            var hz = tone.From * MathF.Pow(ratio, glide);
            phase = (phase + ((double)hz / SampleRate)) % 1.0;
            var value = Oscillate(tone.Wave, (float)phase);
            if (tone.Cutoff > 0f)
            {
                value = filter.LowPass(value, tone.Cutoff, SampleRate);
            }

            Mix(start + i, value * tone.Volume * tone.Shape.LevelAt(time, tone.Held));
        }
    }

    public void Add(NoiseBurst burst)
    {
        var count = SampleCount(burst.Shape.Length(burst.Held));
        var start = SampleIndex(burst.At);
        var noise = new SynthNoise(burst.Seed);
        var lowPass = default(OnePoleFilter);
        var highPass = default(OnePoleFilter);
        var ratio = burst.CutoffTo / burst.CutoffFrom;
        for (var i = 0; i < count; i++)
        {
            var time = (float)i / SampleRate;
            var glide = burst.Held > 0f ? Math.Min(time / burst.Held, 1f) : 1f;
            var value = lowPass.LowPass(noise.Next(), burst.CutoffFrom * MathF.Pow(ratio, glide), SampleRate);
            if (burst.HighPass > 0f)
            {
                value = highPass.HighPass(value, burst.HighPass, SampleRate);
            }

            Mix(start + i, value * burst.Volume * burst.Shape.LevelAt(time, burst.Held));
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
            samples[((index % samples.Length) + samples.Length) % samples.Length] += value;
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
