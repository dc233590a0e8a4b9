namespace Korvane;

/// <summary>
/// The simplest low-pass filter: each sample moves the output part of the way toward the input, further the higher
/// the cut-off. What it takes away from the input is the high-pass of the same cut-off.
/// </summary>
public struct OnePoleFilter
{
    private float output;

    public float LowPass(float input, float cutoffHz, int sampleRate)
    {
        var share = 1f - MathF.Exp(-2f * MathF.PI * Math.Max(cutoffHz, 1f) / sampleRate);
        output += share * (input - output);
        return output;
    }

    public float HighPass(float input, float cutoffHz, int sampleRate) => input - LowPass(input, cutoffHz, sampleRate);
}
