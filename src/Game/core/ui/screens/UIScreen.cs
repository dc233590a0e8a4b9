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
