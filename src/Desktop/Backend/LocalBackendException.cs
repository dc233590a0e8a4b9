namespace Skyraid.Desktop;

/// <summary>The local backend could not be started: not found, exited, or silent past its time-out.</summary>
public sealed class LocalBackendException(string message, Exception? innerException = null) : Exception(message, innerException);
