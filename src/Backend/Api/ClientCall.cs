using System.Text.Json.Nodes;
using Skyraid.Backend.Storage;

namespace Skyraid.Backend.Api;

/// <summary>One request being answered: its body, the caller's account when it showed a session, and what its log line says.</summary>
public sealed class ClientCall(JsonObject body, Account? account, long now)
{
    public JsonObject Body { get; } = body;

    /// <summary>The account of the session ticket; none for the logins.</summary>
    public Account? Account { get; } = account;

    public Account SessionAccount => Account ?? throw new InvalidOperationException("the request was answered without a session");

    /// <summary>The server's time when the request came (Unix ms).</summary>
    public long Now { get; } = now;

    /// <summary>The account the log line names: the session's, or the one a login found.</summary>
    public string? LoggedAccount { get; set; } = account?.Id;

    /// <summary>What the log line adds after the request's name (the server function's name), never a secret.</summary>
    public string? LoggedDetail { get; set; }

    /// <summary>The outcome the log line names when the request succeeded (a refusal's code, a script error).</summary>
    public string LoggedResult { get; set; } = "OK";
}
