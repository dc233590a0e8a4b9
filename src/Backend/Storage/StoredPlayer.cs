namespace Skyraid.Backend.Storage;

/// <summary>
/// A player's stored record as JSON, the count of writes it has had (each write checks it, so two writers can never
/// both win), and the latest action time it was judged at.
/// </summary>
public sealed record StoredPlayer(string Record, long Version, long LastNow);
