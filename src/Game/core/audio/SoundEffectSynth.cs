/*
 * Builds a clip for each effect by layering tones and filtered noise bursts, with fixed numbers
 * and seeds so that each run gives the same sounds. The first read of the public dictionary
 * triggers the synthesis of the whole set; later reads get the stored result. A switch sends each
 * effect to a recipe, which returns a filled ClipBuilder, and only then is that builder rendered
 * into a clip. Recipes run in parallel, so each one keeps its builder and noise generator local
 * and shares no mutable state.
 */
using Skyraid.Platform.Audio;

namespace Korvane.Core.Audio;

/// <summary>
/// The game's sound effects, made in code: shots and impacts from filtered noise and falling tones, explosions from
/// long rumbles with debris, and the interface from short soft notes. Each is made once per run, on first use.
/// </summary>
public static class SoundEffectSynth
{
    /// <summary>
    /// Handed to Build for every clip, so one change here reaches all effects.
    /// </summary>
    private const float Peak = 0.9f;

    /// <summary>
    /// Lazy runs the factory once even when several threads ask together. It also keeps an
    /// exception, so if one effect fails to build, each later read throws again instead of
    /// retrying.
    /// </summary>
    private static readonly Lazy<IReadOnlyDictionary<Sfx, AudioClip>> Clips = new(SynthesiseAll);

    /// <summary>The clip of every effect but <see cref="Sfx.None"/>.</summary>
    public static IReadOnlyDictionary<Sfx, AudioClip> All => Clips.Value;

    /// <summary>
    /// The order in which effects finish does not matter, as the result is keyed by effect. Two
    /// enum names with the same number would be listed twice and make ToDictionary throw on the
    /// duplicate key.
    /// </summary>
    private static Dictionary<Sfx, AudioClip> SynthesiseAll() =>
        Enum.GetValues<Sfx>()
            .Where(static s => s != Sfx.None)
            .AsParallel()
            .Select(static s => (Sfx: s, Clip: Synthesise(s).Build(s.ToString(), Peak)))
            .ToDictionary(static m => m.Sfx, static m => m.Clip);

    /// <summary>
    /// A new effect in the enum needs an arm here: SynthesiseAll walks the whole enum, so one
    /// unmatched value throws and leaves the game without any of the clips. None would throw too,
    /// which is why it is filtered out beforehand.
    /// </summary>
    private static ClipBuilder Synthesise(Sfx sfx) => sfx switch
    {
        Sfx.WeaponShot_Machinegun => MachineGun(),
        Sfx.WeaponShot_Missile => Missile(),
        Sfx.WeaponShot_Cannon => Cannon(),
        Sfx.ImpactCommon => Thud(0.16f, 2600f, 300f, 120f, Waveform.Triangle),
        Sfx.ImpactMetal => Metal(),
        Sfx.ImpactStone => Thud(0.2f, 1800f, 180f, 90f, Waveform.Square),
        Sfx.ImpactWood => Wood(),
        Sfx.ImpactSnow => Snow(),
        Sfx.ImpactSnowDebris => Debris(0.45f, 14, 2200f, 5),
        Sfx.ImpactHeavy => Thud(0.45f, 900f, 75f, 32f, Waveform.Sine),
        Sfx.ImpactGround => Thud(0.3f, 700f, 110f, 50f, Waveform.Sine),
        Sfx.ImpactPlayer => PlayerHit(),
        Sfx.ImpactWater => Splash(),
        Sfx.ExplosionCommon => Explosion(1.0f, 3000f, 60f, 0, 7),
        Sfx.ExplosionShort => Explosion(0.5f, 3500f, 80f, 0, 8),
        Sfx.ExplosionTank => Explosion(1.3f, 2200f, 45f, 10, 9),
        Sfx.ExplosionBuilding => Explosion(1.8f, 1800f, 40f, 18, 10),
        Sfx.StructureSelected => Notes(0.09f, 0.22f, Waveform.Triangle, 76, 81),
        Sfx.StartBuilding => Hammer(),
        Sfx.RevealBuilding => Sparkle(),
        Sfx.UIPopupClose => Click(0.05f, 900f, 600f),
        Sfx.UIButtonBuy => Coin(),
        Sfx.UIButtonGeneric => Click(0.035f, 1300f, 1100f),
        Sfx.UIReward => Notes(0.1f, 0.5f, Waveform.Triangle, 72, 76, 79, 84),
        Sfx.PlayGame => PlayGame(),
        Sfx.Beep => Beep(),
        Sfx.SwitchHeli => Whoosh(),
        Sfx.MouseOver => Click(0.025f, 1600f, 1500f),
        Sfx.ScaleUp => ScaleUp(),
        _ => throw new ArgumentOutOfRangeException(nameof(sfx), sfx, "no sound is made for this effect"),
    };

    /// <summary>
    /// Equal temperament: note 69 is 440 Hz and 12 steps double the frequency, so 81 gives 880 Hz
    /// and 60 about 261.6 Hz.
    /// </summary>
    private static float Hz(int midiNote) => 440f * MathF.Pow(2f, (midiNote - 69) / 12f);

    private static ClipBuilder MachineGun()
    {
        var clip = new ClipBuilder(0.12f);
        clip.Add(new NoiseBurst(0f, 0f, 5000f, 900f, Envelope.Strike(0.07f), 1f));
        clip.Add(new Tone(0f, 0.05f, 160f, 60f, Waveform.Square, Envelope.Strike(0.06f), 0.5f) { Cutoff = 1200f });
        return clip;
    }

    /// <summary>
    /// Noise cut-off and tone both glide upward over the same 0.45 s, so the shot seems to rush
    /// away; the cannon's two layers fall instead.
    /// </summary>
    private static ClipBuilder Missile()
    {
        var clip = new ClipBuilder(0.7f);
        clip.Add(new NoiseBurst(0f, 0.45f, 500f, 3200f, new Envelope(0.03f, 0.5f, 0.5f, 0.2f), 1f) { Seed = 2 });
        clip.Add(new Tone(0f, 0.45f, 180f, 520f, Waveform.Saw, new Envelope(0.02f, 0.4f, 0.3f, 0.2f), 0.25f) { Cutoff = 1500f });
        return clip;
    }

    private static ClipBuilder Cannon()
    {
        var clip = new ClipBuilder(0.6f);
        clip.Add(new Tone(0f, 0.35f, 95f, 35f, Waveform.Sine, Envelope.Strike(0.45f), 1f));
        clip.Add(new NoiseBurst(0f, 0.3f, 1600f, 200f, Envelope.Strike(0.35f), 0.8f) { Seed = 3 });
        return clip;
    }

    /// <summary>
    /// All layers scale with the length: at 0.16 s the noise darkens from 2600 to 520 Hz over 0.096
    /// s while the tone drops over 0.08 s, in a clip of 0.21 s. The start pitch doubles as the
    /// noise seed, so thuds with different pitches get different noise.
    /// </summary>
    private static ClipBuilder Thud(float seconds, float brightness, float fromHz, float toHz, Waveform body)
    {
        var clip = new ClipBuilder(seconds + 0.05f);
        clip.Add(new NoiseBurst(0f, seconds * 0.6f, brightness, brightness * 0.2f, Envelope.Strike(seconds * 0.7f), 0.9f) { Seed = (uint)fromHz });
        clip.Add(new Tone(0f, seconds * 0.5f, fromHz, toHz, body, Envelope.Strike(seconds), 0.7f) { Cutoff = 900f });
        return clip;
    }

    private static ClipBuilder Metal()
    {
        var clip = new ClipBuilder(0.45f);
        clip.Add(new NoiseBurst(0f, 0f, 7000f, 3000f, Envelope.Strike(0.03f), 0.6f) { Seed = 4, HighPass = 1500f });

        // Partials that are no multiples of one another ring like struck sheet metal.
        foreach (var (hz, volume) in new[] { (1250f, 0.5f), (1870f, 0.35f), (2630f, 0.25f), (3410f, 0.15f) })
        {
            // The strike time shrinks as the pitch rises, so high partials die first: 0.35 s at
            // 1250 Hz, about 0.13 s at 3410 Hz.
            clip.Add(Tone.Note(0f, 0f, hz, Waveform.Sine, Envelope.Strike(0.35f * 1250f / hz), volume));
        }

        return clip;
    }

    private static ClipBuilder Wood()
    {
        var clip = new ClipBuilder(0.2f);
        clip.Add(new Tone(0f, 0.04f, 540f, 380f, Waveform.Triangle, Envelope.Strike(0.1f), 0.9f));
        clip.Add(Tone.Note(0f, 0f, 810f, Waveform.Sine, Envelope.Strike(0.06f), 0.4f));
        clip.Add(new NoiseBurst(0f, 0f, 3000f, 1000f, Envelope.Strike(0.02f), 0.4f) { Seed = 5 });
        return clip;
    }

    private static ClipBuilder Snow()
    {
        var clip = new ClipBuilder(0.3f);
        clip.Add(new NoiseBurst(0f, 0.08f, 1300f, 400f, new Envelope(0.015f, 0.2f, 0f, 0.05f), 1f) { Seed = 6 });
        return clip;
    }

    /// <summary>Small grains of noise scattered over the sound: crunching snow, falling rubble.</summary>
    private static ClipBuilder Debris(float seconds, int grains, float brightness, uint seed)
    {
        var clip = new ClipBuilder(seconds);
        // Starts stop at 85% of the length to leave room for the last grain: for 0.45 s that is
        // 0.0675 s, against a longest strike of 0.06 s.
        AddDebris(clip, 0f, seconds * 0.85f, grains, brightness, seed);
        return clip;
    }

    /// <summary>
    /// Each grain takes four draws in a fixed order: two for its start, then volume, then strike
    /// time. Adding or reordering draws changes every grain after it. The generator is a mutable
    /// struct, so a copy passed elsewhere would repeat its numbers rather than carry on.
    /// </summary>
    private static void AddDebris(ClipBuilder clip, float from, float span, int grains, float brightness, uint seed)
    {
        var scatter = new SynthNoise(seed);
        for (var i = 0; i < grains; i++)
        {
            // The product of two uniform draws leans toward 0 and averages a quarter of the span,
            // so grains crowd near the start and thin out.
            var at = from + (span * scatter.NextUnit() * scatter.NextUnit());
            var volume = 0.3f + (0.5f * scatter.NextUnit());
            clip.Add(new NoiseBurst(at, 0f, brightness, brightness * 0.5f, Envelope.Strike(0.02f + (0.04f * scatter.NextUnit())), volume)
            {
                // Neighbouring grains get different seeds, else they would all be the same snippet
                // of noise.
                Seed = seed + (uint)i,
                HighPass = 300f,
            });
        }
    }

    private static ClipBuilder PlayerHit()
    {
        var clip = new ClipBuilder(0.25f);
        clip.Add(new Tone(0f, 0.08f, 240f, 110f, Waveform.Square, Envelope.Strike(0.18f), 0.6f) { Cutoff = 1400f });
        clip.Add(new NoiseBurst(0f, 0f, 6000f, 2500f, Envelope.Strike(0.06f), 0.5f) { Seed = 7, HighPass = 1200f });
        return clip;
    }

    private static ClipBuilder Splash()
    {
        var clip = new ClipBuilder(0.6f);
        clip.Add(new NoiseBurst(0f, 0.2f, 3200f, 500f, Envelope.Strike(0.45f), 1f) { Seed = 8, HighPass = 250f });
        var bubbles = new SynthNoise(9);
        for (var i = 0; i < 5; i++)
        {
            // Each bubble starts between 500 and 1000 Hz and rises to 1.8 times that, at most 1800
            // Hz. The pitch is drawn before the start time, so swapping the two lines changes the
            // sound.
            var from = 500f + (500f * bubbles.NextUnit());
            clip.Add(new Tone(0.08f + (0.35f * bubbles.NextUnit()), 0.04f, from, from * 1.8f, Waveform.Sine, Envelope.Strike(0.05f), 0.25f));
        }

        return clip;
    }

    /// <summary>
    /// The boom falls one octave while the noise closes down to 120 Hz. With 0 grains there is no
    /// rubble; otherwise it is spread from 15% to 85% of the length, so from 0.27 to 1.53 s in the
    /// 1.8 s building blast.
    /// </summary>
    private static ClipBuilder Explosion(float seconds, float brightness, float boomHz, int debrisGrains, uint seed)
    {
        var clip = new ClipBuilder(seconds);
        clip.Add(new NoiseBurst(0f, seconds * 0.3f, brightness, 120f, new Envelope(0.005f, seconds * 0.8f, 0f, 0.1f), 1f) { Seed = seed });
        clip.Add(new Tone(0f, seconds * 0.4f, boomHz, boomHz * 0.5f, Waveform.Sine, Envelope.Strike(seconds * 0.7f), 0.9f));
        if (debrisGrains > 0)
        {
            // Multiplying the seed keeps the grain seeds of the two rubble blasts apart: 9 gives
            // 279 to 288 and 10 gives 310 to 327.
            AddDebris(clip, seconds * 0.15f, seconds * 0.7f, debrisGrains, 1800f, seed * 31);
        }

        return clip;
    }

    /// <summary>Notes one after another, each ringing on under the next.</summary>
    private static ClipBuilder Notes(float step, float ring, Waveform wave, params int[] midiNotes)
    {
        // One step longer than the last note needs: four notes at 0.1 s with a ring of 0.5 s make
        // 0.9 s, while the last starts at 0.3 s and rings until 0.8 s.
        var clip = new ClipBuilder((step * midiNotes.Length) + ring);
        for (var i = 0; i < midiNotes.Length; i++)
        {
            var hz = Hz(midiNotes[i]);
            clip.Add(Tone.Note(step * i, 0f, hz, wave, Envelope.Strike(ring), 0.6f));
            // A quiet octave above that fades in half the time brightens only the start of the
            // note.
            clip.Add(Tone.Note(step * i, 0f, hz * 2f, Waveform.Sine, Envelope.Strike(ring * 0.5f), 0.15f));
        }

        return clip;
    }

    private static ClipBuilder Hammer()
    {
        var clip = new ClipBuilder(0.55f);
        for (var i = 0; i < 3; i++)
        {
            // Blows fall at 0, 0.15 and 0.3 s, each 60 Hz higher than the one before and with its
            // own noise seed.
            var at = i * 0.15f;
            clip.Add(Tone.Note(at, 0f, 680f + (i * 60f), Waveform.Triangle, Envelope.Strike(0.08f), 0.7f));
            clip.Add(new NoiseBurst(at, 0f, 4000f, 1500f, Envelope.Strike(0.03f), 0.5f) { Seed = 10 + (uint)i });
        }

        return clip;
    }

    private static ClipBuilder Sparkle()
    {
        var clip = new ClipBuilder(0.9f);
        int[] notes = [84, 88, 91, 96, 100];
        for (var i = 0; i < notes.Length; i++)
        {
            // Starts are 0.07 s apart but the strike is 0.5 s, so all five notes overlap; the last
            // begins at 0.28 s and ends within the 0.9 s clip.
            clip.Add(Tone.Note(i * 0.07f, 0f, Hz(notes[i]), Waveform.Sine, Envelope.Strike(0.5f), 0.45f));
        }

        clip.Add(new NoiseBurst(0f, 0.3f, 9000f, 6000f, new Envelope(0.05f, 0.4f, 0f, 0.1f), 0.12f) { Seed = 11, HighPass = 5000f });
        return clip;
    }

    private static ClipBuilder Click(float seconds, float fromHz, float toHz)
    {
        var clip = new ClipBuilder(seconds + 0.02f);
        clip.Add(new Tone(0f, seconds * 0.5f, fromHz, toHz, Waveform.Sine, Envelope.Strike(seconds), 0.8f));
        // A far shorter strike than the tone's gives the click its sharp edge; the start pitch
        // serves as seed.
        clip.Add(new NoiseBurst(0f, 0f, 6000f, 3000f, Envelope.Strike(0.006f), 0.2f) { Seed = (uint)fromHz, HighPass = 2000f });
        return clip;
    }

    private static ClipBuilder Coin()
    {
        var clip = new ClipBuilder(0.45f);
        // Cutoff can only be set at creation, and Note returns a finished tone, so "with" makes a
        // filtered copy.
        clip.Add(Tone.Note(0f, 0.07f, Hz(83), Waveform.Square, new Envelope(0.002f, 0.1f, 0.6f, 0.02f), 0.4f) with { Cutoff = 3000f });
        clip.Add(Tone.Note(0.07f, 0.05f, Hz(88), Waveform.Square, Envelope.Strike(0.3f), 0.45f) with { Cutoff = 3000f });
        clip.Add(Tone.Note(0.07f, 0f, Hz(100), Waveform.Sine, Envelope.Strike(0.2f), 0.15f));
        return clip;
    }

    private static ClipBuilder PlayGame()
    {
        var clip = new ClipBuilder(1.1f);
        int[] chord = [60, 64, 67, 72];
        foreach (var note in chord)
        {
            clip.Add(Tone.Note(0f, 0.6f, Hz(note), Waveform.Triangle, Envelope.Swell(0.25f, 0.4f), 0.35f) with { Cutoff = 2500f });
        }

        // Slides up an octave beneath the chord and arrives at note 60, the chord's lowest.
        clip.Add(new Tone(0f, 0.5f, Hz(48), Hz(60), Waveform.Saw, Envelope.Swell(0.3f, 0.3f), 0.2f) { Cutoff = 900f });
        clip.Add(new NoiseBurst(0f, 0.5f, 400f, 4000f, Envelope.Swell(0.4f, 0.1f), 0.2f) { Seed = 12 });
        return clip;
    }

    private static ClipBuilder Beep()
    {
        var clip = new ClipBuilder(0.2f);
        clip.Add(Tone.Note(0f, 0.12f, 880f, Waveform.Sine, new Envelope(0.005f, 0.1f, 0.8f, 0.04f), 0.8f));
        clip.Add(Tone.Note(0f, 0.12f, 1760f, Waveform.Sine, new Envelope(0.005f, 0.1f, 0.5f, 0.04f), 0.12f));
        return clip;
    }

    private static ClipBuilder Whoosh()
    {
        var clip = new ClipBuilder(0.45f);
        clip.Add(new NoiseBurst(0f, 0.2f, 400f, 2600f, new Envelope(0.12f, 0.2f, 0.2f, 0.12f), 1f) { Seed = 13, HighPass = 200f });
        clip.Add(new Tone(0f, 0.3f, 300f, 600f, Waveform.Sine, Envelope.Swell(0.1f, 0.12f), 0.2f));
        return clip;
    }

    private static ClipBuilder ScaleUp()
    {
        var clip = new ClipBuilder(0.4f);
        clip.Add(new Tone(0f, 0.3f, 400f, 1200f, Waveform.Sine, new Envelope(0.01f, 0.3f, 0.6f, 0.08f), 0.7f));
        // Both ends are double those of the first tone and both glide evenly in pitch, so this
        // layer stays exactly an octave above it all the way.
        clip.Add(new Tone(0f, 0.3f, 800f, 2400f, Waveform.Triangle, new Envelope(0.01f, 0.3f, 0.4f, 0.08f), 0.2f) { Cutoff = 4000f });
        return clip;
    }
}
