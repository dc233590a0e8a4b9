/*
 * Builds the purchase sheet's object tree in code and registers the builder under the name
 * PurchaseSheet.Show asks for, so Register has to run before the first purchase that opens the
 * sheet. Build lays a stretched canvas, a backdrop and a panel, and hands the labels and buttons
 * to the PurchaseSheet component on the root. The product's texts stay empty here; Show fills them
 * for each purchase and then activates the root.
 */
using System.Numerics;
using Korvane.Core.UI.Theme;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Store;

/// <summary>The look of the purchase sheet: the window dimmed and a plain panel of the store's own, not the game's header.</summary>
public static class PurchaseSheetTemplate
{
    /// <summary>Above the game's popups and its network wait.</summary>
    public const int SortingOrder = 200;

    public static readonly Vector2 PanelSize = new(620f, 400f);

    private static readonly Color SheetColor = Color.FromBytes(250, 250, 252);
    private static readonly Color NoteColor = Color.FromBytes(176, 60, 40);

    public static void Register() => Templates.Register(PurchaseSheet.TemplateName, Build);

    private static void Build(GameObject root)
    {
        RectTransform.Of(root).Stretch();
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = SortingOrder;
        canvas.ReferenceResolution = UITheme.ReferenceResolution;
        // The backdrop covers the whole canvas and blocks the pointer, so a press beside the panel
        // does not reach the screens below.
        UITheme.Fill(RectTransform.Of(root), UITheme.BackdropColor, blocksPointer: true);
        var sheet = root.AddComponent<PurchaseSheet>();

        var panel = UITheme.Widget(root.Transform, "Sheet", PanelSize);
        UITheme.Fill(panel, SheetColor, blocksPointer: true);
        var store = UITheme.Text(UITheme.Widget(panel.Transform, "Store", Vector2.Zero).AlongTop(40f, UITheme.SpacingMedium, UITheme.SpacingLarge), "STORE", UITheme.SmallSize, UITheme.MutedText, Alignment.MiddleLeft);
        store.Bold = true;
        // The lines have fixed heights and offsets from the panel's top: product 60 to 108,
        // description 112 to 172, price 176 to 224, note 232 to 264. Making one taller means
        // moving those under it.
        sheet.productName = UITheme.Text(UITheme.Widget(panel.Transform, "Product", Vector2.Zero).AlongTop(48f, 60f, UITheme.SpacingLarge), string.Empty, UITheme.HeaderSize, UITheme.TextColor, Alignment.MiddleLeft);
        sheet.productName.Bold = true;
        sheet.description = UITheme.Text(UITheme.Widget(panel.Transform, "Description", Vector2.Zero).AlongTop(60f, 112f, UITheme.SpacingLarge), string.Empty, UITheme.SmallSize, UITheme.MutedText, Alignment.UpperLeft);
        sheet.price = UITheme.Text(UITheme.Widget(panel.Transform, "Price", Vector2.Zero).AlongTop(48f, 176f, UITheme.SpacingLarge), string.Empty, UITheme.TitleSize, UITheme.TextColor, Alignment.MiddleLeft);
        sheet.price.Bold = true;
        UITheme.Text(UITheme.Widget(panel.Transform, "Note", Vector2.Zero).AlongTop(32f, 232f, UITheme.SpacingLarge), PurchaseSheet.TestNote, UITheme.SmallSize, NoteColor, Alignment.MiddleLeft);

        var row = UITheme.Widget(panel.Transform, "Answers", Vector2.Zero).AlongBottom(UITheme.ButtonHeight + UITheme.EdgeDepth, UITheme.SpacingLarge);
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = UITheme.SpacingLarge;
        layout.ChildAlignment = Alignment.UpperCenter;
        sheet.cancelButton = UITheme.SecondaryButton(row.Transform, "Cancel", "CANCEL");
        sheet.confirmButton = UITheme.PrimaryButton(row.Transform, "Confirm", "CONFIRM");
        // PurchaseSheet.Showing reads the root's active flag, so the sheet has to start inactive
        // and wait for Show.
        root.SetActive(false);
    }
}
