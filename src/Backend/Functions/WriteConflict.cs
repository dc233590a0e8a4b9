namespace Skyraid.Backend.Functions;

/// <summary>What a call read changed before it could write (another process wrote it); the call runs again from the start.</summary>
public sealed class WriteConflict() : Exception("the stored state changed while the call ran");
