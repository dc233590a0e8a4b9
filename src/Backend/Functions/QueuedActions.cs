using Korvane.Functions;
using Skyraid.Backend.Functions.Duties;

namespace Skyraid.Backend.Functions;

/// <summary>
/// The backend's side of every declared server function. Most are the game's own rule; these few do more, or
/// something else, because only the backend holds what they judge: the uploaded base layout, the raids of real
/// players, the store's receipts, the offered opponents and the raid in progress.
/// </summary>
public static class QueuedActions
{
    public static IEnumerable<IServerFunction> All(PurchaseReceipts receipts)
    {
        var purchases = new StorePurchases(receipts);
        var duties = new Dictionary<ServerFunction, QueuedAction>
        {
            [ServerFunctions.UpdateBaseData] = new(ServerFunctions.UpdateBaseData, static r => BaseLayout.Apply(r.Player, r.Args.Of(ServerFunctions.BaseRecord))),
            [ServerFunctions.CheckForRealAttack] = new(ServerFunctions.CheckForRealAttack, static r => RealRaids.Apply(r.Call)),
            [ServerFunctions.ConsumePurchases] = new(ServerFunctions.ConsumePurchases, purchases.Credit),
            [ServerFunctions.EnterMatch] = new(ServerFunctions.EnterMatch, RaidDuties.EnterMatch) { Opponents = RaidDuties.Offered },
            [ServerFunctions.MatchOver] = new(ServerFunctions.MatchOver, RaidDuties.MatchOver) { Opponents = RaidDuties.Raided },

            // The game merges this reply without looking for an error, so a refused step answers the record's own.
            [ServerFunctions.NextFtueStep] = new(ServerFunctions.NextFtueStep) { AnswersRecordWhenRefused = true },
        };
        return ServerFunctions.All.Select(f => duties.GetValueOrDefault(f) ?? new QueuedAction(f));
    }
}
