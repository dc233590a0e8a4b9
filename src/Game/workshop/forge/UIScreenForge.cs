using System.Globalization;
using Korvane.Core;
using Korvane.Core.Pools;
using Korvane.Core.UI;
using Korvane.Core.UI.Popups;
using Korvane.Core.UI.Screens;
using Korvane.GameData;
using Korvane.PlayerData;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;
using Skyraid.Platform.UI;

namespace Korvane.Workshop.Forge;

/// <summary>
/// The forge's full screen: the items it forges and the packs it sells as cards filtered by kind, the places of
/// its queue, the gold bars owned and, while anything is queued, the price of finishing every job at once. It
/// follows the record's forge, inventory and gold while shown; every action is the rules' to judge.
/// </summary>
public sealed class UIScreenForge : UIScreen
{
    public Template? forgePrefab;
    public Transform? forgeParent;
    public UIScreenForgeSlot[] forgeSlots = [];
    public Label? availableHCText;
    public Label? accelerateCostText;
    public GameObject? accelerateGO;
    public Button? accelerateButton;
    public UIForgeFilter[] filters = [];
    public readonly Dictionary<UIForgeFilter.FilterType, bool> filtersDic = new(6);

    private readonly List<IDisposable> subscriptions = new(3);
    private Routine? costRoutine;

    public override void OnCreate()
    {
        foreach (var filter in filters)
        {
            filter.OnFilterUpdated += OnFilterUpdated;
            filtersDic[filter.type] = filter.Active;
        }

        foreach (var slot in forgeSlots)
        {
            slot.OnJobFinished = UpdateForgeSlots;
        }

        accelerateButton?.OnClick.AddListener(OnClickDeliverAll);
    }

    public override void OnActivate()
    {
        base.OnActivate();
        subscriptions.Add(Services.Subscribe(this, PlayerDataEvent.FORGE, UpdateForgeSlots, invokeImmediate: false));
        subscriptions.Add(Services.Subscribe(this, PlayerDataEvent.CONSUMABLES, UpdateForgeItems, invokeImmediate: false));
        subscriptions.Add(Services.Subscribe(this, PlayerDataEvent.HC, UpdateHC, invokeImmediate: false));

        // Drawn from the record as it stands, loaded or a preview's.
        UpdateForgeSlots();
        UpdateForgeItems();
        UpdateHC();
    }

    public override void OnDeactivate()
    {
        base.OnDeactivate();
        foreach (var subscription in subscriptions)
        {
            subscription.Dispose();
        }

        subscriptions.Clear();
        StopCost();
    }

    /// <summary>
    /// The "all" toggle sets every kind; a kind sets itself, and "all" then shows whether every kind is on.
    /// </summary>
    public void OnFilterUpdated(UIForgeFilter.FilterType type, bool active)
    {
        if (type == UIForgeFilter.FilterType.all)
        {
            foreach (var filter in filters)
            {
                filter.Active = active;
            }
        }
        else
        {
            var allOn = true;
            foreach (var filter in filters)
            {
                if (filter.type == type)
                {
                    filter.Active = active;
                }

                allOn &= filter.type == UIForgeFilter.FilterType.all || filter.Active;
            }

            foreach (var filter in filters)
            {
                if (filter.type == UIForgeFilter.FilterType.all)
                {
                    filter.Active = allOn;
                }
            }
        }

        foreach (var filter in filters)
        {
            filtersDic[filter.type] = filter.Active;
        }

        UpdateForgeItems();
    }

    /// <summary>The filter a job type is shown under; none for a type the filters do not name, which always shows.</summary>
    public static UIForgeFilter.FilterType? FilterOf(string itemType) => itemType switch
    {
        RewardType.SB => UIForgeFilter.FilterType.helicopter,
        RewardType.AB => UIForgeFilter.FilterType.ability,
        RewardType.TB or RewardType.HP => UIForgeFilter.FilterType.special,
        _ => null,
    };

    /// <summary>The cards anew: the unlocked items, then the unlocked packs, then the locked items and packs, each in table order.</summary>
    public void UpdateForgeItems()
    {
        if (forgeParent is null || forgePrefab is null)
        {
            return;
        }

        forgeParent.DespawnAll();
        var level = Services.Record?.GetBuildingLevel(ForgeScreenTemplate.ForgeBuilding) ?? 0;
        var table = TitleData.forgeData;
        AddItems(table.items, level, unlocked: true);
        AddPacks(table.packs, level, unlocked: true);
        AddItems(table.items, level, unlocked: false);
        AddPacks(table.packs, level, unlocked: false);
    }

    public void UpdateForgeSlots()
    {
        StopCost();
        var forging = Services.Record?.forgeData.IsForging == true;
        accelerateGO?.Toggle(forging);
        for (var i = 0; i < forgeSlots.Length; i++)
        {
            forgeSlots[i].Setup(i);
        }

        if (forging)
        {
            costRoutine = StartRoutine(FinishAllPrice.Follow(Services, ShowCost));
        }
    }


    public void UpdateHC() => availableHCText?.Text = (Services.Record?.HC ?? 0).ToString("N0", CultureInfo.InvariantCulture);

    public void OnClickDeliverAll()
    {
        UISounds.Click();
        Services.Popups?.ShowPopup<UIPopupCompleteAllForging>(PopupType.CompleteAllForging);
    }

    public override void OnCloseScreen()
    {
        base.OnCloseScreen();
        Services.Screens?.ShowScreen(ScreenType.Base);
    }

    private void ShowCost(int price) => accelerateCostText?.Text = price.ToString("N0", CultureInfo.InvariantCulture);

    private bool Shown(UIForgeFilter.FilterType type) => filtersDic.GetValueOrDefault(type, true);

    private void AddItems(TitleData.ForgeData.ForgeItem[] items, int level, bool unlocked)
    {
        foreach (var item in items)
        {
            if ((level >= item.forge_level) == unlocked && (FilterOf(item.item_type) is not { } kind || Shown(kind)))
            {
                SimplePool.Spawn<UIForgeObject>(forgePrefab!, forgeParent!)?.Setup(item);
            }
        }
    }

    private void AddPacks(TitleData.ForgeData.ForgePack[] packs, int level, bool unlocked)
    {
        if (!Shown(UIForgeFilter.FilterType.pack))
        {
            return;
        }

        foreach (var pack in packs)
        {
            if ((level >= pack.forge_level) == unlocked)
            {
                SimplePool.Spawn<UIForgeObject>(forgePrefab!, forgeParent!)?.Setup(pack);
            }
        }
    }

    private void StopCost()
    {
        StopRoutine(costRoutine);
        costRoutine = null;
    }
}
