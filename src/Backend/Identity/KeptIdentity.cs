namespace Skyraid.Backend.Identity;

/// <summary>An identity as the provider keeps it: what a sign-in answers, and the hash of its password (none before passwords were asked for).</summary>
public sealed record KeptIdentity(SignedInIdentity Identity, string? PasswordHash);
