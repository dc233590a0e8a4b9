using Korvane.Core;
using Korvane.Core.UI;
using Korvane.Core.UI.Popups;
using Korvane.Core.UI.Screens;
using Korvane.PlayerData;
using Skyraid.Platform.Scene;

namespace Korvane.Store;

/// <summary>
/// The store for the interface: its screen, its popups, their shared cards and the purchase sheet, registered
/// before the interface; and on the interface's root the part that reports the purchases a previous run left
/// unconfirmed once the player's record is loaded.
/// </summary>
public static class StoreContent
{
    public static void Register()
    {
        StoreCardTemplates.Register();
        PurchaseSheetTemplate.Register();
        if (!Templates.Contains(UITemplates.ScreenTemplate(ScreenType.Store)))
        {
            StoreScreenTemplate.Register();
        }

        if (!Templates.Contains(UITemplates.PopupTemplate(PopupType.StorePack)))
        {
            StorePopupTemplates.Register();
        }

        UIContent.AddToRoot(AddPendingReport);
    }

    private static void AddPendingReport(GameObject root) => root.AddComponent<PendingPurchaseReport>();
}
