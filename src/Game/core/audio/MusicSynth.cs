/*
 * Turns short text scores into finished audio clips. The first read of All runs SynthesiseAll,
 * which takes the Score of each track, has Synthesise lay it bar by bar into a ClipBuilder, and
 * lets Build scale the result into a clip. The four Add methods place chord, bass, melody and
 * drums at absolute times, going from scale degree through NoteOf and Hz to a frequency. Tracks
 * are made in parallel without locks because each has its own builder and the scales are only
 * read. A new TrackType needs an arm in Score, or making the whole set fails.
 */
using Skyraid.Platform.Audio;

namespace Korvane.Core.Audio;

/// <summary>
/// The game's music, made in code: one short seamless loop per track, each with its own key, tempo and feel: a warm
/// pad, a bass line, a plucked lead and a light drum kit. Each is made once per run, on first use.
/// </summary>
public static class MusicSynth
{
    /// <summary>
    /// Build brings the loudest sample of a finished loop to this level, so the volumes given to
    /// the voices below only set their balance against one another.
    /// </summary>
    private const float Peak = 0.8f;

    /// <summary>
    /// Semitones above the root for the seven scale degrees; NoteOf divides by 7, so both tables
    /// must keep seven entries.
    /// </summary>
    private static readonly int[] MajorScale = [0, 2, 4, 5, 7, 9, 11];
    private static readonly int[] MinorScale = [0, 2, 3, 5, 7, 8, 10];

    /// <summary>
    /// Lazy's default mode lets one thread run the synthesis while others wait for its result; an
    /// exception is kept too and thrown again on later reads.
    /// </summary>
    private static readonly Lazy<IReadOnlyDictionary<TrackType, AudioClip>> Clips = new(SynthesiseAll);

    /// <summary>The clip of every track but <see cref="TrackType.None"/>.</summary>
    public static IReadOnlyDictionary<TrackType, AudioClip> All => Clips.Value;

    /// <summary>The score of a track.</summary>
    public static MusicLoop Score(TrackType track) => track switch
    {
        // Calm and warm: the base at peace.
        TrackType.Home => new MusicLoop(
            96f, 65, false, [0, 4, 5, 3, 0, 4, 5, 3],
            ["4-2-4-5-", "6---4---", "2-3-4-2-", "1---0---", "4-2-4-7-", "8---7---", "5-4-2-1-", "0-------"],
            "x.......x.......", "................", "..x...x...x...x.")
        { Pad = Waveform.Sine, LeadCutoff = 2200f },

        // Driving minor for the flight.
        TrackType.Game => new MusicLoop(
            132f, 62, true, [0, 5, 2, 6, 0, 5, 2, 6],
            ["7.7.6.4.", "5-4-2---", "4.4.5.6.", "7---6---", "7.7.9.7.", "8-7-5---", "4.5.6.4.", "7-------"],
            "x...x...x...x...", "....x.......x...", "x.x.x.x.x.x.x.x.")
        { Lead = Waveform.Square, LeadCutoff = 2600f, Pad = Waveform.Saw, Bass = "xoxoxoxo" },

        // A bright fanfare.
        TrackType.Win => new MusicLoop(
            120f, 60, false, [0, 3, 4, 0],
            ["4-4-4-7-", "5---8---", "6-6-7-8-", "7-------"],
            "x.......x.......", "....x.......x...", "x.x.x.x.x.x.x.x.")
        { Lead = Waveform.Square, LeadCutoff = 3500f, Arpeggio = true },

        // Tense and waiting: choosing whom to raid.
        TrackType.EnemySelection => new MusicLoop(
            110f, 57, true, [0, 3, 0, 4],
            ["4...3...", "2-------", "4...5...", "6---4---"],
            "x.....x.x.......", "........x.......", "..x...x...x...x.")
        { Lead = Waveform.Saw, LeadCutoff = 1400f, Bass = "x.xx.x.x" },

        // Drums to the fore before the fight.
        TrackType.VSScreen => new MusicLoop(
            140f, 52, true, [0, 0, 5, 6],
            ["7.7.7.7.", "9-7-....", "7.7.8.9.", "a---9---"],
            "x.x...x.x.x...x.", "....x..x....x...", "xxxxxxxxxxxxxxxx")
        { Lead = Waveform.Square, LeadCutoff = 1800f, Pad = Waveform.Saw, Bass = "xxoxxxox" },

        // Rising and proud.
        TrackType.LevelUp => new MusicLoop(
            126f, 67, false, [0, 4, 3, 4],
            ["0-2-4-7-", "8-7-6-4-", "5-6-7-9-", "b-------"],
            "x.......x.......", "....x.......x...", "..x...x...x...x.")
        { Pad = Waveform.Sine, Arpeggio = true },

        // Sparkling: a new machine.
        TrackType.NewHelicopter => new MusicLoop(
            112f, 70, false, [0, 2, 3, 4],
            ["7.9.b.9.", "8-------", "9.b.c.b.", "9---7---"],
            "x.......x.......", "........x.......", "x...x...x...x...")
        { Lead = Waveform.Sine, Pad = Waveform.Sine, Arpeggio = true, Bass = "x...x.x." },

        _ => throw new ArgumentOutOfRangeException(nameof(track), track, "no music is made for this track"),
    };

    // The loops are made side by side, one per core, so the start waits for the longest only.
    private static Dictionary<TrackType, AudioClip> SynthesiseAll() =>
        Enum.GetValues<TrackType>()
            .Where(static t => t != TrackType.None)
            .AsParallel()
            .Select(static t => (Track: t, Clip: Synthesise(Score(t)).Build(t.ToString(), Peak)))
            .ToDictionary(static m => m.Track, static m => m.Clip);

    private static ClipBuilder Synthesise(MusicLoop score)
    {
        // Looping wraps tails round to the start: at 120 BPM a bar lasts 2 s, but its pad sounds
        // for 1.8 + 0.4 s, so the last chord's final 0.2 s lands in the first bar.
        var clip = new ClipBuilder(score.Seconds, loops: true);
        for (var bar = 0; bar < score.Chords.Length; bar++)
        {
            var start = bar * score.BarSeconds;
            AddChord(clip, score, score.Chords[bar], start);
            AddBass(clip, score, score.Chords[bar], start);
            AddMelody(clip, score, score.Melody[bar % score.Melody.Length], start);
            AddDrums(clip, score, start);
        }

        return clip;
    }

    /// <summary>
    /// Equal temperament: note 69 is 440 Hz and 12 notes double or halve it, so note 57 gives 220
    /// Hz.
    /// </summary>
    private static float Hz(int midiNote) => 440f * MathF.Pow(2f, (midiNote - 69) / 12f);

    private static int NoteOf(MusicLoop score, int degree)
    {
        var scale = score.Minor ? MinorScale : MajorScale;
        // Rounding down rather than toward zero keeps the scale index within 0 to 6 even for a
        // negative degree. Degree 9 over a major root of 60 is octave 1, index 2: 60 + 4 + 12 =
        // 76.
        var octave = (int)Math.Floor(degree / 7.0);
        return score.RootNote + scale[degree - (octave * 7)] + (12 * octave);
    }

    private static void AddChord(ClipBuilder clip, MusicLoop score, int degree, float start)
    {
        var held = score.BarSeconds * 0.9f;
        for (var voice = 0; voice < 3; voice++)
        {
            // Stacking every other scale degree makes a triad that stays in key. Degree 4 over the
            // major root 65 uses degrees 4, 6 and 8, giving notes 60, 64 and 67 after the octave
            // drop.
            var note = NoteOf(score, degree + (2 * voice)) - 12;
            clip.Add(Tone.Note(start, held, Hz(note), score.Pad, Envelope.Swell(0.15f, 0.4f), 0.12f) with { Cutoff = 1200f });
        }

        if (!score.Arpeggio)
        {
            return;
        }

        var step = score.BeatSeconds / 4f;
        for (var i = 0; i < 16; i++)
        {
            // Four rising chord degrees (0, 2, 4 and 6 above the chord's own) repeat on each beat,
            // so the arpeggio adds a seventh that the pad lacks.
            var note = NoteOf(score, degree + (2 * (i % 4))) + 12;
            // A hold of zero is still heard: with no sustain the envelope runs its full attack,
            // decay and release, about 0.2 s.
            clip.Add(Tone.Note(start + (i * step), 0f, Hz(note), Waveform.Sine, Envelope.Strike(0.18f), 0.07f));
        }
    }

    private static void AddBass(ClipBuilder clip, MusicLoop score, int degree, float start)
    {
        var step = score.BeatSeconds / 2f;
        var root = NoteOf(score, degree) - 24;
        for (var i = 0; i < score.Bass.Length; i++)
        {
            // Here -1 marks a rest, which works only while real bass notes stay at 0 or above; the
            // root is already two octaves down.
            var note = score.Bass[i] switch
            {
                'x' => root,
                'o' => root + 12,
                _ => -1,
            };

            if (note >= 0)
            {
                clip.Add(Tone.Note(start + (i * step), step * 0.8f, Hz(note), Waveform.Saw, new Envelope(0.005f, 0.25f, 0.5f, 0.05f), 0.3f) with { Cutoff = 500f });
            }
        }
    }

    private static void AddMelody(ClipBuilder clip, MusicLoop score, string bar, float start)
    {
        var step = score.BeatSeconds / 2f;
        for (var i = 0; i < bar.Length; i++)
        {
            var degree = Degree(bar[i]);
            // Rests and hold marks both come back as -1. A hold needs no note here, since the
            // look-ahead below has already lengthened the one before it.
            if (degree < 0)
            {
                continue;
            }

            var held = step;
            // In "4-2-4-5-" each note gets two steps. The count stops at the end of the bar, so a
            // '-' opening the next bar is silent rather than a tie.
            for (var next = i + 1; next < bar.Length && bar[next] == '-'; next++)
            {
                held += step;
            }

            // The decay grows with the held time, so a long note dies away more slowly than a
            // short one.
            var shape = new Envelope(0.006f, held * 0.8f, 0.35f, 0.12f);
            var hz = Hz(NoteOf(score, degree));
            clip.Add(Tone.Note(start + (i * step), held * 0.9f, hz, score.Lead, shape, 0.22f) with { Cutoff = score.LeadCutoff });
        }
    }

    private static int Degree(char symbol) => symbol switch
    {
        >= '0' and <= '9' => symbol - '0',
        >= 'a' and <= 'z' => 10 + (symbol - 'a'),
        _ => -1,
    };

    private static void AddDrums(ClipBuilder clip, MusicLoop score, float start)
    {
        // A sixteenth-note step; all three drum lines are indexed up to 15, so a line shorter than
        // 16 characters throws.
        var step = score.BeatSeconds / 4f;
        for (var i = 0; i < 16; i++)
        {
            var at = start + (i * step);
            if (score.Kick[i] == 'x')
            {
                // The pitch drops from 130 to 45 Hz in 0.06 s, then stays at 45 Hz while the
                // strike rings on to about 0.24 s.
                clip.Add(new Tone(at, 0.06f, 130f, 45f, Waveform.Sine, Envelope.Strike(0.22f), 0.55f));
            }

            if (score.Snare[i] == 'x')
            {
                // The seed depends only on the step, so a given step uses the same one in each
                // bar; snare seeds (20 to 35) and hat seeds (40 to 55) do not overlap.
                clip.Add(new NoiseBurst(at, 0f, 5000f, 2500f, Envelope.Strike(0.14f), 0.3f) { Seed = 20 + (uint)i, HighPass = 600f });
                clip.Add(Tone.Note(at, 0f, 190f, Waveform.Triangle, Envelope.Strike(0.08f), 0.2f));
            }

            if (score.Hat[i] == 'x')
            {
                clip.Add(new NoiseBurst(at, 0f, 12000f, 9000f, Envelope.Strike(0.035f), 0.1f) { Seed = 40 + (uint)i, HighPass = 6000f });
            }
        }
    }
}
