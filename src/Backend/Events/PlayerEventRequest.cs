using System.Text.Json.Nodes;
using Skyraid.Backend.Api;
using Skyraid.Backend.Functions;
using Skyraid.Backend.Storage;

namespace Skyraid.Backend.Events;

/// <summary>
/// "WritePlayerEvent": keeps a named event of the caller with its body. A "sessionTicket" in the body is dropped,
/// so no stored event can be used to call as the player.
/// </summary>
public sealed class PlayerEventRequest(IBackendStore database) : IClientRequest
{
    private const int MostNameLength = 64;

    public string Name => "WritePlayerEvent";

    public bool NeedsSession => true;

    public async Task<JsonNode?> HandleAsync(ClientCall call)
    {
        var name = RequestFields.Text(call.Body, "EventName");
        if (name.Length > MostNameLength || !name.All(static c => char.IsAsciiLetterOrDigit(c) || c == '_'))
        {
            throw RequestFields.Invalid("EventName", "at most " + MostNameLength + " letters, digits and underscores");
        }

        var body = RequestFields.OptionalObject(call.Body, "Body")?.DeepClone().AsObject() ?? new JsonObject();
        body.Remove(ExecuteCloudScript.SessionTicketKey);
        call.LoggedDetail = name;
        var account = call.SessionAccount.Id;
        var packed = EventBody.Pack(body.ToJsonString());
        await database.WriteAsync((connection, transaction) => EventStore.Append(connection, transaction, account, name, packed, call.Now));
        return new JsonObject { ["EventId"] = Secrets.NewToken()[..16] };
    }
}
