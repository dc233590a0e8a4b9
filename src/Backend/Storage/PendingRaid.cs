namespace Skyraid.Backend.Storage;

/// <summary>A raid a real player made on this player's base, not yet shown on it: the buildings destroyed and the share of the base.</summary>
public sealed record PendingRaid(long Id, string Attacker, string[] Destroyed, float Share, long Time);
