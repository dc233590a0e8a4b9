namespace Korvane.Core.UI.Screens;

/// <summary>A button that shows its screen as the main screen.</summary>
public sealed class UIButtonOpenScreen : UIButton
{
    public ScreenType screenType = ScreenType.None;

    public override void OnClick() => UIScreenManager.Instance?.ShowScreen(screenType);
}
