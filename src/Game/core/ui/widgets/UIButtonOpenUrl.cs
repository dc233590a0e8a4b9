using Korvane.Core.UI.Screens;

namespace Korvane.Core.UI.Widgets;

/// <summary>A button that opens its web page in the system's browser.</summary>
public sealed class UIButtonOpenUrl : UIButton
{
    public string url = "";

    public override void OnClick() => OnClickOpenUrl();

    public void OnClickOpenUrl()
    {
        UISounds.Click();
        SystemBrowser.Open(url);
    }
}
