namespace Skyraid.Platform.Raylib;

/// <summary>How the window opens.</summary>
public sealed record WindowSettings(string Title = "Skyraid", int Width = 1280, int Height = 720, int TargetFrameRate = 60);
