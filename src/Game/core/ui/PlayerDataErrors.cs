using Korvane.Backend;
using Korvane.Core.UI.Popups;
using Korvane.Core.UI.Screens;
using Korvane.GameData;
using Korvane.PlayerData;

namespace Korvane.Core.UI;

/// <summary>
/// What the player sees when the game's rules refuse an action: a popup with a fixed title and text, a popup that
/// offers what is missing, the store, or the wait for the backend. Nothing changed and nothing was sent, so every
/// reaction is only presentation. Main thread only.
/// </summary>
public static class PlayerDataErrors
{
    // Made once and reused for every popup of the same refusal.
    private static readonly Action CloseUnderlyingPopup = static () => UIPopupManager.Instance?.TryCloseSomething();
    private static readonly Action CloseFullVault = CancelMineSelection;

    /// <summary>Shows the reaction to <paramref name="e"/> and returns at once; it does not wait for the player.</summary>
    public static void HandleError(DataException e)
    {
        ArgumentNullException.ThrowIfNull(e);
        var popups = UIPopupManager.Instance;
        switch (e.code)
        {
            case DataException.Code.CleaningInProgress:
                // Closing the message also closes the clearing popup it was raised from.
                Message("ALREADY CLEARING", "You can only clear one debris at a time.")?.SetCloseAction(CloseUnderlyingPopup);
                break;
            case DataException.Code.NoAllSlotsClean:
                Message("CANNOT CLEAR FOG", "To Clear the Fog, First you need to clear all Debris in the previous island.")?.SetCloseAction(CloseUnderlyingPopup);
                break;
            case DataException.Code.InsufficientFL or DataException.Code.InsufficientSC:
                // The refusal carries the action's whole price; the get-more popup works out what is missing.
                popups?.ShowPopup<UIPopupGetMore>(PopupType.GetMore).Setup(e.code, Price(e), cancelBuildingSelection: false);
                break;
            case DataException.Code.InsufficientHC:
                UIScreenManager.Instance?.AddScreen(ScreenType.Store);
                break;
            case DataException.Code.InsufficientBP:
                popups?.ShowPopup(PopupType.TokensDepleted);
                break;
            case DataException.Code.InsufficientHelicopterBP:
                Message("NO ENOUGH BLUEPRINTS", "You need to research more helicopters to get more.");
                break;
            case DataException.Code.BuilderBusy:
                popups?.ShowPopup(PopupType.BuilderLimit);
                break;
            case DataException.Code.VaultFull:
                popups?.ShowPopup<UIPopupGeneric>(PopupType.Generic).Setup(UIPopupGeneric.PopupType.VaultFull, "").SetCloseAction(CloseFullVault);
                break;
            case DataException.Code.IsDummyBuilding or DataException.Code.IsDummyHelicopter:
                // The object still has the id the game gave it; the backend's own comes with the queue's drain.
                PlayerProfileV2.ShowWaiting();
                break;
            case DataException.Code.InsufficientVaultCapacity:
                Message("VAULT NEEDS UPGRADE", "Upgrade your VAULT to increase its capacity.");
                break;
            case DataException.Code.AllSlotsUsed:
                Message("QUEUE FULL", "Complete forge jobs to free up slots.");
                break;
            case DataException.Code.NameTaken:
                Message("ATTENTION", "This username is already in use.");
                break;
            case DataException.Code.InvalidName:
                Message("ATTENTION", "This username is invalid.");
                break;
            case DataException.Code.Unknown:
                Message("ATTENTION", "Unknown error has occurred.");
                break;
            case DataException.Code.NotImplemented:
                Message("COMING SOON", "Wait for new game updates to continue.");
                break;
            default:
                popups?.ShowPopup<UIPopupGeneric>(PopupType.Generic).Setup(UIPopupGeneric.PopupType.Generic, e.code.ToPrettyString());
                break;
        }
    }

    /// <summary>The whole price a shortage refusal names as its first extra; none counts as nothing missing.</summary>
    private static long Price(DataException e) => e.extras.Length > 0 ? Convert.ToInt64(e.extras[0], System.Globalization.CultureInfo.InvariantCulture) : 0;

    /// <summary>The generic popup shown with one "OK" button, a title and a text.</summary>
    private static UIPopupGeneric? Message(string title, string text) =>
        UIPopupManager.Instance?.ShowPopup<UIPopupGeneric>(PopupType.Generic).Setup(title, text);

    /// <summary>A full vault refused a mine's collection: closing the message lets go of the mine.</summary>
    private static void CancelMineSelection()
    {
        RunServices.Find().BaseView?.CancelMineSelection();
    }
}
