using System.Globalization;
using Korvane.Backend;
using Korvane.Core;
using Korvane.Core.Audio;
using Korvane.Core.UI;
using Korvane.Core.UI.Popups;
using Korvane.GameData;
using Korvane.PlayerData;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Workshop.Forge;

/// <summary>
/// One card of the forge: an item it forges (its time and owned count) or a pack it sells (its gold price), with
/// its lock until the forge is high enough. Exactly one of <see cref="item"/> and <see cref="pack"/> is set.
/// </summary>
public sealed class UIForgeObject : Component
{
    public const string ForgeWord = "FORGE";
    public const string BuyWord = "BUY";
    public const string ItemLockedFormat = "Unlocks at Forge Level {0}";
    public const string PackLockedFormat = "Unlock at Forge Level {0}";
    public const string LockedTitle = "BOOST LOCKED";

    public Label? forgeObjectTitle;
    public Image? forgeObjectIcon;

    /// <summary>Marks the item's picture; a pack's picture has none.</summary>
    public Label? glyphText;
    public Image? forgeCategoryIcon;
    public Label? ownedText;

    /// <summary>The cost's picture: the clock beside an item's time, the gold bars beside a pack's price.</summary>
    public Image? timerIcon;
    public GameObject? goldIcon;
    public Label? costText;
    public Label? buyText;
    public GameObject? lockedObject;
    public Label? lockedText;
    public Image? passiveBg;
    public Button? forgeButton;
    public Button? infoButton;

    public TitleData.ForgeData.ForgeItem? item;
    public TitleData.ForgeData.ForgePack? pack;

    private RunServicesLink services;

    private RunServices Services => services.Get();

    /// <summary>The forge level is below what the item or pack needs.</summary>
    public bool IsLocked => ForgeLevel < (item?.forge_level ?? pack?.forge_level ?? 0);

    private int ForgeLevel => Services.Record?.GetBuildingLevel(ForgeScreenTemplate.ForgeBuilding) ?? 0;

    private int RequiredLevel => item?.forge_level ?? pack?.forge_level ?? 0;

    public override void OnCreate()
    {
        forgeButton?.OnClick.AddListener(OnClickForge);
        infoButton?.OnClick.AddListener(OnClickInfo);
    }

    public void Setup(TitleData.ForgeData.ForgeItem forgeItem)
    {
        ArgumentNullException.ThrowIfNull(forgeItem);
        item = forgeItem;
        pack = null;
        ForgeRewardPicture.Show(forgeItem.item_type, forgeItem.item_id, forgeObjectIcon, forgeObjectTitle, passiveBg, null, glyphText);
        ownedText?.Text = ForgeOwned.Text(Services.Record, forgeItem.item_type, forgeItem.item_id);
        ShowCost(timer: true);
        costText?.Text = Utils.FormatTimeSimple(forgeItem.time * Milliseconds.PerHour);
        buyText?.Text = ForgeWord;
        ShowLock(ItemLockedFormat);
    }

    public void Setup(TitleData.ForgeData.ForgePack forgePack)
    {
        ArgumentNullException.ThrowIfNull(forgePack);
        item = null;
        pack = forgePack;
        passiveBg?.Enabled = false;
        glyphText?.Text = string.Empty;
        var look = Managers.Asset.GetForgePack(forgePack.id);
        forgeObjectTitle?.Text = look.displayName;
        if (forgeObjectIcon is not null)
        {
            forgeObjectIcon.Sprite = look.icon;
            forgeObjectIcon.Color = Color.White;
        }

        ownedText?.Text = string.Empty;
        ShowCost(timer: false);
        costText?.Text = forgePack.price.ToString("N0", CultureInfo.InvariantCulture);
        buyText?.Text = BuyWord;
        ShowLock(PackLockedFormat);
    }

    /// <summary>A pack opens its contents; an item is queued, and the rules refuse it when locked or the queue is full.</summary>
    public void OnClickForge()
    {
        Services.Sound?.PlaySfx(Sfx.UIButtonBuy);
        if (pack is { } shown)
        {
            Services.Popups?.ShowPopup<UIPopupForgingPack>(PopupType.ForgingPack).Setup(shown);
            return;
        }

        if (item is { time: > 0 } forged)
        {
            Services.Actions.Issue(() => PlayerProfileV2.StartForgeItem(forged.item_id, forged.item_type));
        }
    }

    public void OnClickInfo()
    {
        UISounds.Click();
        if (IsLocked)
        {
            // The lock's popup words packs as items too.
            Services.Popups?.ShowPopup<UIPopupGeneric>(PopupType.Generic).Setup(LockedTitle, LockText(ItemLockedFormat));
            return;
        }

        if (item is { } shownItem)
        {
            Services.Popups?.ShowPopup<UIPopupForgingInfo>(PopupType.ForgingInfo).Setup(shownItem);
        }
        else if (pack is { } shownPack)
        {
            Services.Popups?.ShowPopup<UIPopupForgingPack>(PopupType.ForgingPack).Setup(shownPack);
        }
    }

    private void ShowCost(bool timer)
    {
        timerIcon?.GameObject.Toggle(timer);
        goldIcon?.Toggle(!timer);
    }

    private void ShowLock(string format)
    {
        var isLocked = IsLocked;
        lockedObject?.Toggle(isLocked);
        if (isLocked)
        {
            lockedText?.Text = LockText(format);
        }
    }

    private string LockText(string format) => string.Format(CultureInfo.InvariantCulture, format, RequiredLevel);
}
