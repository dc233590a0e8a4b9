/*
 * Turns JSON text into playable controllers, working from the outside in: Load deserialises,
 * Compile takes a controller, CompileState a clip and CompileTrack its keys. Each level extends a
 * path such as "controllers[0] 'door'.states[1] 'open'", which Require puts before the fault when
 * it stops at the first failed check. The library is constructed only after every entry has
 * compiled, so a failed load leaves nothing half built. States name each other in the file but are
 * linked by array index in the result, and Animator follows those indices without checking them
 * again.
 */
using System.Numerics;
using System.Text.Json;
using Skyraid.Platform.Serialization;
using Skyraid.Platform.Tweens;

namespace Skyraid.Platform.Animation;

/// <summary>
/// The animators' controllers read from one data file and checked once, so a clip that could not play fails at
/// load with the entry and field that are wrong rather than in the middle of a sequence.
/// </summary>
public sealed class AnimationLibrary
{
    /// <summary>
    /// Keyed by ordinal comparison, so 'Door' and 'door' are two controllers; Load fills it and
    /// nothing is added afterwards.
    /// </summary>
    private readonly Dictionary<string, AnimatorController> controllers;

    private AnimationLibrary(Dictionary<string, AnimatorController> controllers) => this.controllers = controllers;

    public IReadOnlyCollection<string> Names => controllers.Keys;

    /// <summary>The controllers in <paramref name="json"/>, checked.</summary>
    /// <exception cref="AnimationDataException">the text is no animation file, or a name, time, value, ease or state reference in it is wrong.</exception>
    public static AnimationLibrary Load(string json)
    {
        AnimationLibraryData data;
        try
        {
            data = JsonUtility.FromJson<AnimationLibraryData>(json);
        }
        catch (JsonException e)
        {
            // Gives malformed JSON the same exception type as a failed check, with the parser's
            // own exception kept as the inner one.
            throw new AnimationDataException("animations: " + e.Message, e);
        }

        var controllers = new Dictionary<string, AnimatorController>(StringComparer.Ordinal);
        for (var i = 0; i < data.controllers.Length; i++)
        {
            var entry = data.controllers[i];
            var where = $"controllers[{i}]";
            // Must come before the name checks, which dereference the entry; the ! after it only
            // tells the compiler what Require has already ensured.
            Require(entry is not null, where, "is empty");
            Require(entry!.name.Length > 0, where + ".name", "is empty");
            Require(!controllers.ContainsKey(entry.name), where + ".name", $"'{entry.name}' is named twice");
            controllers.Add(entry.name, Compile(entry, $"{where} '{entry.name}'"));
        }

        return new AnimationLibrary(controllers);
    }

    /// <summary>The controller named <paramref name="name"/>.</summary>
    /// <exception cref="KeyNotFoundException">the file names no such controller.</exception>
    public AnimatorController Get(string name) =>
        controllers.TryGetValue(name, out var controller) ? controller : throw new KeyNotFoundException($"no animator controller '{name}'");

    private static AnimatorController Compile(ControllerData entry, string where)
    {
        Require(entry.states.Length > 0, where + ".states", "is empty");
        var states = new AnimatorState[entry.states.Length];
        var names = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var i = 0; i < states.Length; i++)
        {
            var state = entry.states[i];
            var at = $"{where}.states[{i}]";
            Require(state is not null, at, "is empty");
            Require(state!.name.Length > 0, at + ".name", "is empty");
            Require(names.TryAdd(state.name, i), at + ".name", $"'{state.name}' is named twice");
            states[i] = CompileState(state, $"{at} '{state.name}'");
        }

        // References wait for this second pass, when names holds every state, so a state may lead
        // to one further down or to itself. With states idle and open, a next of 'open' becomes 1;
        // an empty next leaves -1.
        for (var i = 0; i < states.Length; i++)
        {
            var state = entry.states[i];
            var at = $"{where}.states[{i}] '{state.name}'";
            if (state.next.Length > 0)
            {
                Require(names.TryGetValue(state.next, out var next), at + ".next", $"no state named '{state.next}'");
                Require(!state.clip.loop, at + ".next", "a looping clip never runs out");
                states[i].Next = next;
            }

            // File order is kept because it is the priority: Animator takes the first transition
            // whose trigger is set.
            var transitions = new (string, int)[state.transitions.Length];
            for (var t = 0; t < transitions.Length; t++)
            {
                var transition = state.transitions[t];
                var tat = $"{at}.transitions[{t}]";
                Require(transition is not null, tat, "is empty");
                Require(transition!.trigger.Length > 0, tat + ".trigger", "is empty");
                Require(names.TryGetValue(transition.to, out var to), tat + ".to", $"no state named '{transition.to}'");
                transitions[t] = (transition.trigger, to);
            }

            states[i].Transitions = transitions;
        }

        return new AnimatorController(entry.name, states);
    }

    private static AnimatorState CompileState(StateData state, string where)
    {
        var clip = state.clip;
        Require(clip is not null, where + ".clip", "is missing");
        // Animator.Advance subtracts the length on each loop, so a looping clip of length zero
        // would never leave that method. Checked before the tracks and events, whose times are
        // measured against it.
        Require(float.IsFinite(clip!.length) && clip.length > 0f, where + ".clip.length", "must be a positive number of seconds");
        var tracks = new PoseTrack[clip.tracks.Length];
        for (var i = 0; i < tracks.Length; i++)
        {
            tracks[i] = CompileTrack(clip.tracks[i], clip.length, $"{where}.clip.tracks[{i}]");
        }

        // Events may stand in any order here, as they are sorted below; Animator walks them with a
        // single rising index and relies on that order.
        for (var i = 0; i < clip.events.Length; i++)
        {
            var e = clip.events[i];
            var at = $"{where}.clip.events[{i}]";
            Require(e is not null, at, "is empty");
            Require(e!.name.Length > 0, at + ".name", "is empty");
            RequireTime(e.time, clip.length, at + ".time");
        }

        // A stable sort: events at one time fire in the file's order.
        var events = clip.events.Select(static (e, i) => (e, i)).OrderBy(static p => p.e.time).ThenBy(static p => p.i).Select(static p => p.e).ToArray();
        return new AnimatorState(state.name, clip.length, clip.loop, tracks, events);
    }

    private static PoseTrack CompileTrack(TrackData track, float length, string where)
    {
        Require(track is not null, where, "is empty");
        // TryParse also accepts numerals, so '7' would parse to a value that is no member;
        // IsDefined turns it away. Case is ignored here but must match for the ease.
        Require(Enum.TryParse<TrackProperty>(track!.property, ignoreCase: true, out var property) && Enum.IsDefined(property), where + ".property", $"'{track.property}' is none of position, rotation, scale, active");
        Require(Enum.TryParse<Ease>(track.ease, ignoreCase: false, out var ease) && Enum.IsDefined(ease), where + ".ease", $"'{track.ease}' is no ease");
        // PoseTrack reads the first and last key without testing for an empty array.
        Require(track.keys.Length > 0, where + ".keys", "is empty");
        var size = property == TrackProperty.Active ? 1 : 3;
        var times = new float[track.keys.Length];
        var values = new Vector3[track.keys.Length];
        for (var i = 0; i < times.Length; i++)
        {
            var key = track.keys[i];
            var at = $"{where}.keys[{i}]";
            Require(key is not null, at, "is empty");
            RequireTime(key!.time, length, at + ".time");
            // PoseTrack scans forward for the surrounding keys, so times must not fall. Equal
            // times are allowed and make a jump: with keys at 0, 1, 1 and 2, time 1 gives the
            // second key's value and any later time starts from the third.
            Require(i == 0 || key.time >= times[i - 1], at + ".time", "comes before the key above it");
            Require(key.value.Length == size && key.value.All(float.IsFinite), at + ".value", $"must be {size} number{(size == 1 ? string.Empty : "s")}");
            times[i] = key.time;
            // An active flag travels in X alone, which PoseTrack compares with 0.5: [1] becomes
            // (1, 0, 0) and shows the object.
            values[i] = size == 1 ? new Vector3(key.value[0], 0f, 0f) : new Vector3(key.value[0], key.value[1], key.value[2]);
        }

        return new PoseTrack(track.target, property, ease, times, values);
    }

    /// <summary>
    /// Both ends count: in a 2 second clip 0 and 2 pass. An event at the very end still fires,
    /// since Animator reports events before it tests for the clip's end.
    /// </summary>
    private static void RequireTime(float time, float length, string where) =>
        Require(float.IsFinite(time) && time >= 0f && time <= length, where, $"must lie within the clip's 0 to {length} seconds");

    /// <summary>
    /// Arguments are evaluated before the call, so a condition or message cannot rely on its own
    /// check to guard a null; that takes an earlier Require.
    /// </summary>
    private static void Require(bool ok, string where, string fault)
    {
        if (!ok)
        {
            throw new AnimationDataException(where + ": " + fault);
        }
    }
}
