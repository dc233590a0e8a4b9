namespace Korvane.Core.Audio;

/// <summary>
/// A frequency that moves from one value to another evenly in pitch over a time, then holds, one sample at a time:
/// each step multiplies by the same factor, which costs far less than a power per sample.
/// </summary>
public struct Glide
{
    private readonly float factor;
    private readonly float to;
    private int steps;
    private float value;

    public Glide(float from, float to, float seconds)
    {
        steps = Math.Max(0, (int)(seconds * ClipBuilder.SampleRate));
        factor = steps > 0 && from > 0f ? MathF.Pow(to / from, 1f / steps) : 1f;
        value = steps > 0 ? from : to;
        this.to = to;
    }

    /// <summary>The value at this sample; the next call gives the next sample's.</summary>
    public float Next()
    {
        var current = value;
        if (steps > 0)
        {
            steps--;
            value = steps == 0 ? to : value * factor;
        }

        return current;
    }
}
