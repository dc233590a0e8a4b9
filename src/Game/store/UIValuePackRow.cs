using Korvane.Core;
using Korvane.GameData;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Store;

/// <summary>One line of a pack's contents: the reward's icon and name and its amount as "x1,000".</summary>
public sealed class UIValuePackRow : Component
{
    public const string TemplateName = "UIValuePackRow";

    public Image? itemIcon;
    public Label? amount;
    public Label? itemName;

    public void Setup(BundledContent content)
    {
        Utils.SetBundledContentInfo(content, itemName, itemIcon, amount, null, "x{0:N0}");

        // A reward without a picture shows none rather than a blank square.
        itemIcon?.Enabled = itemIcon.Sprite is not null;
    }
}
