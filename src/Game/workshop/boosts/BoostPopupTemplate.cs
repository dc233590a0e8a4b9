using System.Numerics;
using Korvane.Core.UI;
using Korvane.Core.UI.Popups;

namespace Korvane.Workshop.Boosts;

/// <summary>The layout of the boost-pack popup.</summary>
public static class BoostPopupTemplate
{
    public static readonly Vector2 PanelSize = new(880f, 460f);

    public static void Register() => UITemplates.RegisterPopup<UIPopupGetBoosts>(PopupType.GetBoosts, PanelSize);
}
