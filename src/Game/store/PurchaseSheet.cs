using Korvane.Core.UI;
using Korvane.GameData;
using Skyraid.Platform.Input;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Store;

/// <summary>
/// The local store's purchase sheet, drawn above everything the game shows and taking every press while up, as a
/// platform store's sheet does: the product, its price, the word that no money is charged, and confirm or cancel.
/// Escape cancels. Made on the first purchase and kept across loads.
/// </summary>
public sealed class PurchaseSheet : Component
{
    public const string TemplateName = "PurchaseSheet";
    public const string TestNote = "Test purchase - no money is charged";

    public Label? productName;
    public Label? description;
    public Label? price;
    public Button? confirmButton;
    public Button? cancelButton;

    private Action? onConfirm;
    private Action? onCancel;

    /// <summary>The sheet is on show; the game's back key waits while it is.</summary>
    public static bool Showing => LocalStore.Sheet is { } sheet && sheet.Alive() && sheet.GameObject.ActiveSelf;

    public override void OnCreate()
    {
        confirmButton?.OnClick.AddListener(() => Answer(confirmed: true));
        cancelButton?.OnClick.AddListener(() => Answer(confirmed: false));
    }

    // After every Tick, so the game's own back key, which waits while the sheet is up, has already looked.
    public override void LateTick()
    {
        if (Input.BackPressed)
        {
            Answer(confirmed: false);
        }
    }

    /// <summary>Asks for the purchase of <paramref name="product"/> at <paramref name="priceText"/>; the sheet closes with either answer.</summary>
    public static void Show(Catalog.PurchaseData product, string priceText, Action confirm, Action cancel)
    {
        var sheet = LocalStore.Sheet;
        if (sheet is null || !sheet.Alive())
        {
            var made = Templates.Get(TemplateName).Instantiate();
            GameObject.DontDestroyOnLoad(made);
            sheet = made.GetComponent<PurchaseSheet>()!;
            LocalStore.Sheet = sheet;
        }

        sheet.productName?.Text = product.name;
        sheet.description?.Text = product.description ?? string.Empty;
        sheet.price?.Text = priceText;
        (sheet.onConfirm, sheet.onCancel) = (confirm, cancel);
        sheet.GameObject.SetActive(true);
    }

    private void Answer(bool confirmed)
    {
        UISounds.Click();
        GameObject.SetActive(false);
        var answer = confirmed ? onConfirm : onCancel;
        (onConfirm, onCancel) = (null, null);
        answer?.Invoke();
    }
}
