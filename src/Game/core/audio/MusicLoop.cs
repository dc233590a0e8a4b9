namespace Korvane.Core.Audio;

/// <summary>
/// The score of one music loop for <see cref="MusicSynth"/>. Bars are four beats. <see cref="Chords"/> gives the
/// scale degree the chord of each bar is built on (0 = the key's root). Each melody bar is eight eighth-notes: a
/// digit or letter is a scale degree above the key's root ('0'-'9', then 'a' = 10 and on), '-' holds the note before,
/// '.' rests. Drum lines are sixteen sixteenth-notes, 'x' a hit and '.' none, the same every bar.
/// </summary>
public sealed record MusicLoop(
    float Bpm,
    int RootNote,
    bool Minor,
    int[] Chords,
    string[] Melody,
    string Kick,
    string Snare,
    string Hat)
{
    public Waveform Lead { get; init; } = Waveform.Triangle;

    /// <summary>Hertz of the low-pass that softens the lead; 0 leaves it bright.</summary>
    public float LeadCutoff { get; init; }

    public Waveform Pad { get; init; } = Waveform.Triangle;

    /// <summary>The bass line of a bar as eight eighth-notes: 'x' plays the chord's root, 'o' its octave, '.' rests.</summary>
    public string Bass { get; init; } = "x...x...";

    /// <summary>Plays each bar's chord as a rising sixteenth-note arpeggio over the pad.</summary>
    public bool Arpeggio { get; init; }

    public float BeatSeconds => 60f / Bpm;

    public float BarSeconds => 4f * BeatSeconds;

    public float Seconds => Chords.Length * BarSeconds;
}
