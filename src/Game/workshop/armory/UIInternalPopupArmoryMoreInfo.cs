using Korvane.Core;
using Korvane.Core.Pools;
using Korvane.Core.UI.Popups;
using Korvane.GameData;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Workshop.Armory;

/// <summary>A crate kind's drop rates and contents, over the armory's cards.</summary>
public sealed class UIInternalPopupArmoryMoreInfo : UIInternalPopup
{
    public Label? chestName;
    public Label? description;
    public Transform? itemParent;
    public Transform? chanceParent;
    public Template? itemObject;
    public Template? chanceObject;

    /// <summary>The graphics that take the crate's colour, each keeping its own alpha.</summary>
    public Graphic[] toPaint = [];

    /// <summary>
    /// Shows crate kind <paramref name="id"/>: one row per rarity it can give, ascending, with its chance, and one
    /// row per item of its table, in the table's order.
    /// </summary>
    public void Show(int id)
    {
        var crate = TitleData.armoryData.crates[id];
        itemParent?.DespawnAll();
        chanceParent?.DespawnAll();
        var title = CrateLooks.Title(crate);
        chestName?.Text = title;
        description?.Text = "DROP RATE OF " + title;

        var chances = crate.RarityChances;
        for (var rarity = 0; rarity < chances.Length && chanceObject is not null && chanceParent is not null; rarity++)
        {
            if (chances[rarity] > 0f)
            {
                SimplePool.Spawn<UIArmoryDropChanceItem>(chanceObject, chanceParent).Setup(rarity, chances[rarity]);
            }
        }

        foreach (var element in crate.items)
        {
            if (itemObject is not null && itemParent is not null)
            {
                SimplePool.Spawn<UIArmoryRewardItem>(itemObject, itemParent).Setup(element.content, (HeliRarity)element.rarity);
            }
        }

        Paint(id);
        GameObject.SetActive(true);
    }

    private void Paint(int id)
    {
        var color = CrateLooks.CrateColor(Managers.Asset.colors, id);
        foreach (var graphic in toPaint)
        {
            graphic.Color = new Color(color.R, color.G, color.B, graphic.Color.A);
        }
    }
}
