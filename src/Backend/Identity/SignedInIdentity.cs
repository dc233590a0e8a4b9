namespace Skyraid.Backend.Identity;

/// <summary>An identity of the provider: its stable id ("sub", as Google's: 21 decimal digits) and the name it was first chosen by.</summary>
public sealed record SignedInIdentity(string Subject, string Name);
