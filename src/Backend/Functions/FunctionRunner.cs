using System.Text.Json.Nodes;
using Skyraid.Backend.GameData;
using Skyraid.Backend.Storage;

namespace Skyraid.Backend.Functions;

/// <summary>
/// Runs server functions: one call of a player at a time, the calls of different players side by side. A call
/// reads, runs the function, then writes everything it changed in one transaction, checked against what it read;
/// when another process wrote in between, the call runs again from the start.
/// </summary>
public sealed class FunctionRunner(BackendDatabase database, ShippedData data, AccountLocks locks)
{
    private const int Attempts = 3;

    /// <summary>The result and the outcome for the log; <paramref name="trackedAs"/>, when set, is written as the player's event of this call.</summary>
    public async Task<(JsonNode result, string outcome)> RunAsync(IServerFunction function, Account account, FunctionParameters parameters, long serverNow, string? trackedAs)
    {
        using var held = await locks.AcquireAsync(account.Id);
        for (var attempt = 1; ; attempt++)
        {
            var call = new FunctionCall(database, data, account, parameters, serverNow);
            var result = function.Run(call);
            if (call.Refused || (!call.HasWrites && trackedAs is null))
            {
                return (result, call.Outcome);
            }

            try
            {
                await database.WriteAsync((connection, transaction) =>
                {
                    call.Commit(connection, transaction);
                    if (trackedAs is not null)
                    {
                        EventStore.Append(connection, transaction, account.Id, ExecuteCloudScript.ExecutionEvent, trackedAs, serverNow);
                    }
                });
                return (result, call.Outcome);
            }
            catch (WriteConflict) when (attempt < Attempts)
            {
            }
        }
    }
}
