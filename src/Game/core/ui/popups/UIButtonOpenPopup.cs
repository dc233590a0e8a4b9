/*
 * Plays the click sound, then shows the popup set in popupType; without a popup manager nothing
 * opens.
 */
using Korvane.Core.UI.Screens;

namespace Korvane.Core.UI.Popups;

/// <summary>A button that opens its popup.</summary>
public sealed class UIButtonOpenPopup : UIButton
{
    public PopupType popupType;

    public override void OnClick()
    {
        UISounds.Click();
        UIPopupManager.Instance?.ShowPopup(popupType);
    }
}
