using Korvane.Backend;
using Korvane.Core;
using Skyraid.Platform.Scene;

namespace Korvane.Store;

/// <summary>
/// Reports the store's unconfirmed purchases each time a player's record is loaded (a login, a reload, a soft
/// restart). The record is a new object at every load, and the login's own change event reaches no one, so the
/// part looks each frame whether the loaded record is still the one it reported for.
/// </summary>
public sealed class PendingPurchaseReport : Component
{
    private RunServicesLink services;
    private object? reportedFor;

    public override void OnStart() => services.Get().PurchaseSheetShowing = static () => PurchaseSheet.Showing;

    public override void Tick()
    {
        if (!PlayerProfileV2.loaded || ReferenceEquals(reportedFor, PlayerProfileV2.client))
        {
            return;
        }

        reportedFor = PlayerProfileV2.client;
        _ = PurchaseCredits.ReportPending(PurchaseService.Current);
    }
}
