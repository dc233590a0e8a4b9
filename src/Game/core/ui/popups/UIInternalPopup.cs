using Skyraid.Platform.Scene;

namespace Korvane.Core.UI.Popups;

/// <summary>A light panel inside a screen; the popup manager and the back key do not know it.</summary>
public class UIInternalPopup : Component
{
    public virtual void OnClickClose()
    {
        UISounds.Click();
        GameObject.SetActive(false);
    }
}
