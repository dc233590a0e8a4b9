namespace Skyraid.Platform.Video;

/// <summary>A video file that is not a whole, well-formed clip: its message says what is wrong with it.</summary>
public sealed class VideoFormatException(string message, Exception? innerException = null) : Exception(message, innerException);
