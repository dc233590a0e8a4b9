using Korvane.Core.UI.Screens;
using Skyraid.Platform.UI;

namespace Korvane.Core.UI.Widgets;

/// <summary>A button that shows and hides an info box; the box starts hidden each time the button is shown.</summary>
public sealed class UIButtonMoreInfo : UIButton
{
    public Label? moreInfoText;
    public Image? moreInfoBox;

    public override void OnActivate() => moreInfoBox?.GameObject.Toggle(false);

    public void Setup(string text)
    {
        if (moreInfoText is not null)
        {
            moreInfoText.Text = text;
        }
    }

    public override void OnClick() => OnClickButton();

    public void OnClickButton() => moreInfoBox?.GameObject.Toggle(!moreInfoBox.GameObject.ActiveSelf);
}
