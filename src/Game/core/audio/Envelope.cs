namespace Korvane.Core.Audio;

/// <summary>
/// The loudness of a note over time: a linear rise over <see cref="Attack"/>, an exponential fall toward
/// <see cref="Sustain"/> (most of the way there after <see cref="Decay"/>) while the note is held, then a linear
/// fade to silence over <see cref="Release"/>. A sound with no sustain is struck, not held: it rings through its
/// whole decay however short the note. Seconds throughout; the sustain is a level from 0 to 1.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A struck sound: an instant start that dies away over <paramref name="decay"/> seconds.</summary>
    public static Envelope Strike(float decay) => new(0.002f, decay, 0f, 0.02f);

    /// <summary>A held sound that swells in and fades out.</summary>
    public static Envelope Swell(float attack, float release) => new(attack, 0.2f, 0.8f, release);

    /// <summary>Seconds from the start to silence for a note held <paramref name="held"/> seconds.</summary>
    public float Length(float held) => ReleasedAt(held) + Release;


    /// <summary>When the fade of a note held <paramref name="held"/> seconds begins.</summary>
    public float ReleasedAt(float held) => Math.Max(held, Sustain > 0f ? Attack : Attack + Decay);

    /// <summary>Walks the loudness of a note held <paramref name="held"/> seconds sample by sample.</summary>
    public EnvelopeCursor Walk(float held, int sampleRate) => new(this, held, sampleRate);
}
