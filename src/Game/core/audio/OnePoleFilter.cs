namespace Korvane.Core.Audio;

/// <summary>
/// The simplest low-pass filter: each sample moves the output part of the way toward the input, further the higher
/// the cut-off. What it takes away from the input is the high-pass of the same cut-off.
/// </summary>
public struct OnePoleFilter
{
    private float output;

    /// <summary>The share of the way each sample moves for a cut-off; worked out once per cut-off, as it costs an exponential.</summary>
    public static float Share(float cutoffHz, int sampleRate) => 1f - MathF.Exp(-2f * MathF.PI * Math.Max(cutoffHz, 1f) / sampleRate);

    public float LowPass(float input, float share)
    {
        output += share * (input - output);
        return output;
    }

    public float HighPass(float input, float share) => input - LowPass(input, share);
}
