using Korvane.GameData;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Workshop.Panels;

/// <summary>One item of the equipment panel: a stat boost, or the helicopter's consumable ability.</summary>
public class UIHeliBoost : Component
{
    public Label? ownedText;
    public Label? activeText;
    public Label? boostNameText;
    public Image? activeTick;
    public Image? boostIcon;
    public Image? iconBg;
    public GameObject? particles;
    public BoostType? boost;
    public HeliAbility? ability;
    public string helicopterId = string.Empty;

    public void Setup(BoostType type, string heliId)
    {
        boost = type;
        ability = null;
        helicopterId = heliId;
    }

    public void Setup(HeliAbility type, string heliId)
    {
        boost = null;
        ability = type;
        helicopterId = heliId;
    }

    public void ToggleEquip()
    {
    }

    public void OnClickToggle() => ToggleEquip();

    public void OnClickSelect() => ToggleEquip();

    public void OnClickMoreInfo()
    {
    }
}
