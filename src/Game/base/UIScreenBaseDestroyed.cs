using Korvane.Core;
using Korvane.Core.UI.Popups;
using Korvane.Core.UI.Screens;

namespace Korvane.Base;

/// <summary>
/// Shown while the player comes back to a base that was raided meanwhile: it stays for <see cref="disableIn"/>
/// seconds of game time, cannot be closed, then gives way to the base screen and tells how the raid went.
/// </summary>
public sealed class UIScreenBaseDestroyed : UIScreen
{
    public const string Title = "YOU HAVE BEEN ATTACKED";
    public const string DestroyedText = "Your base has been destroyed.\nFortify your buildings to defend yourself!";
    public const string DefendedText = "You have defended your base.\nGood Job!";

    /// <summary>Seconds of game time before the screen gives way.</summary>
    public float disableIn = 5f;

    private RunServicesLink services;

    /// <summary>The raid destroyed the main base; it chooses the message shown when the screen gives way.</summary>
    public bool MainBaseDestroyed { get; set; }

    public override void OnActivate()
    {
        base.OnActivate();
        Schedule(nameof(Disable), disableIn, Disable);
    }

    /// <summary>The base screen, then the message about the raid.</summary>
    public void Disable()
    {
        var run = services.Get();
        run.Screens?.ShowScreen(ScreenType.Base);
        run.Popups?.ShowPopup<UIPopupGeneric>(PopupType.Generic).Setup(Title, MainBaseDestroyed ? DestroyedText : DefendedText);
    }

    // The player sees the raid's outcome first: the back key does nothing here.
    public override void OnCloseScreen()
    {
    }
}
