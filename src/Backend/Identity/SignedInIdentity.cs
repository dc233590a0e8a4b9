namespace Skyraid.Backend.Identity;

/// <summary>
/// An identity of the provider: its stable id ("sub", as Google's: 21 decimal digits), the name it was first chosen
/// by, and whether it has a password yet (one made before passwords were asked for gets it on its own device).
/// </summary>
public sealed record SignedInIdentity(string Subject, string Name, bool HasPassword);
