using Korvane.Core.UI.Popups;
using Korvane.GameData;

namespace Korvane.Progression;

/// <summary>A helicopter's level-up gave it a new ability: its name and what it does.</summary>
public sealed class UIPopupAbilityUnlocked : UIPopup
{
    public HeliAbility ability;

    public void Setup(HeliAbility ability) => this.ability = ability;
}
