namespace Skyraid.Platform.Raylib;

/// <summary>
/// Whether a window can be opened at all. Raylib crashes inside InitWindow when it finds no display instead of
/// failing, so on X11 and Wayland systems the display variables are looked at first.
/// </summary>
public static class DisplayCheck
{
    public static bool HasDisplay() => HasDisplay(Environment.GetEnvironmentVariable, OperatingSystem.IsWindows() || OperatingSystem.IsMacOS());

    /// <param name="environment">Reads an environment variable.</param>
    /// <param name="desktopAlwaysThere">True on systems whose desktop is part of the system (Windows, macOS).</param>
    public static bool HasDisplay(Func<string, string?> environment, bool desktopAlwaysThere) =>
        desktopAlwaysThere || !string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"));
}
