/*
 * Builds the popup shown when blueprint tokens run out. Its header and message are fixed here, so
 * UIPopupTokensDepleted receives only the two buttons and the price label, whose text starts
 * empty.
 */
using System.Numerics;
using Korvane.Core.UI.Theme;
using Korvane.GameData;
using Skyraid.Platform.UI;

namespace Korvane.Core.UI.Popups;

/// <summary>The layout of the tokens popup: the word that tokens ran out, then the missions' way beside the 200 tokens for gold.</summary>
public static class TokensDepletedTemplate
{
    public static readonly Vector2 PanelSize = new(680f, 400f);

    private const float IconSide = 40f;

    public static void Register() => UITemplates.RegisterPopup<UIPopupTokensDepleted>(PopupType.TokensDepleted, PanelSize, Fill);

    private static void Fill(UIPopupTokensDepleted popup, PopupFrame frame)
    {
        frame.Header.Text = "OUT OF BLUEPRINT TOKENS";
        var rowHeight = UITheme.ButtonHeight + UITheme.EdgeDepth;
        // The bottom inset reserves the button row plus a gap, so the message is centred in the
        // space that remains.
        var message = UITheme.Stretched(frame.Content.Transform, "Description").Inset(0f, 0f, 0f, rowHeight + UITheme.SpacingLarge);
        // The number comes from the popup's own amount, so the message follows it when that
        // changes.
        UITheme.Text(message, "Earn blueprint tokens from MISSIONS,\nor buy " + UIPopupTokensDepleted.amount + " tokens now.", UITheme.BodySize, UITheme.TextColor, Alignment.MiddleCenter);

        var row = UITheme.Widget(frame.Content.Transform, "Buttons", Vector2.Zero).AlongBottom(rowHeight);
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = UITheme.SpacingLarge;
        layout.ChildAlignment = Alignment.UpperCenter;
        popup.missionsButton = UITheme.SecondaryButton(row.Transform, "Missions", "MISSIONS");
        // The caption is empty because the gold icon and the price are laid over the button
        // instead, the icon left of centre and the price right.
        var buy = UITheme.PrimaryButton(row.Transform, "Buy", string.Empty);
        UITheme.CurrencyIcon(buy.Transform, RewardType.HC, IconSide).Anchor(new Vector2(0.5f, 0.5f), new Vector2(-50f, 0f));
        popup.costHC = UITheme.Text(UITheme.Widget(buy.Transform, "Cost", new Vector2(110f, UITheme.ButtonHeight)).Anchor(new Vector2(0.5f, 0.5f), new Vector2(36f, 0f)), string.Empty, UITheme.ButtonSize, UITheme.LightText, Alignment.MiddleLeft);
        popup.costHC.Bold = true;
        // Keeps a long price on one line instead of breaking it within the 110-wide label.
        popup.costHC.Wrap = false;
        popup.buyButton = buy;
    }
}
