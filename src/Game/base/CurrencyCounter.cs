using Korvane.Core;
using Korvane.Core.Scenes;
using Korvane.Core.UI.Screens;
using Skyraid.Platform.UI;

namespace Korvane.Base;

/// <summary>Where a collected currency flies to: its counter on the base screen's top bar. The one place that knows how the bar is made.</summary>
public static class CurrencyCounter
{
    /// <summary>The counter of <paramref name="currency"/> (a reward code), or none while the base screen has no such counter.</summary>
    public static RectTransform? Of(RunServices services, string currency)
    {
        var bar = services.Screens?.GetScreen<UIScreen>(ScreenType.Base)?.GetComponentInChildren<UIPlayerFigures>(includeInactive: true);
        return bar?.Transform.Find(currency)?.GameObject.GetComponent<RectTransform>();
    }
}
