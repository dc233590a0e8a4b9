namespace Skyraid.Backend.Api;

/// <summary>Ends a request with an error reply; thrown before anything was written, or inside the transaction that it rolls back.</summary>
public sealed class ApiException(ApiError error) : Exception(error.Message)
{
    public ApiError Error { get; } = error;
}
