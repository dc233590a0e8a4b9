namespace Korvane.Backend;

/// <summary>
/// A server function's reply the game cannot use: it returned nothing, it does not decode, or it lacks a record
/// the game takes over. The call has failed, so nothing of the reply is merged.
/// </summary>
public sealed class ReplyException : Exception
{
    public ReplyException(string message, Exception? innerException = null)
        : base(message, innerException)
    {
    }
}
