using System.Text.Json.Nodes;
using Skyraid.Backend.GameData;
using Skyraid.Backend.Storage;

namespace Skyraid.Backend.Functions;

/// <summary>
/// Runs server functions: one call of a player at a time, the calls of different players side by side. A call
/// takes the player's record from memory (or the store), runs the function, then hands everything it changed to the
/// writer as one unit, checked against the version it read, and answers once that unit is committed. When another
/// process wrote in between, the call runs again from the start on the record as stored.
/// </summary>
public sealed class FunctionRunner(IBackendStore store, ShippedData data, AccountLocks locks, PlayerRecords records)
{
    private const int Attempts = 3;

    /// <summary>The result and the outcome for the log; <paramref name="trackedAs"/>, when set, is written as the player's event of this call.</summary>
    public async Task<(JsonNode result, string outcome)> RunAsync(IServerFunction function, Account account, FunctionParameters parameters, long serverNow, string? trackedAs)
    {
        using var held = await locks.AcquireAsync(account.Id);
        var tracked = trackedAs is null ? null : EventBody.Pack(trackedAs);
        for (var attempt = 1; ; attempt++)
        {
            var call = new FunctionCall(store, data, account, parameters, serverNow, records.Take(account.Id));
            var result = function.Run(call);
            if (call.Refused || (!call.HasWrites && tracked is null))
            {
                records.Keep(account.Id, call.Unwritten);
                return (result, call.Outcome);
            }

            call.Prepare();
            try
            {
                await store.WriteAsync((connection, transaction) =>
                {
                    call.Commit(connection, transaction);
                    if (tracked is not null)
                    {
                        EventStore.Append(connection, transaction, account.Id, ExecuteCloudScript.ExecutionEvent, tracked, serverNow);
                    }

                    return true;
                });
                records.Keep(account.Id, call.Written);
                return (result, call.Outcome);
            }
            catch (WriteConflict) when (attempt < Attempts)
            {
            }
        }
    }
}
