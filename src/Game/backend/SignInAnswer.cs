namespace Korvane.Backend;

/// <summary>What the player typed to sign in: the identity's name and its password, which is sent once and never kept.</summary>
public sealed record SignInAnswer(string Name, string Password);
