namespace Korvane.Core.Audio;

/// <summary>
/// One note for the <see cref="ClipBuilder"/>: an oscillator gliding from <see cref="From"/> to <see cref="To"/> hertz
/// (evenly in pitch) over the <see cref="Held"/> seconds, shaped by <see cref="Shape"/>, optionally softened by a
/// low-pass at <see cref="Cutoff"/> hertz.
/// </summary>
public readonly record struct Tone(float At, float Held, float From, float To, Waveform Wave, Envelope Shape, float Volume)
{
    /// <summary>0: no filter.</summary>
    public float Cutoff { get; init; }

    /// <summary>A note of one pitch.</summary>
    public static Tone Note(float at, float held, float hz, Waveform wave, Envelope shape, float volume) =>
        new(at, held, hz, hz, wave, shape, volume);
}
