using System.Collections;
using System.Globalization;
using Korvane.Backend;
using Korvane.Core;
using Korvane.Core.Pools;
using Korvane.Core.UI;
using Korvane.Core.UI.Popups;
using Korvane.Core.UI.Widgets;
using Korvane.GameData;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;
using Skyraid.Platform.UI;

namespace Korvane.Store;

/// <summary>
/// One offer pack's card: its name, contents (the first few, then how many more), discount, price and, for a timed
/// offer, the time left. Its buy button asks the store to sell it; the credit follows the store's completion.
/// </summary>
public sealed class UIScreenStorePack : StoreProduct
{
    /// <summary>The template of the line that counts the contents not shown.</summary>
    public const string MoreTemplateName = "StorePackMore";

    private const float CountdownSeconds = 0.5f;

    public Label? title;
    public Label? description;
    public Label? timer;
    public Label? discount;
    public Label? buyCost;
    public GameObject? timerGO;
    public GameObject? bestDealGO;
    public GameObject? container;
    public Image? image;
    public Transform? grid;
    public Button? moreInfoButton;

    /// <summary>How many content rows the card shows.</summary>
    public int maxCount = 5;

    /// <summary>When the offer ends (Unix ms); 0 for an offer without a countdown.</summary>
    public long expiration;

    public override void OnCreate()
    {
        base.OnCreate();
        moreInfoButton?.OnClick.AddListener(OnClickMoreInfo);
    }

    public void Setup(Catalog.PurchaseData pack, long expiration)
    {
        ArgumentNullException.ThrowIfNull(pack);
        this.pack = pack;
        this.expiration = expiration;
        buyCost?.Text = "BUY " + PriceTexts.Of(pack);
        var offer = pack.offerData;
        discount?.Text = (offer?.discount ?? 0).ToString("N0", CultureInfo.InvariantCulture) + "% OFF";
        title?.Text = pack.name;
        description?.Text = pack.description ?? string.Empty;
        FillRows(offer?.Content ?? []);
        image?.Sprite = Managers.Asset.GetStorePackSprite(offer?.image);

        StopAllRoutines();
        timerGO?.Toggle(expiration > 0);
        if (expiration > 0 && timer is not null)
        {
            StartRoutine(Countdown());
        }
    }

    public void ToggleBestValue(bool active) => bestDealGO?.Toggle(active);

    public void OnClickMoreInfo()
    {
        if (pack is null)
        {
            return;
        }

        UISounds.Click();
        Services.Popups?.ShowPopup<UIPopupStorePack>(PopupType.StorePack).Setup(pack, expiration);
    }

    private void FillRows(BundledContent[] content)
    {
        if (grid is null)
        {
            return;
        }

        grid.DespawnAll();
        var rows = Templates.Get(UIValuePackRow.TemplateName);
        for (var i = 0; i < content.Length && i < maxCount; i++)
        {
            SimplePool.Spawn<UIValuePackRow>(rows, grid).Setup(content[i]);
        }

        if (content.Length > maxCount)
        {
            var more = SimplePool.Spawn(Templates.Get(MoreTemplateName), grid);
            more.GetComponentInChildren<Label>()?.Text = string.Format(CultureInfo.InvariantCulture, "+{0} more", content.Length - maxCount);
        }
    }

    private IEnumerator Countdown()
    {
        var wait = new WaitForRealSeconds(CountdownSeconds);
        var text = default(CountdownText);
        while (true)
        {
            var remaining = expiration - PlayfabTime.Timestamp;
            if (remaining <= 0)
            {
                yield break;
            }

            text.Show(timer, remaining, true);
            yield return wait;
        }
    }
}
