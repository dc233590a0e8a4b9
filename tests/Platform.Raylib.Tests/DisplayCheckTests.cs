/*
 * Checks that HasDisplay says yes when either display variable has text or the desktop flag is
 * set, with a local function standing in for the process environment so the machine running the
 * tests has no influence.
 */
using Skyraid.Platform.Raylib;

namespace Skyraid.Tests.Platform.Raylib;

public sealed class DisplayCheckTests
{
    [Theory]
    [InlineData(null, null, false, false)]
    [InlineData("", "", false, false)]
    [InlineData(":99", null, false, true)]
    [InlineData(null, "wayland-0", false, true)]
    [InlineData(null, null, true, true)]
    public void A_window_is_tried_only_where_a_display_is_named(string? display, string? wayland, bool desktopAlwaysThere, bool expected)
    {
        string? Environment(string name) => name switch
        {
            "DISPLAY" => display,
            "WAYLAND_DISPLAY" => wayland,
            _ => null,
        };

        // An empty variable counts like an unset one.
        Assert.Equal(expected, DisplayCheck.HasDisplay(Environment, desktopAlwaysThere));
    }
}
