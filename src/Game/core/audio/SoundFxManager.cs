using System.Numerics;
using Skyraid.Platform.Audio;
using Skyraid.Platform.Diagnostics;
using Skyraid.Platform.Scene;

namespace Korvane.Core.Audio;

/// <summary>
/// Plays the short sound effects: flat ones (the interface and feedback), each sounding at most once a frame however
/// often it is asked for, and positional ones in the world (shots, impacts) on a pool of sources that only grows.
/// Its object is where positional sound is heard from: it follows the player's helicopter during a raid, else the
/// base camera.
/// </summary>
public sealed partial class SoundFxManager : Component
{
    public const int InitialPositionalSources = 10;

    private static SoundFxManager? instance;

    /// <summary>The flat output, the audio source on the manager's own object.</summary>
    public AudioSource? audioSource;

    public readonly Dictionary<Sfx, SoundData> sounds = [];

    public readonly List<SourceHandler> audioSources = new(InitialPositionalSources);

    /// <summary>How positional sound fades with distance (distance / <see cref="maxDistance"/> to gain); set on the template.</summary>
    public Func<float, float> rollOffCurve = AudioSource.DefaultRolloff;

    public float maxDistance = 10f;

    /// <summary>The flat effects asked for this frame, in the order first asked.</summary>
    public readonly List<Sfx> sfxQueue = [];

    /// <summary>Where the listener sits outside raids; the base camera's set-up hands it over.</summary>
    public Transform? baseCamera;

    /// <summary>The player's helicopter while a raid runs (none otherwise); the raid hands it over.</summary>
    public Func<Transform?> currentPlayer = static () => null;

    /// <summary>The first manager created, while it lives.</summary>
    public static SoundFxManager? Instance => instance.Alive() ? instance : null;

    /// <summary>The mixer group of the flat output, where every effect is routed so the effects mute covers it.</summary>
    public AudioMixerGroup? Mixer => audioSource?.Output;

    public override void OnCreate()
    {
        if (Instance is not null)
        {
            GameObject.DestroyImmediate(GameObject);
            return;
        }

        instance = this;
        RunServices.Find().Register(this);
        audioSource = GetComponent<AudioSource>() ?? AddComponent<AudioSource>();
        foreach (var sound in ResourceFolders.LoadAll<SoundData>("Sfx"))
        {
            sounds[sound.type] = sound;
        }

        for (var i = 0; i < InitialPositionalSources; i++)
        {
            audioSources.Add(MakePositionalSource());
        }
    }

    /// <summary>Outside raids the listener sits at the base camera's lens.</summary>
    public override void OnStart() =>
        baseCamera ??= RunServices.Find().Cameras?.GetCamera<ICamera>(GameCameraType.Base)?.Camera?.Transform;

    /// <summary>Asks for a flat effect at the end of this frame; asking again in the same frame adds nothing.</summary>
    public void PlaySfx(Sfx sfx)
    {
        if (!sounds.ContainsKey(sfx))
        {
            Log.Error("please add sfx " + sfx);
            return;
        }

        if (!sfxQueue.Contains(sfx))
        {
            sfxQueue.Add(sfx);
        }
    }

    /// <summary>Plays an effect at once at a point of the world, with its pitch varied a little.</summary>
    public void Play3D(Sfx sfx, Vector3 position)
    {
        if (!sounds.TryGetValue(sfx, out var sound))
        {
            Log.Error("please add sfx " + sfx);
            return;
        }

        var pitch = RandomRange(1f - sound.randomPitch, 1f + sound.randomPitch);
        var clip = sound.PickClip();
        if (clip is null)
        {
            return;
        }

        var handler = audioSources.Find(static h => !h.enabled);
        if (handler is null)
        {
            handler = MakePositionalSource();
            audioSources.Add(handler);
        }

        handler.transform.Position = position;
        handler.source.Pitch = pitch;
        handler.source.Volume = sound.volume;
        handler.source.Clip = clip;
        handler.enabled = true;
        handler.source.Enabled = true;
        handler.source.Play();
    }

    /// <summary>Makes a source positional with the manager's distance and roll-off.</summary>
    public void Setup3DSource(AudioSource source)
    {
        source.Positional = true;
        source.MaxDistance = maxDistance;
        source.RolloffCurve = rollOffCurve;
    }

    /// <summary>Gives back the pooled sources that finished, then moves the listener to where the player is.</summary>
    public override void Tick()
    {
        foreach (var handler in audioSources)
        {
            if (handler.enabled && !handler.source.IsPlaying)
            {
                handler.enabled = false;
                handler.source.Enabled = false;
            }
        }

        var anchor = currentPlayer() ?? baseCamera;
        if (anchor is not null && anchor.GameObject.Alive())
        {
            Transform.SetPositionAndRotation(anchor.Position, anchor.Rotation);
        }
    }

    /// <summary>Plays the flat effects asked for during the frame, once each.</summary>
    public override void LateTick()
    {
        foreach (var sfx in sfxQueue)
        {
            PlayInternal(sfx);
        }

        sfxQueue.Clear();
    }

    private void PlayInternal(Sfx sfx)
    {
        var sound = sounds[sfx];
        var clip = sound.PickClip();
        if (clip is null || audioSource is null)
        {
            return;
        }

        audioSource.PlayOneShot(clip, sound.volume);

        // The pitch belongs to the whole flat output, so it also bends the effects still sounding on it.
        audioSource.Pitch = RandomRange(sound.pitch - sound.randomPitch, sound.pitch + sound.randomPitch);
    }

    private SourceHandler MakePositionalSource()
    {
        var holder = new GameObject("3DAudioSource", Transform);
        var source = holder.AddComponent<AudioSource>();
        source.Output = Mixer;
        Setup3DSource(source);
        source.Enabled = false;
        return new SourceHandler(holder.Transform, source);
    }

    private static float RandomRange(float min, float max) => min + ((max - min) * Random.Shared.NextSingle());
}
