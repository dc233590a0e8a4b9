using Korvane.Core.UI.Screens;

namespace Korvane.Core.UI.Widgets;

/// <summary>A button that opens and closes its tooltip; the tooltip starts hidden each time the button is shown.</summary>
public sealed class UIButtonTooltip : UIButton
{
    public UITooltip? tooltip;

    public override void OnActivate() => tooltip?.GameObject.Toggle(false);

    public override void OnClick() => OnToggleTooltip();

    public void OnToggleTooltip()
    {
        UISounds.Click();
        tooltip?.GameObject.Toggle(!tooltip.GameObject.ActiveSelf);
    }
}
