using Korvane.Backend;
using Korvane.Core.UI;
using Korvane.Core.UI.Popups;
using Skyraid.Platform.Diagnostics;

namespace Korvane.Store;

/// <summary>
/// The game's side of a store purchase: a completed purchase is credited by the facade's purchase rule, which
/// queues "consumePurchases" with its transaction and receipt, and the store is told to confirm it only once the
/// backend says it credited it. A purchase left unconfirmed (a failed call, a cleared queue, a stop before the
/// credit) stays with the store and is reported again at the next start; the backend credits each transaction once,
/// so a report of one it credited already is confirmed without a second credit. Main thread only.
/// </summary>
public static class PurchaseCredits
{
    // What this run has reported already: each purchase goes to the backend at most once a run, so a purchase the
    // backend keeps refusing never turns into a loop of reloads.
    private static readonly HashSet<string> Reported = [];

    /// <summary>Credits every purchase the store completes from now on, and tells the player of one it could not complete.</summary>
    public static void Follow(IPurchaseService store)
    {
        ArgumentNullException.ThrowIfNull(store);
        store.PurchaseCompleted += purchase => _ = Credit(store, purchase);
        store.PurchaseFailed += static (_, reason) => ShowFailure(reason);
    }

    /// <summary>Reports the purchases a previous run left unconfirmed, once the player's record is loaded.</summary>
    public static async Task ReportPending(IPurchaseService store)
    {
        ArgumentNullException.ThrowIfNull(store);
        var pending = store.PendingPurchases.Where(static p => !Reported.Contains(p.TransactionId)).ToList();
        if (pending.Count == 0)
        {
            return;
        }

        try
        {
            pending.ForEach(static p => Reported.Add(p.TransactionId));
            var states = await PlayerProfileV2.PurchaseStates([.. pending.Select(static p => p.TransactionId)]);
            foreach (var purchase in pending)
            {
                if (states.consumed.Contains(purchase.TransactionId))
                {
                    store.Confirm(purchase.TransactionId);
                }
                else if (states.open.Contains(purchase.TransactionId))
                {
                    await Credit(store, purchase);
                }
            }
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Warning("the store's pending purchases wait for the next start: " + e.Message);
        }
    }

    /// <summary>A purchase the player cancelled needs no word; any other failure charged nothing, and the player is told so.</summary>
    private static void ShowFailure(string reason)
    {
        if (reason == PurchaseService.Cancelled)
        {
            return;
        }

        Log.Info("the store did not complete a purchase: " + reason);
        UIPopupManager.Instance?.ShowPopup<UIPopupGeneric>(PopupType.Generic).Setup("PURCHASE FAILED", "The store could not complete the purchase.\nNothing was charged.");
    }

    /// <summary>Forgets what this run reported, as a new process would.</summary>
    public static void Reset() => Reported.Clear();

    private static async Task Credit(IPurchaseService store, StorePurchase purchase)
    {
        Reported.Add(purchase.TransactionId);
        try
        {
            ActionIssuer.Instance.Issue(() => PlayerProfileV2.ProcessPurchase(purchase.ProductId, purchase.TransactionId, purchase.Receipt));
            await PlayerProfileV2.WaitForQueue();
            var states = await PlayerProfileV2.PurchaseStates([purchase.TransactionId]);
            if (states.consumed.Contains(purchase.TransactionId))
            {
                store.Confirm(purchase.TransactionId);
            }
            else
            {
                Log.Warning("the purchase of " + purchase.ProductId + " was not credited; it is reported again at the next start");
            }
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Warning("the purchase of " + purchase.ProductId + " is reported again at the next start: " + e.Message);
        }
    }
}
