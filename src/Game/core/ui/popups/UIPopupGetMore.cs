using System.Globalization;
using Korvane.Backend;
using Korvane.Core.Audio;
using Korvane.Core.Pools;
using Korvane.GameData;
using Korvane.PlayerData;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Core.UI.Popups;

/// <summary>
/// Get more fuel or cash: the amount an action is short of, bought for gold bars on the spot, or one of the
/// player's own packs of that currency applied instead. It follows the consumables while shown, so an applied pack
/// recomputes what is missing, and it closes once nothing is.
/// </summary>
public sealed class UIPopupGetMore : UIPopup
{
    /// <summary>The template of one owned pack's button.</summary>
    public const string PackTemplateName = "UICurrencyPack";

    public Label? headerText;
    public Label? missingText;
    public Label? buyText;
    public Label? costText;
    public Button? buyButton;
    public GameObject? packsContainer;
    public Label? packsTitle;
    public GameObject? noCurrencyPacks;
    public Transform? currencyPacksGrid;

    public string currency = RewardType.FL;
    public int missingAmount;
    public DataException.Code code;

    /// <summary>The whole amount the action needs, as the caller passed it.</summary>
    public long totalAmount;

    /// <summary>Kept only so that a reload repeats the set-up as it was made.</summary>
    public bool cancelBuildingSelection;

    private IDisposable? consumables;

    public override void OnCreate() => buyButton?.OnClick.AddListener(OnClickBuy);

    public override void OnActivate()
    {
        base.OnActivate();
        consumables = Services.Subscribe(this, PlayerDataEvent.CONSUMABLES, Reload, invokeImmediate: false);
    }

    public override void OnDeactivate()
    {
        base.OnDeactivate();
        consumables?.Dispose();
        consumables = null;
    }

    /// <summary>Offers what the action needing <paramref name="amount"/> in all is short of; code 8 is fuel, 9 cash.</summary>
    public void Setup(DataException.Code code, long amount, bool cancelBuildingSelection)
    {
        this.code = code;
        totalAmount = amount;
        this.cancelBuildingSelection = cancelBuildingSelection;
        var record = Services.Record;
        var (kind, name, owned) = code switch
        {
            DataException.Code.InsufficientFL => (RewardType.FL, "Fuel", record?.FL ?? 0),
            DataException.Code.InsufficientSC => (RewardType.SC, "Cash", record?.SC ?? 0),
            _ => (RewardType.BP, "Blueprint", record?.BP ?? 0),
        };
        currency = kind;
        var missing = amount - owned;
        if (missing <= 0)
        {
            OnClickClose();
            return;
        }

        missingAmount = (int)Math.Min(missing, int.MaxValue);
        var shown = Utils.FormatNumber(missingAmount, true);
        var price = ExchangePrice.Of(kind, missingAmount);
        headerText?.Text = "Get More " + name;
        missingText?.Text = string.Format(CultureInfo.InvariantCulture, "You need additional {0} {1}", shown, name);
        buyText?.Text = string.Format(CultureInfo.InvariantCulture, "Buy {0} {1} for {2} gold", shown, name, price);
        costText?.Text = price.ToString(CultureInfo.InvariantCulture);
        UpdatePacks();
    }

    /// <summary>Buys exactly what is missing for gold; the popup is closed first, so a refusal shows over the screen below.</summary>
    public void OnClickBuy()
    {
        Services.Sound?.PlaySfx(Sfx.UIButtonBuy);
        OnClickClose();
        var (kind, amount) = (currency, missingAmount);
        Services.Actions.Issue(() => PlayerProfileV2.ConvertCurrency(kind, amount));
    }

    /// <summary>Applies one owned pack; the popup stays and follows the change.</summary>
    public void OnClickPack(string type, int id)
    {
        Services.Sound?.PlaySfx(Sfx.UIButtonBuy);
        Services.Actions.Issue(() => PlayerProfileV2.ConsumeBoost(type, id));
    }

    public void Reload()
    {
        if (GameObject.ActiveSelf)
        {
            Setup(code, totalAmount, cancelBuildingSelection);
        }
    }

    private void UpdatePacks()
    {
        currencyPacksGrid?.DespawnAll();
        var (kind, title) = code switch
        {
            DataException.Code.InsufficientSC => (RewardType.SCP, "Apply Cash Packs"),
            DataException.Code.InsufficientFL => (RewardType.FLP, "Apply Fuel Packs"),
            _ => (null, null),
        };
        if (kind is null)
        {
            packsContainer?.Toggle(false);
            return;
        }

        packsContainer?.Toggle(true);
        packsTitle?.Text = title!;
        var owned = OwnedPacks(Services.Record, kind);
        noCurrencyPacks?.Toggle(owned.Count == 0);
        if (currencyPacksGrid is null)
        {
            return;
        }

        var template = Templates.Get(PackTemplateName);
        foreach (var (type, size, count) in owned)
        {
            SimplePool.Spawn<UICurrencyPack>(template, currencyPacksGrid).Setup(type, size, count, OnClickPack);
        }
    }

    /// <summary>The player's packs of <paramref name="kind"/> ("SCP:250" and the like), smallest first.</summary>
    private static List<(string Type, int Size, int Count)> OwnedPacks(PlayerDataBase? record, string kind)
    {
        var owned = new List<(string Type, int Size, int Count)>();
        foreach (var pack in record?.consumables.packs ?? [])
        {
            var parts = pack.id.Split(':');
            if (parts.Length == 2 && parts[0] == kind && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var size))
            {
                owned.Add((parts[0], size, pack.count));
            }
        }

        return [.. owned.OrderBy(static p => p.Size)];
    }
}
