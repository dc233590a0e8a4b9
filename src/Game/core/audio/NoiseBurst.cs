namespace Korvane.Core.Audio;

/// <summary>
/// A burst of filtered noise for the <see cref="ClipBuilder"/>: a low-pass whose cut-off glides from
/// <see cref="CutoffFrom"/> to <see cref="CutoffTo"/> hertz over the burst (dull thuds, rushing air, hiss), shaped by
/// <see cref="Shape"/>. A <see cref="HighPass"/> above 0 also takes away the rumble below it.
/// </summary>
public readonly record struct NoiseBurst(float At, float Held, float CutoffFrom, float CutoffTo, Envelope Shape, float Volume)
{
    public float HighPass { get; init; }

    /// <summary>The noise's seed, so two bursts of one sound differ.</summary>
    public uint Seed { get; init; } = 1;
}
