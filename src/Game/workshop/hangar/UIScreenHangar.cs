using System.Numerics;
using Korvane.Backend;
using Korvane.Core;
using Korvane.Core.Pools;
using Korvane.Core.UI.Popups;
using Korvane.Core.UI.Preview;
using Korvane.Core.UI.Screens;
using Korvane.GameData;
using Korvane.PlayerData;
using Korvane.Workshop.Panels;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Workshop.Hangar;

/// <summary>
/// The hangar, where the player manages the squad: the squad's cards with the selected helicopter's stats and a
/// live model of it (Roster), the exchange of a squad helicopter for one kept outside the squad (Swap), its
/// level-up (Upgrade) and its stat boosts and ability (Equip). It always opens on Roster with the strongest
/// helicopter selected; the selection holds across the tabs and every change of the helicopters or the fuel
/// until the hangar closes.
/// </summary>
public sealed class UIScreenHangar : UIScreenWithCategory
{
    /// <summary>The change events after which the tab shown is drawn again: a level-up, a swap, a slot, an equip change, the fuel that pays a level.</summary>
    public const PlayerDataEvent Events = PlayerDataEvent.HELICOPTER | PlayerDataEvent.FL;

    /// <summary>The hangar's tabs, by their number.</summary>
    public enum Category
    {
        Roster = 0,
        Swap = 1,
        Upgrade = 2,
        Equip = 3,
    }

    public RawImage? heliImage;
    public GameObject? rosterGO;
    public Transform? rosterContent;
    public Template? emptySlotPrefab;
    public GameObject? rosterScroller;
    public GameObject? upgradeGO;

    /// <summary>The stats of the selected helicopter on the Roster and Equip tabs.</summary>
    public UIHeliInfoPanel? heliInfoPanel;

    public UIHeliUpgradePanel? upgradeInfoPanel;

    /// <summary>Tells that the selected helicopter can be levelled up; never shown on the Upgrade tab itself.</summary>
    public GameObject? alertIcon;

    public GameObject? swapGO;

    /// <summary>The squad helicopter the swap replaces.</summary>
    public UIHeliInfoPanel? firstHeliPanel;

    /// <summary>The helicopter chosen to come in.</summary>
    public UIHeliInfoPanel? secondHeliPanel;

    public Button? swapButton;
    public GameObject? splitter;
    public Transform? swapContent;
    public UIHeliBoostPanel? equipPanel;

    /// <summary>The helicopter card the lists are made of.</summary>
    public Template? heliSelectPrefab;

    /// <summary>The cards of the list shown: the squad's, or those outside it on the Swap tab.</summary>
    public readonly List<HeliSelectButton> heliButtons = [];

    public Category currentCategory;

    /// <summary>The squad helicopter selected; none while the hangar is closed, or when the squad is empty.</summary>
    public string? currentlySelectedHeli;

    /// <summary>The helicopter chosen on the Swap tab to come into the squad; none until one is chosen.</summary>
    public string? secondarySelectedHeli;

    private PlayerDataBase Record => Services.OwnRecord;

    /// <summary>The owned helicopter selected, looked up anew: a resync may have replaced the record's objects.</summary>
    public PlayerDataBase.HelicopterData? Selected => Find(currentlySelectedHeli);

    /// <summary>Followed for the screen's life, drawn again only while shown: a hidden hangar is drawn anew when it opens.</summary>
    public override void OnCreate()
    {
        base.OnCreate();
        swapButton?.OnClick.AddListener(OnClickSwap);
        Services.Subscribe(this, Events, ReloadWhileShown, invokeImmediate: false);
    }

    public override void OnActivate()
    {
        base.OnActivate();
        InitializeCategory((int)Category.Roster);

        // Decided as the hangar opens: a swap that empties the outside list keeps the tab until the next visit.
        var swapTab = Array.Find(categoryButton, static b => b.GetCategory() == (int)Category.Swap);
        swapTab?.GameObject.Toggle(Record.NonEquippedHelicopters.Any());
    }

    public override void OnDeactivate()
    {
        base.OnDeactivate();
        currentlySelectedHeli = null;
        secondarySelectedHeli = null;
        RenderTextureCamera.instance?.Disable();
    }

    public override void InitializeCategory(int category)
    {
        var previous = currentCategory;
        currentCategory = (Category)category;
        base.InitializeCategory(category);
        var tab = currentCategory;
        heliImage?.Enabled = tab != Category.Swap;
        rosterGO?.Toggle(tab is Category.Roster or Category.Equip);
        if (tab is Category.Roster or Category.Equip)
        {
            rosterScroller?.Toggle(tab == Category.Roster);
        }

        upgradeGO?.Toggle(tab == Category.Upgrade);
        swapGO?.Toggle(tab == Category.Swap);
        equipPanel?.GameObject.Toggle(tab == Category.Equip);
        switch (tab)
        {
            case Category.Swap:
                InitializeSwap(reloading: previous == Category.Swap);
                break;
            case Category.Upgrade:
                InitializeUpgrade();
                break;
            case Category.Equip:
                InitializeEquip();
                break;
            default:
                InitializeRoster();
                break;
        }

        UpdateUpgradeAlert();
    }

    public void Reload() => InitializeCategory((int)currentCategory);

    /// <summary>Back: from any tab but Roster to Roster; from Roster to the base.</summary>
    public override void OnCloseScreen()
    {
        if (currentCategory != Category.Roster)
        {
            InitializeCategory((int)Category.Roster);
            return;
        }

        base.OnCloseScreen();
        Services.Screens?.ShowScreen(ScreenType.Base);
    }

    /// <summary>A squad card was tapped: its helicopter is the one the tabs show.</summary>
    public void OnHelicopterClick(HeliSelectButton card)
    {
        ArgumentNullException.ThrowIfNull(card);
        currentlySelectedHeli = card.HelicopterData?.instanceId;
        MarkSelected(currentlySelectedHeli);
        ShowInfo(heliInfoPanel, card.HelicopterData);
        ShowPreview(card.HelicopterData);
        UpdateUpgradeAlert();
    }

    /// <summary>A card outside the squad was tapped on the Swap tab: it is the one the swap brings in.</summary>
    public void OnHelicopterClickForSwap(HeliSelectButton card)
    {
        ArgumentNullException.ThrowIfNull(card);
        secondarySelectedHeli = card.HelicopterData?.instanceId;
        MarkSelected(secondarySelectedHeli);
        ShowInfo(secondHeliPanel, card.HelicopterData);
        splitter?.Toggle(true);
        swapButton?.Interactable = true;
    }

    /// <summary>
    /// The swap button: the chosen helicopter takes the selected one's squad place and becomes the selected one.
    /// A helicopter still repairing after a raid cannot leave the squad; its repair is offered instead.
    /// </summary>
    public void OnClickSwap()
    {
        if (Selected is not { } leaving || secondarySelectedHeli is not { } targetId)
        {
            return;
        }

        if (leaving.IsReparing)
        {
            Services.Popups?.ShowPopup<UIPopupRepair>(PopupType.HelicopterRepair).Show(leaving);
            return;
        }

        var currentId = leaving.instanceId;

        // Set before the call, so that the redraw the swap causes shows the incoming helicopter as the selected one.
        currentlySelectedHeli = targetId;
        secondarySelectedHeli = null;
        if (!Services.Actions.Issue(() => PlayerProfileV2.SwapHelicopter(currentId, targetId)))
        {
            currentlySelectedHeli = currentId;
            secondarySelectedHeli = targetId;
        }

        UpdateUpgradeAlert();
    }

    private void ReloadWhileShown()
    {
        if (IsActiveAndEnabled)
        {
            Reload();
        }
    }

    /// <summary>
    /// The squad strongest first, then its empty places; the selected card stays selected, else the first is. An
    /// empty squad selects nothing and shows no helicopter.
    /// </summary>
    private void InitializeRoster()
    {
        var squad = Record.PowerSortedHelicopters;
        Fill(rosterContent, squad, OnHelicopterClick);
        CreateEmptySlots(squad.Count);
        var card = heliButtons.Find(c => c.HelicopterData?.instanceId == currentlySelectedHeli) ?? heliButtons.FirstOrDefault();
        if (card is null)
        {
            currentlySelectedHeli = null;
            ShowInfo(heliInfoPanel, null);
            RenderTextureCamera.instance?.Disable();
        }
        else
        {
            OnHelicopterClick(card);
        }

        if (rosterContent is not null)
        {
            var list = RectTransform.Of(rosterContent.GameObject);
            list.AnchoredPosition = new Vector2(0f, list.AnchoredPosition.Y);
        }
    }

    /// <summary>A place for each squad place owned but empty, for sale or locked, up to the largest squad there is.</summary>
    private void CreateEmptySlots(int count)
    {
        if (rosterContent is null || emptySlotPrefab is null)
        {
            return;
        }

        var maxCount = TitleData.heliSlots.MaxCount;
        var max = Record.heliSlots.max;
        for (var index = count; index < maxCount; index++)
        {
            SimplePool.Spawn<UIHeliSelectButtonEmpty>(emptySlotPrefab, rosterContent).Setup(index, max);
        }
    }

    /// <summary>
    /// The helicopters outside the squad, strongest first, beside the selected squad helicopter. A redraw while on
    /// the tab keeps the chosen one in the second panel.
    /// </summary>
    private void InitializeSwap(bool reloading)
    {
        Fill(swapContent, Record.NonEquippedSortedHelicopters, OnHelicopterClickForSwap);
        var selected = Selected;
        ShowInfo(firstHeliPanel, selected);
        ShowPreview(selected);
        if (reloading && secondarySelectedHeli is not null)
        {
            return;
        }

        ShowInfo(secondHeliPanel, null);
        splitter?.Toggle(false);
        swapButton?.Interactable = false;
        secondarySelectedHeli = null;
    }

    private void InitializeUpgrade()
    {
        if (Selected is not { } helicopter)
        {
            InitializeCategory((int)Category.Roster);
            return;
        }

        ShowInfo(upgradeInfoPanel, helicopter);
    }

    private void InitializeEquip()
    {
        if (Selected is not { } helicopter)
        {
            InitializeCategory((int)Category.Roster);
            return;
        }

        equipPanel?.Setup(helicopter);
        ShowInfo(heliInfoPanel, helicopter);
    }

    private void UpdateUpgradeAlert() =>
        alertIcon?.Toggle(currentCategory != Category.Upgrade && Selected is { } helicopter && helicopter.HasPendingUpgrade());

    /// <summary>Empties the list and fills it with a card per helicopter; the cards become the ones <see cref="heliButtons"/> holds.</summary>
    private void Fill(Transform? list, List<PlayerDataBase.HelicopterData> helicopters, Action<HeliSelectButton> onClick)
    {
        heliButtons.Clear();
        if (list is null || heliSelectPrefab is null)
        {
            return;
        }

        list.DespawnAll();
        foreach (var helicopter in helicopters)
        {
            var card = SimplePool.Spawn<HeliSelectButton>(heliSelectPrefab, list);
            card.Setup(helicopter, true, onClick, -1);
            heliButtons.Add(card);
        }
    }

    private void MarkSelected(string? instanceId)
    {
        foreach (var card in heliButtons)
        {
            card.Selected = card.HelicopterData?.instanceId == instanceId;
        }
    }

    /// <summary>The panel shows the helicopter; with none it is hidden, so no panel is ever filled from a missing one.</summary>
    private static void ShowInfo(UIHeliInfoPanel? panel, PlayerDataBase.HelicopterData? helicopter)
    {
        if (helicopter is null)
        {
            panel?.GameObject.Toggle(false);
            return;
        }

        panel?.Setup(helicopter, false);
    }

    private void ShowPreview(PlayerDataBase.HelicopterData? helicopter)
    {
        if (helicopter is not null && heliImage is not null)
        {
            RenderTextureCamera.instance?.Setup(helicopter.id, helicopter.level, heliImage);
        }
    }

    private PlayerDataBase.HelicopterData? Find(string? instanceId) =>
        instanceId is null ? null : Record.helicopters.Find(h => h.instanceId == instanceId);
}
