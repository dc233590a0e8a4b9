using Korvane.Core.UI.Popups;

namespace Korvane.Workshop.Boosts;

/// <summary>The packs of one consumable (repair kits, boosts, tokens) offered for gold.</summary>
public sealed class UIPopupGetBoosts : UIPopup
{
    public string packType = "HP";
    public int boostId;

    public void Setup(string packType, int boostId)
    {
        this.packType = packType;
        this.boostId = boostId;
    }
}
