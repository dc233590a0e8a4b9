namespace Korvane.Core.Audio;

/// <summary>
/// The loudness of one note of an <see cref="Envelope"/>, one sample at a time: the fall toward the sustain is a
/// multiplication per sample rather than an exponential, as a clip holds many thousand samples per note.
/// </summary>
public struct EnvelopeCursor
{
    private readonly float sustain;
    private readonly float fallFactor;
    private readonly int attackEnd;
    private readonly int releaseStart;
    private readonly int releaseLength;
    private float fall = 1f;
    private float releaseLevel = 1f;
    private int sample;

    public EnvelopeCursor(Envelope shape, float held, int sampleRate)
    {
        sustain = shape.Sustain;

        // Five time constants over the decay leave under 1 % of the way to go.
        fallFactor = shape.Decay > 0f ? MathF.Exp(-5f / (shape.Decay * sampleRate)) : 0f;
        attackEnd = (int)(shape.Attack * sampleRate);
        releaseStart = Math.Max(attackEnd, (int)(shape.ReleasedAt(held) * sampleRate));
        releaseLength = Math.Max(1, (int)(shape.Release * sampleRate));
    }

    public float Next()
    {
        var at = sample++;
        if (at < attackEnd)
        {
            return (float)at / attackEnd;
        }

        if (at < releaseStart)
        {
            var level = sustain + ((1f - sustain) * fall);
            fall *= fallFactor;
            releaseLevel = level;
            return level;
        }

        var released = at - releaseStart;
        return released >= releaseLength ? 0f : releaseLevel * (1f - ((float)released / releaseLength));
    }
}
