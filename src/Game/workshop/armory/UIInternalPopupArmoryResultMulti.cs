using Korvane.Core.UI.Popups;
using Korvane.GameData;
using Skyraid.Platform.UI;

namespace Korvane.Workshop.Armory;

/// <summary>The items ten openings gave, under the crate's name. The reward animation shows openings today; nothing opens this panel.</summary>
public sealed class UIInternalPopupArmoryResultMulti : UIInternalPopup
{
    public Label? chestName;
    public UIArmoryRewardItem[] rewardItems = [];

    /// <summary>Row i shows item i; rows past the items are hidden rather than left showing an earlier opening.</summary>
    public void Show(BundledContent[] items, string crateName)
    {
        ArgumentNullException.ThrowIfNull(items);
        chestName?.Text = crateName;
        for (var i = 0; i < rewardItems.Length; i++)
        {
            rewardItems[i].GameObject.SetActive(i < items.Length);
            if (i < items.Length)
            {
                rewardItems[i].Setup(items[i]);
            }
        }

        GameObject.SetActive(true);
    }
}
