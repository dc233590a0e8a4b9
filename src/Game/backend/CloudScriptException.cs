namespace Korvane.Backend;

/// <summary>A queued server function that the backend refused: its message is the reply's own error text.</summary>
public sealed class CloudScriptException : Exception
{
    public CloudScriptException(string message)
        : base(message)
    {
    }
}
