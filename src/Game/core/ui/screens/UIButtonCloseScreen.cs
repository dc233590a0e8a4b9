using Korvane.Core.UI.Popups;

namespace Korvane.Core.UI.Screens;

/// <summary>
/// A close button: it closes the nearest inner panel above it, or else the screen and the popup it lies in.
/// </summary>
public sealed class UIButtonCloseScreen : UIButton
{
    public UIScreen? myScreen;
    public UIPopup? myPopup;
    public UIInternalPopup? myInternalPopup;

    public override void OnCreate()
    {
        base.OnCreate();
        myScreen = GetComponentInParent<UIScreen>(includeInactive: true);
        myPopup = GetComponentInParent<UIPopup>(includeInactive: true);
        myInternalPopup = GetComponentInParent<UIInternalPopup>(includeInactive: true);
    }

    public override void OnClick()
    {
        if (myInternalPopup is not null)
        {
            myInternalPopup.OnClickClose();
            return;
        }

        myScreen?.OnCloseScreen();
        myPopup?.OnClickClose();
    }
}
