namespace Skyraid.Backend.Storage;

/// <summary>
/// The raid in progress as the backend took it at its first flight: the opponent's account id, its record as
/// offered, and the backend's own time when that flight arrived (Unix ms), which the raid is timed from.
/// </summary>
public sealed record StoredMatch(string EnemyId, string Opponent, long Entered);
