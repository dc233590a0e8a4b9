using Skyraid.Platform.Scene;

namespace Korvane.Core.UI.Screens;

/// <summary>
/// A full-screen panel, registered with <see cref="UIScreenManager"/> under its <see cref="screenType"/>. It is
/// hidden, shown as the main screen, or shown as an overlay above the others (<see cref="wasAdded"/>).
/// </summary>
public class UIScreen : Component
{
    public ScreenType screenType = ScreenType.None;

    /// <summary>While this is the main screen the world is not drawn behind it.</summary>
    public bool disableCamera = true;

    /// <summary>True when last shown as an overlay, false when last shown as the main screen.</summary>
    public bool wasAdded;

    private RunServicesLink services;

    /// <summary>The run's services, found on first use.</summary>
    protected RunServices Services => services.Get();

    /// <summary>A screen that hides the world holds the base camera still while it is shown, so a drag on it never pans the hidden base.</summary>
    public override void OnActivate()
    {
        if (disableCamera)
        {
            Services.Cameras?.HoldBaseCamera(this, true);
        }
    }

    public override void OnDeactivate() => Services.Cameras?.HoldBaseCamera(this, false);

    /// <summary>
    /// The screen's close request (its close button, the back key). The base hides the screen and shows nothing
    /// in its place; screens that lead somewhere else override it.
    /// </summary>
    public virtual void OnCloseScreen()
    {
        UISounds.Click();
        UIScreenManager.Instance?.HideScreen(screenType);
    }
}
