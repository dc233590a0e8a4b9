using Korvane.Core.UI.Screens;

namespace Korvane.Progression.Options;

/// <summary>The settings: one on/off row per setting, each applied as it is flipped. Closed, it returns to the base.</summary>
public sealed class UIScreenSettings : UIScreen
{
    public override void OnCloseScreen()
    {
        base.OnCloseScreen();
        Services.Screens?.ShowScreen(ScreenType.Base);
    }
}
