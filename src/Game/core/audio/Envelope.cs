namespace Korvane;

/// <summary>
/// The loudness of a note over time: a linear rise over <see cref="Attack"/>, an exponential fall toward
/// <see cref="Sustain"/> (most of the way there after <see cref="Decay"/>) while the note is held, then a linear
/// fade to silence over <see cref="Release"/>. Seconds throughout; the sustain is a level from 0 to 1.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A struck sound: an instant start that dies away over <paramref name="decay"/> seconds.</summary>
    public static Envelope Strike(float decay) => new(0.002f, decay, 0f, 0.02f);

    /// <summary>A held sound that swells in and fades out.</summary>
    public static Envelope Swell(float attack, float release) => new(attack, 0.2f, 0.8f, release);

    /// <summary>Seconds from the start to silence for a note held <paramref name="held"/> seconds.</summary>
    public float Length(float held) => held + Release;

    public float LevelAt(float time, float held)
    {
        if (time < 0f)
        {
            return 0f;
        }

        if (time < held)
        {
            return Held(time);
        }

        var released = time - held;
        return released >= Release ? 0f : Held(held) * (1f - (released / Release));
    }

    private float Held(float time)
    {
        if (time < Attack)
        {
            return time / Attack;
        }

        // Five time constants over the decay leave under 1 % of the way to go.
        var fall = Decay > 0f ? MathF.Exp(-5f * (time - Attack) / Decay) : 0f;
        return Sustain + ((1f - Sustain) * fall);
    }
}
