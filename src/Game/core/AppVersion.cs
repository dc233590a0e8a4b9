namespace Korvane.Core;

/// <summary>The game's version as players and the backend see it: the game assembly's version, three parts.</summary>
public static class AppVersion
{
    public static readonly string Current = typeof(AppVersion).Assembly.GetName().Version?.ToString(3) ?? "0.0.0";
}
