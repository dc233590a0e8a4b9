/*
 * Builds the popup that shows a research result, as a hidden full-size root holding a backdrop and
 * a fixed-size panel. The parts are made first, then handed to the popup component in one go, and
 * only then can the assemble and close buttons be bound to that component's methods. The
 * research-again button is returned unbound, because its click belongs to the research tab, which
 * is created after this popup and connects it there.
 */
using System.Numerics;
using Korvane.Core.UI.Theme;
using Skyraid.Platform;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Workshop.Research;

/// <summary>The layout of the result popup: the drawn-from cards in a panel over a dim backdrop, the outcome line and the way forward.</summary>
public static class ResearchPopupTemplate
{
    public static readonly Vector2 PanelSize = new(820f, 560f);

    /// <summary>The popup over <paramref name="parent"/>, closed, and its research-again button for the tab to bind.</summary>
    public static (UIResearchBlueprintPopup Popup, Button ResearchAgain) Popup(Transform parent)
    {
        var root = UITheme.Stretched(parent, "Research result").GameObject;
        root.SetActive(false);
        UITheme.Backdrop(root.Transform);
        var panel = UITheme.Panel(root.Transform, "Panel", PanelSize);
        UITheme.Header(panel, "RESEARCH");
        var result = UITheme.Text(UITheme.Widget(panel.Transform, "Result", Vector2.Zero).AlongTop(40f, UITheme.HeaderHeight + UITheme.SpacingSmall, UITheme.SpacingMedium), string.Empty, UITheme.BodySize, UITheme.TextColor, Alignment.MiddleCenter);
        result.Bold = true;
        // The top inset clears the header and the outcome line. The 120 at the bottom is where the
        // tokens line ends: 88 up plus its height of 32.
        var grid = ResearchTemplates.BlueprintGrid(UITheme.Stretched(panel.Transform, "Blueprints").Inset(UITheme.SpacingMedium, UITheme.SpacingMedium, UITheme.HeaderHeight + 56f, 120f));

        UITheme.Text(UITheme.Widget(panel.Transform, "Tokens caption", new Vector2(90f, 32f)).Anchor(Vector2.Zero, new Vector2(UITheme.SpacingMedium, 88f)), "TOKENS", UITheme.SmallSize, UITheme.MutedText, Alignment.MiddleLeft).Bold = true;
        var tokens = UITheme.Text(UITheme.Widget(panel.Transform, "Tokens", new Vector2(150f, 32f)).Anchor(Vector2.Zero, new Vector2(UITheme.SpacingMedium + 90f, 88f)), string.Empty, UITheme.SmallSize, UITheme.TextColor, Alignment.MiddleLeft);
        tokens.Bold = true;

        // PriceButton centres the button in its parent, so the anchor is set again below to bring
        // it to the panel's bottom edge; its size and price line stay.
        var again = ResearchTemplates.PriceButton(UITheme.PrimaryButton(panel.Transform, "Research again", "RESEARCH"), 0f);
        RectTransform.Of(again.Button.GameObject).Anchor(new Vector2(0.5f, 0f), new Vector2(0f, UITheme.SpacingMedium));
        var assemble = UITheme.PrimaryButton(panel.Transform, "Assemble", "ASSEMBLE");
        // This is the same bottom-centre place as the research-again button, so the two overlap if
        // both are active. The extra 12 puts it level with the close button.
        RectTransform.Of(assemble.GameObject).Anchor(new Vector2(0.5f, 0f), new Vector2(0f, UITheme.SpacingMedium + 12f));
        var close = UITheme.SecondaryButton(panel.Transform, "Close", "CLOSE");
        RectTransform.Of(close.GameObject).Anchor(new Vector2(1f, 0f), new Vector2(-UITheme.SpacingMedium, UITheme.SpacingMedium + 12f)).SizeDelta = new Vector2(150f, UITheme.ButtonHeight);

        var popup = (UIResearchBlueprintPopup)root.AddComponent(new UIResearchBlueprintPopup
        {
            prefab = Templates.Get(ResearchCardTemplates.BlueprintCard),
            researchButton = again.Button.GameObject,
            assembleButton = assemble.GameObject,
            bpCost = again.Price,
            bpCount = tokens,
            resultText = result,
            blueprintGrid = grid,
        });
        assemble.OnClick.AddListener(popup.OnClickAssemble);
        close.OnClick.AddListener(popup.OnClickClose);
        return (popup, again.Button);
    }
}
