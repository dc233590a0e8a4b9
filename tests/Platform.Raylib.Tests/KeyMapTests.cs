/*
 * Checks the translation from the platform's keys to raylib's, first over the whole enum for gaps
 * and collisions, then at chosen keys for the right target.
 */
using Raylib_cs;
using Skyraid.Platform.Input;
using Skyraid.Platform.Raylib;

namespace Skyraid.Tests.Platform.Raylib;

public sealed class KeyMapTests
{
    [Fact]
    public void Every_key_reaches_its_own_raylib_key()
    {
        // None is left out because it alone may map to Null.
        var keys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();
        var codes = keys.Select(KeyMap.ToRaylib).ToArray();
        Assert.DoesNotContain(KeyboardKey.Null, codes);
        // Two keys sharing a code would make the distinct count smaller.
        Assert.Equal(codes.Length, codes.Distinct().Count());
        Assert.Equal(KeyboardKey.Null, KeyMap.ToRaylib(Key.None));
    }

    [Theory]
    [InlineData(Key.A, KeyboardKey.A)]
    [InlineData(Key.Z, KeyboardKey.Z)]
    [InlineData(Key.Digit7, KeyboardKey.Seven)]
    [InlineData(Key.F12, KeyboardKey.F12)]
    [InlineData(Key.Escape, KeyboardKey.Escape)]
    [InlineData(Key.KeypadEnter, KeyboardKey.KpEnter)]
    public void Ranges_line_up_at_their_ends(Key key, KeyboardKey expected) => Assert.Equal(expected, KeyMap.ToRaylib(key));
}
