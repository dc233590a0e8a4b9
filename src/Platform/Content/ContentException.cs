namespace Skyraid.Platform.Content;

/// <summary>The content host's manifest or a bundle is not what the store can use.</summary>
public sealed class ContentException(string message, Exception? innerException = null) : Exception(message, innerException);
