using Korvane.Core.UI.Popups;
using Korvane.GameData;
using Skyraid.Platform.UI;

namespace Korvane.Workshop.Armory;

/// <summary>The item one opening gave, under the crate's name. The reward animation shows openings today; nothing opens this panel.</summary>
public sealed class UIInternalPopupArmoryResultSingle : UIInternalPopup
{
    public Label? chestName;
    public UIArmoryRewardItem? rewardItem;

    public void Show(BundledContent item, string crateName)
    {
        chestName?.Text = crateName;
        rewardItem?.Setup(item);
        GameObject.SetActive(true);
    }
}
