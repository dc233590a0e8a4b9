namespace Skyraid.Backend.Storage;

/// <summary>One backend account: its id, when it was made (Unix ms), whether an operator banned it, its linked Google id.</summary>
public sealed record Account(string Id, long Created, bool Banned, string? GoogleId);
