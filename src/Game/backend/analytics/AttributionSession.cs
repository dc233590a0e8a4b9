namespace Korvane.Backend.Analytics;

/// <summary>What the attribution service reports of a session it recorded: its own id of this device.</summary>
public sealed record AttributionSession(string Adid);
