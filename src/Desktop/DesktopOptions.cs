namespace Skyraid.Desktop;

/// <summary>What the command line asked for.</summary>
public sealed record DesktopOptions
{
    /// <summary>Where everything the run writes goes: settings, caches, the backend's database.</summary>
    public required string DataDirectory { get; init; }

    /// <summary>A backend already running; null to start the local one.</summary>
    public Uri? BackendUrl { get; init; }

    public bool Headless { get; init; }

    /// <summary>How many frames to run before exiting; null to run until the game quits.</summary>
    public int? Frames { get; init; }

    /// <summary>A headless run ends a few frames after the base scene opens (or after <see cref="Frames"/>, if sooner).</summary>
    public bool UntilBase { get; init; }

    /// <summary>Where to save the last frame drawn, as a PNG file.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>A popup to show over the Base screen in place of the game; null for none.</summary>
    public Korvane.Core.UI.Popups.PopupType? Popup { get; init; }

    /// <summary>Shows the new player's base from the shipped game data, with no backend, in place of the game.</summary>
    public bool BaseFixture { get; init; }

    /// <summary>Shows a helicopter raiding a generated opponent's whole base, with no backend, in place of the game.</summary>
    public bool RaidFixture { get; init; }

    /// <summary>A play script to run over the game, exiting when it ends; null for none.</summary>
    public string? PlayPath { get; init; }

    /// <summary>The window's size in pixels; null for the default.</summary>
    public (int Width, int Height)? WindowSize { get; init; }

    /// <summary>A screen to open over the fixture's base; null for none.</summary>
    public Korvane.Core.UI.Screens.ScreenType? Screen { get; init; }

    /// <summary>How the local store answers purchases; its purchase sheet asks unless the command line chose an answer.</summary>
    public Korvane.Store.StoreAnswer StoreAnswer { get; init; }

    /// <summary>Shows the developer's cheat buttons, which every run keeps hidden otherwise.</summary>
    public bool Cheats { get; init; }

    public bool ShowHelp { get; init; }

    /// <summary>Only the game itself calls a backend; the previews show without one, and a backend named is already running.</summary>
    public bool StartsLocalBackend => BackendUrl is null && !BaseFixture && !RaidFixture && Popup is null;

    /// <summary>The user's local application-data folder with "skyraid" below it.</summary>
    public static string DefaultDataDirectory
    {
        get
        {
            var local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
            return Path.Combine(string.IsNullOrEmpty(local) ? Path.GetTempPath() : local, "skyraid");
        }
    }
}
