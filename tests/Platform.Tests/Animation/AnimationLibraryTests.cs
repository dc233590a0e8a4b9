/*
 * Loads animation controllers from JSON text and checks that a faulty file is refused with a
 * message leading to the faulty entry, while a sound one can be looked up by controller name. Load
 * does the checking, so a bad reference or time is reported before anything plays.
 */
using Skyraid.Platform.Animation;

namespace Skyraid.Tests.Platform.Animation;

public sealed class AnimationLibraryTests
{
    /// <summary>
    /// Each row pairs a file with a part of the message it must cause. The path gives an entry's
    /// index and, once it has one, its name, as in controllers[0] 'a'.states[0] 's'. Times are
    /// checked against their surroundings: an event at 2 lies outside a clip of length 1, and a key
    /// at 0.2 may not follow one at 0.5. In the last row the length has the wrong JSON type, and
    /// only the general prefix is expected.
    /// </summary>
    public static TheoryData<string, string> Faults => new()
    {
        { """{ "controllers": [{ "name": "", "states": [] }] }""", "controllers[0].name: is empty" },
        { """{ "controllers": [{ "name": "a", "states": [{ "name": "s", "clip": { "length": 1 } }] }, { "name": "a", "states": [] }] }""", "controllers[1].name: 'a' is named twice" },
        { """{ "controllers": [{ "name": "a", "states": [{ "name": "s", "clip": { "length": 0 } }] }] }""", "controllers[0] 'a'.states[0] 's'.clip.length" },
        { """{ "controllers": [{ "name": "a", "states": [{ "name": "s", "next": "t", "clip": { "length": 1 } }] }] }""", "states[0] 's'.next: no state named 't'" },
        { """{ "controllers": [{ "name": "a", "states": [{ "name": "s", "transitions": [{ "trigger": "go", "to": "x" }], "clip": { "length": 1 } }] }] }""", "states[0] 's'.transitions[0].to: no state named 'x'" },
        { """{ "controllers": [{ "name": "a", "states": [{ "name": "s", "clip": { "length": 1, "events": [{ "time": 2, "name": "end" }] } }] }] }""", "states[0] 's'.clip.events[0].time" },
        { """{ "controllers": [{ "name": "a", "states": [{ "name": "s", "clip": { "length": 1, "tracks": [{ "property": "colour", "keys": [] }] } }] }] }""", "clip.tracks[0].property: 'colour'" },
        { """{ "controllers": [{ "name": "a", "states": [{ "name": "s", "clip": { "length": 1, "tracks": [{ "property": "position", "ease": "Wobbly", "keys": [] }] } }] }] }""", "clip.tracks[0].ease: 'Wobbly'" },
        { """{ "controllers": [{ "name": "a", "states": [{ "name": "s", "clip": { "length": 1, "tracks": [{ "property": "scale", "keys": [{ "time": 0, "value": [1, 1] }] }] } }] }] }""", "clip.tracks[0].keys[0].value: must be 3 numbers" },
        { """{ "controllers": [{ "name": "a", "states": [{ "name": "s", "clip": { "length": 1, "tracks": [{ "property": "active", "keys": [{ "time": 0.5, "value": [1] }, { "time": 0.2, "value": [0] }] }] } }] }] }""", "clip.tracks[0].keys[1].time: comes before" },
        { """{ "controllers": [{ "name": "a", "states": [{ "name": "s", "clip": { "length": "long" } }] }] }""", "animations: " },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_file_that_cannot_play_is_refused_naming_the_entry_and_field(string json, string named)
    {
        // Throws accepts this exact type only, so a JSON error has to arrive wrapped in it too.
        var fault = Assert.Throws<AnimationDataException>(() => AnimationLibrary.Load(json));

        Assert.Contains(named, fault.Message);
    }

    [Fact]
    public void A_sound_file_gives_its_controllers_by_name()
    {
        var library = AnimationLibrary.Load("""{ "controllers": [{ "name": "a", "states": [{ "name": "s", "clip": { "length": 1 } }] }] }""");

        Assert.Equal("s", library.Get("a").States[0].Name);
        // A name that is not in the file throws instead of giving null.
        Assert.Throws<KeyNotFoundException>(() => library.Get("b"));
    }
}
