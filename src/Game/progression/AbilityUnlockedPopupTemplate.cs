using System.Numerics;
using Korvane.Core.UI;
using Korvane.Core.UI.Popups;

namespace Korvane.Progression;

/// <summary>The layout of the ability-unlocked popup.</summary>
public static class AbilityUnlockedPopupTemplate
{
    public static readonly Vector2 PanelSize = new(640f, 420f);

    public static void Register() => UITemplates.RegisterPopup<UIPopupAbilityUnlocked>(PopupType.AbilityUnlocked, PanelSize);
}
