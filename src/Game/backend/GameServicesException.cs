namespace Korvane.Backend;

/// <summary>A step of the platform sign-in that failed; its message says which and why.</summary>
public sealed class GameServicesException(string message) : Exception(message);
