using System.Globalization;
using Korvane.Backend;
using Korvane.Core;
using Korvane.Core.Audio;
using Korvane.Core.UI.Popups;
using Korvane.GameData;
using Korvane.PlayerData;
using Korvane.Workshop.Abilities;
using Skyraid.Platform.Diagnostics;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Workshop.Boosts;

/// <summary>
/// One pack of the boost-pack popup: what it holds, how many, and its price in gold bars, drawn red when the player
/// has too few. Bought, it closes the popup; a refusal is shown and leaves it open.
/// </summary>
public sealed class UIBoostsPack : Component
{
    private static readonly Color AffordableColor = Color.White;
    private static readonly Color TooDearColor = Utils.HexToColor("FF6B63");

    public Label? boostName;
    public Image? boostIcon;
    public Label? glyphText;
    public Label? priceText;
    public Label? amountText;
    public Button? buyButton;

    /// <summary>The blueprint tokens of each pack.</summary>
    public readonly int[] amountBPTokens = [25, 125, 250];

    public string packType = RewardType.HP;

    /// <summary>The pack's row, 0 to 2.</summary>
    public int id;

    /// <summary>The stat boost or ability the pack holds; 0 for repair kits and tokens.</summary>
    public int boostId;

    private RunServicesLink services;

    /// <summary>The gold the pack costs, as the rules charge it.</summary>
    public long Price { get; private set; }

    public override void OnCreate() => buyButton?.OnClick.AddListener(OnClickBuy);

    public void Setup(int id, string type, int boostId)
    {
        this.id = id;
        packType = type;
        this.boostId = boostId;
        Utils.SetRewardSpriteAndName(type, boostId, boostIcon, boostName, null, null);
        glyphText?.Text = AbilityLooks.Current.Glyph(type, boostId);
        if (!TryPrice(out var amount, out var price))
        {
            Log.Warning("no " + type + " pack row " + id + " in the consumables' title data");
            GameObject.SetActive(false);
            return;
        }

        GameObject.SetActive(true);
        Price = price;
        amountText?.Text = string.Format(CultureInfo.InvariantCulture, "{0} kits", amount);
        priceText?.Text = price.ToString("N0", CultureInfo.InvariantCulture);
        priceText?.Color = (services.Get().Record?.HC ?? 0) < price ? TooDearColor : AffordableColor;
    }

    public void OnClickBuy()
    {
        var run = services.Get();
        run.Sound?.PlaySfx(Sfx.UIButtonBuy);
        var (type, row, boost) = (packType, id, boostId);
        var bought = type == RewardType.BP
            ? run.Actions.Issue(() => PlayerProfileV2.ConvertCurrency(RewardType.BP, amountBPTokens[row]))
            : run.Actions.Issue(() => PlayerProfileV2.BuyConsumable(type, row, boost));
        if (bought)
        {
            GetComponentInParent<UIPopup>()?.OnClickClose();
        }
    }

    /// <summary>The pack's size and price; none when the title data has no row for it.</summary>
    private bool TryPrice(out int amount, out long price)
    {
        var tables = TitleData.Current;
        if (packType == RewardType.BP)
        {
            // The rules' own sum: in double precision on the single-precision rates, rounded up.
            var rates = tables.currencyConversion;
            amount = amountBPTokens[id];
            price = PremiumPrice.Of(Math.Ceiling(amount * (double)rates.HC / rates.BP));
            return true;
        }

        var rows = packType == RewardType.HP ? tables.consumables.repairKits : tables.consumables.boostPacks;
        (amount, price) = id < rows.Length ? (rows[id].amount, rows[id].price) : (0, 0L);
        return id < rows.Length;
    }
}
