namespace Skyraid.Platform.Audio;

/// <summary>A sound as mono PCM samples in [-1, 1] at a sample rate; the game synthesises its clips.</summary>
public sealed class AudioClip
{
    private readonly float[] samples;

    /// <param name="samples">Copied, so the caller may reuse its buffer.</param>
    public AudioClip(string name, ReadOnlySpan<float> samples, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(sampleRate, 0);
        Name = name;
        SampleRate = sampleRate;
        this.samples = samples.ToArray();
    }

    public string Name { get; }

    public int SampleRate { get; }

    public ReadOnlyMemory<float> Samples => samples;

    public int SampleCount => samples.Length;

    /// <summary>Seconds the clip lasts at pitch 1.</summary>
    public float Length => (float)samples.Length / SampleRate;

    public override string ToString() => Name;
}
