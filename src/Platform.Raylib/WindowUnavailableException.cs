namespace Skyraid.Platform.Raylib;

/// <summary>The window could not be opened: no display, or no OpenGL 3.3.</summary>
public sealed class WindowUnavailableException(string message) : Exception(message);
