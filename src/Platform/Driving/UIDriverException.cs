namespace Skyraid.Platform.Driving;

/// <summary>A step of the UI driver could not be done: no such widget, a wait that ran out, the game gone.</summary>
public sealed class UIDriverException(string message) : Exception(message);
