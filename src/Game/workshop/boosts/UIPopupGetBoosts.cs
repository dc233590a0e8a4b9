using Korvane.Core.UI.Popups;
using Korvane.GameData;
using Skyraid.Platform.UI;

namespace Korvane.Workshop.Boosts;

/// <summary>
/// The small shop for a consumable the player runs short of: three packs of repair kits ("HP"), of a stat boost
/// ("SB"), of an ability's charges ("AB") or of blueprint tokens ("BP"), bought with gold bars.
/// </summary>
public sealed class UIPopupGetBoosts : UIPopup, IGetBoostsPopup
{
    public Label? header;

    /// <summary>The three packs, offered in order.</summary>
    public UIBoostsPack[] packs = [];

    public void Setup(string packType, int boostId)
    {
        header?.Text = packType switch
        {
            RewardType.HP => "BUY ADDITIONAL REPAIR KITS!",
            RewardType.BP => "BUY ADDITIONAL BLUEPRINT TOKENS!",
            _ => "BUY ADDITIONAL BOOSTS!",
        };
        for (var id = 0; id < packs.Length; id++)
        {
            packs[id].Setup(id, packType, boostId);
        }
    }
}
