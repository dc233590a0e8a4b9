namespace Skyraid.Desktop.Play;

/// <summary>A play script could not be read or played: the message names the file and the line.</summary>
public sealed class PlayScriptException(string message, Exception? innerException = null) : Exception(message, innerException);
