using System.Text.Json.Nodes;

namespace Skyraid.Backend.Api;

/// <summary>One request of the client API, answered at "/Client/" followed by its name.</summary>
public interface IClientRequest
{
    string Name { get; }

    /// <summary>Whether the caller must show a session ticket; only the logins do without.</summary>
    bool NeedsSession { get; }

    /// <summary>The reply's "data"; an <see cref="ApiException"/> answers an error instead.</summary>
    Task<JsonNode?> HandleAsync(ClientCall call);
}
