namespace Korvane.Backend.Client;

/// <summary>A player event the game reports: its name and its body of values.</summary>
public sealed class WriteClientPlayerEventRequest
{
    public string EventName { get; set; } = "";

    public Dictionary<string, object?>? Body { get; set; }
}
