using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Core.UI.Popups;

/// <summary>
/// A modal panel above the screens, registered with <see cref="UIPopupManager"/> under its <see cref="popupType"/>
/// and drawn on a layer of its own (<see cref="Canvas"/>). While a popup is shown the base camera stays still.
/// </summary>
public class UIPopup : Component
{
    public PopupType popupType;

    /// <summary>Runs once, at the next close through <see cref="OnClickClose"/>, and is then forgotten.</summary>
    public Action? OnCloseCallback;

    private Canvas? canvas;
    private RunServicesLink services;

    /// <summary>The run's services, found on first use.</summary>
    protected RunServices Services => services.Get();

    /// <summary>The popup's own drawing layer; one is added when the popup was built without it.</summary>
    public Canvas Canvas => canvas.Alive() ? canvas! : canvas = GetComponent<Canvas>() ?? AddComponent<Canvas>();

    public override void OnActivate() => Services.Cameras?.HoldBaseCamera(this, true);

    public override void OnDeactivate() => Services.Cameras?.HoldBaseCamera(this, false);

    /// <summary>Whether the back key may close the popup.</summary>
    public virtual bool CanClose() => true;

    /// <summary>The popup's close action: the click, the popup hidden, then its close callback once.</summary>
    public virtual void OnClickClose()
    {
        UISounds.Click();
        GameObject.SetActive(false);

        // Taken before it runs, so a callback that opens the popup again with a new callback keeps the new one.
        var callback = OnCloseCallback;
        OnCloseCallback = null;
        callback?.Invoke();
    }
}
