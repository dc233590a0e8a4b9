namespace Skyraid.Backend.Hosting;

/// <summary>A command line the backend cannot run with.</summary>
public sealed class BackendOptionsException(string message) : Exception(message);
