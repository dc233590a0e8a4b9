namespace Korvane.Backend.Client;

/// <summary>A server function that failed while running. The game reads only its name.</summary>
public sealed class ScriptExecutionError
{
    /// <summary>The error's name: a backend error code name, or a number.</summary>
    public string? Error { get; set; }

    public string? Message { get; set; }

    public string? StackTrace { get; set; }
}
