namespace Skyraid.Backend.Identity;

/// <summary>What a verified ID token says: who issued it, for which client, whose it is and when it was made and ends (Unix seconds).</summary>
public sealed record IdTokenClaims(string Issuer, string Audience, string Subject, long IssuedAt, long Expires);
