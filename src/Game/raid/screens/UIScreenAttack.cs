using System.Collections;
using System.Globalization;
using Korvane.Backend;
using Korvane.Base;
using Korvane.Core;
using Korvane.Core.Audio;
using Korvane.Core.UI;
using Korvane.Core.UI.Popups;
using Korvane.Core.UI.Screens;
using Korvane.Json;
using Korvane.PlayerData;
using Korvane.Progression;
using Korvane.Workshop.Hangar;
using Korvane.Workshop.Panels;
using Skyraid.Platform.Diagnostics;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;
using Skyraid.Platform.UI;

namespace Korvane.Raid.Screens;

/// <summary>
/// The screen a raid is prepared and continued on: the opponent list (the chosen opponent's base loads behind it,
/// seen from above or as a map), the squad's helicopter cards with the inspector and the attack button, and the
/// versus countdown before the first flight. Opened by the base screen's attack button on the opponents and by
/// the raid on the other two.
/// </summary>
public sealed class UIScreenAttack : UIScreen
{
    /// <summary>Seconds of real time between two readings of the choice's clock.</summary>
    public const float ClockSeconds = 0.1f;

    public Label? headerText;
    public GameObject? selectionPanel;
    public Transform? selectLayoutObject;
    public Transform? heliLayoutObject;
    public Template? opponentUIPrefab;
    public Template? heliSelectPrefab;
    public Label? emptyText;
    public GameObject? opponentInfo;
    public Label? playerName;
    public Label? playerRank;
    public Label? defenceRatingText;
    public GameObject? lootPanel;
    public Label? lootMedals;
    public Label? lootSC;
    public Label? lootFL;
    public GameObject? reachedCapacitySC;
    public GameObject? reachedCapacityFL;
    public Button? continueButton;
    public Button? attackButton;
    public GameObject? attackPowerObject;
    public Label? attackPower;
    public GameObject? timerAndAttemptsGO;
    public Label? timer;
    public Image[] attempts = [];
    public VersusScreen? versusObject;
    public UIHelicopterInspector? helicopterInspector;
    public Button? viewButton;
    public Label? viewButtonText;
    public Transform? topViewIconsLayout;
    public Template? topViewBuildingPrefab;
    public Button? missionsButton;

    public Category state;
    public ViewState currentViewState;

    private readonly List<OpponentUIObject> opponents = [];
    private readonly List<HeliSelectButton> heliButtons = [];
    private readonly List<UITopViewBuilding> markers = [];
    private OpponentUIObject? currentlySelectedEnemy;
    private HeliSelectButton? currentlySelectedHeli;
    private Routine? clock;

    /// <summary>What the screen shows, by the number callers open it with.</summary>
    public enum Category
    {
        EnemySelection = 0,
        HelicopterSelection = 1,
        VSScreen = 2,
    }

    /// <summary>How the opponent's base is seen behind the screen.</summary>
    public enum ViewState
    {
        Tactical = 0,
        Map = 1,
    }

    public IReadOnlyList<OpponentUIObject> Opponents => opponents;

    public IReadOnlyList<HeliSelectButton> Helicopters => heliButtons;

    public IReadOnlyList<UITopViewBuilding> Markers => markers;

    public OpponentUIObject? SelectedOpponent => currentlySelectedEnemy;

    public HeliSelectButton? SelectedHelicopter => currentlySelectedHeli;

    /// <summary>Where the opponents come from: one the run's services hold (a test's), else the facade.</summary>
    private IOpponentSource OpponentSource => Services.Get<IOpponentSource>() ?? FacadeOpponents.Instance;

    private bool InspectorShown => helicopterInspector?.GameObject.ActiveSelf == true;

    /// <summary>The attack screen as the main screen, on <paramref name="category"/>.</summary>
    public static UIScreenAttack? Open(RunServices services, Category category, bool showTactical)
    {
        ArgumentNullException.ThrowIfNull(services);
        var screen = services.Screens?.ShowScreen<UIScreenAttack>(ScreenType.Attack, hideAllScreens: true);
        screen?.Show(category, showTactical);
        return screen;
    }

    public override void OnCreate()
    {
        continueButton?.OnClick.AddListener(ShowHelicopters);
        attackButton?.OnClick.AddListener(OnClickAttack);
        viewButton?.OnClick.AddListener(TacticalOrMapView);
        missionsButton?.OnClick.AddListener(OnClickMissionPreview);
    }

    public override void OnActivate()
    {
        base.OnActivate();
        Managers.Base?.HideInfoCanvases(true);
        timerAndAttemptsGO?.SetActive(false);
    }

    public override void OnDeactivate()
    {
        base.OnDeactivate();
        clock = null;
    }

    public void Show(Category category, bool showTactical)
    {
        StopClock();
        state = category;
        HideInspector();
        versusObject?.GameObject.SetActive(false);
        if (showTactical)
        {
            SetTacticalView();
        }

        switch (category)
        {
            case Category.VSScreen:
                Services.Cameras?.ToggleRender(false);
                selectionPanel?.SetActive(false);
                versusObject?.GameObject.SetActive(true);
                MusicManager.Instance.Play(TrackType.VSScreen);
                break;
            case Category.HelicopterSelection:
                Services.Cameras?.ToggleRender(true);
                ShowLootPanel(true);
                selectionPanel?.SetActive(true);
                SetHelis();
                break;
            default:
                Services.Cameras?.ToggleRender(true);
                selectionPanel?.SetActive(true);
                MusicManager.Instance.Play(TrackType.EnemySelection);
                _ = FTUEManager.CurrentStep is { isAttack: true } ? LoadTutorialRaid() : SetEnemies();
                break;
        }
    }

    /// <summary>Lists the opponents and loads the first one's base; a list that cannot be had sends the player home.</summary>
    public async Task SetEnemies()
    {
        SetTacticalView();
        state = Category.EnemySelection;
        headerText?.Text = "SELECT TARGET";
        ClearRows();
        ShowLootPanel(false);
        attackPowerObject?.SetActive(false);
        attackButton?.GameObject.SetActive(false);
        continueButton?.GameObject.SetActive(true);
        continueButton?.Interactable = false;
        opponentInfo?.SetActive(false);
        emptyText?.GameObject.SetActive(false);

        var ok = await OpponentSource.Load();
        if (!IsActiveAndEnabled || state != Category.EnemySelection)
        {
            return;
        }

        if (!ok)
        {
            await CancelPreAttack();
            return;
        }

        foreach (var opponent in OpponentSource.Opponents)
        {
            var row = opponentUIPrefab!.Instantiate(selectLayoutObject).GetComponent<OpponentUIObject>()!;
            row.SetPlayerInfo(opponent, OnOpponentClicked);
            row.SelectedObject?.SetActive(false);
            opponents.Add(row);
        }

        emptyText?.Text = "NO OPPONENT TO RAID";
        emptyText?.GameObject.SetActive(opponents.Count == 0);
        currentlySelectedEnemy = null;
        timerAndAttemptsGO?.SetActive(false);
        if (opponents.Count > 0)
        {
            await SetInfo(opponents[0]);
        }
    }

    /// <summary>Marks the row, shows its opponent and loads the opponent's base behind the screen; the marked row again does nothing.</summary>
    public async Task SetInfo(OpponentUIObject selected)
    {
        ArgumentNullException.ThrowIfNull(selected);
        if (selected == currentlySelectedEnemy || selected.EnemyData is not { } enemy)
        {
            return;
        }

        currentlySelectedEnemy = selected;
        foreach (var row in opponents)
        {
            row.SelectedObject?.SetActive(row == selected);
        }

        ShowOpponent(enemy);
        continueButton?.Interactable = false;
        if (await LoadBase(enemy) && currentlySelectedEnemy == selected && state == Category.EnemySelection)
        {
            SetTacticalView();
            continueButton?.Interactable = true;
        }
    }

    /// <summary>The continue button: on to the helicopters.</summary>
    public void ShowHelicopters()
    {
        UISounds.Click();
        Show(Category.HelicopterSelection, showTactical: false);
    }

    /// <summary>
    /// One card per squad helicopter that may fly, strongest first, the first marked and made the one the attack
    /// button sends. Within a raid the helicopters already flown are left out, and the clock and the flights made
    /// show.
    /// </summary>
    public void SetHelis()
    {
        state = Category.HelicopterSelection;
        headerText?.Text = "SELECT HELICOPTER";
        continueButton?.GameObject.SetActive(false);
        ClearRows();
        var record = Services.OwnRecord;
        attackPowerObject?.SetActive(true);
        attackPower?.Text = record.GetAttackPower().ToString("N0", CultureInfo.InvariantCulture);
        var game = Managers.Game;
        foreach (var helicopter in game?.Attacking == true ? record.UnusedSquadHelicopters : record.PowerSortedHelicopters)
        {
            var card = heliSelectPrefab!.Instantiate(heliLayoutObject).GetComponent<HeliSelectButton>()!;
            card.Setup(helicopter, fromHangar: false, HeliSelected, xpEarned: -1);
            heliButtons.Add(card);
        }

        currentlySelectedHeli = heliButtons.FirstOrDefault();
        currentlySelectedHeli?.Selected = true;
        game?.CurrentHelicopter = currentlySelectedHeli?.HelicopterData;
        attackButton?.GameObject.SetActive(currentlySelectedHeli is not null);
        emptyText?.Text = "NO HELICOPTER IN THE SQUAD";
        emptyText?.GameObject.SetActive(currentlySelectedHeli is null);

        var flown = game?.gameProgressData.usedHelis.Count ?? 0;
        timerAndAttemptsGO?.SetActive(flown > 0);
        for (var i = 0; i < attempts.Length; i++)
        {
            attempts[i].Enabled = i < flown;
        }

        if (flown > 0)
        {
            clock = StartRoutine(UpdateTimeoutTimer());
        }
    }

    /// <summary>A card was tapped: it is the one the attack button sends, and the inspector shows it over the hidden world.</summary>
    public void HeliSelected(HeliSelectButton button)
    {
        ArgumentNullException.ThrowIfNull(button);
        currentlySelectedHeli?.Selected = false;
        currentlySelectedHeli = button;
        button.Selected = true;
        if (button.HelicopterData is not { } helicopter)
        {
            return;
        }

        // The labels of the top view belong to the world, which is hidden behind the inspector.
        topViewIconsLayout?.GameObject.SetActive(false);
        helicopterInspector?.GameObject.SetActive(true);
        helicopterInspector?.Initialize(helicopter);
        Managers.Game?.CurrentHelicopter = helicopter;
        Services.Cameras?.ToggleRender(false);
    }

    /// <summary>
    /// The attack button sends the marked card's helicopter: one under repair opens the repair popup instead, and
    /// the rules refuse one the fuel does not pay for, in the game's words.
    /// </summary>
    public void OnClickAttack()
    {
        if (currentlySelectedHeli?.HelicopterData is not { } helicopter || Managers.Game is not { } game)
        {
            return;
        }

        UISounds.Click();
        if (helicopter.IsReparing)
        {
            Services.Popups?.ShowPopup<UIPopupRepair>(PopupType.HelicopterRepair).Show(helicopter);
            return;
        }

        StopClock();
        game.CurrentHelicopter = helicopter;
        game.StartAttack();
    }

    /// <summary>
    /// Back: closes the inspector first; from the opponents home; from the helicopters back to the opponents before
    /// the first flight, or the question whether to end the battle after it; nothing during the countdown.
    /// </summary>
    public override void OnCloseScreen()
    {
        if (state == Category.VSScreen)
        {
            return;
        }

        UISounds.Click();
        if (InspectorShown)
        {
            HideInspector();
            return;
        }

        switch (state)
        {
            case Category.HelicopterSelection when Managers.Game?.Attacking == true:
                Services.Popups?.ShowPopup<UIPopupGeneric>(PopupType.Generic).Setup(UIPopupGeneric.PopupType.ExitBattle, string.Empty);
                break;
            case Category.HelicopterSelection when FTUEManager.CurrentStep is not { isAttack: true }:
                _ = SetEnemies();
                break;
            default:
                _ = CancelPreAttack();
                break;
        }
    }

    /// <summary>Leaves the raid before it began: the own base loads again and the base screen comes back.</summary>
    public async Task CancelPreAttack()
    {
        Services.Screens?.HideScreen(ScreenType.Attack);
        if (Managers.Base is not { } playerBase)
        {
            return;
        }

        playerBase.arrows?.SetActive(false);
        try
        {
            await playerBase.LoadData(Services.OwnRecord, false, false);
            playerBase.SubscribeToEvents();
            Services.Screens?.ShowScreen(ScreenType.Base);
            FocusHeadquarters(playerBase);
        }
        catch (Exception error)
        {
            Log.Error("the own base did not load again: " + error);
        }
    }

    /// <summary>The view button: from the map to the top view and back.</summary>
    public void TacticalOrMapView()
    {
        UISounds.Click();
        if (currentViewState == ViewState.Map)
        {
            SetTacticalView();
        }
        else
        {
            SetMapView();
        }
    }

    /// <summary>The opponent's base from above, with a label on every standing building that is not a main one.</summary>
    public void SetTacticalView()
    {
        Services.Cameras?.StartCamera(GameCameraType.TopView);
        currentViewState = ViewState.Tactical;
        viewButtonText?.Text = "MAP";
        ClearMarkers();
        if (Managers.Base is not { } playerBase)
        {
            return;
        }

        foreach (var building in playerBase.AllUpgradableObjects)
        {
            if (building.Target.destroyed || building is BaseObject || topViewBuildingPrefab is null)
            {
                continue;
            }

            var marker = topViewBuildingPrefab.Instantiate(topViewIconsLayout).GetComponent<UITopViewBuilding>()!;
            marker.Setup(building);
            markers.Add(marker);
        }

        playerBase.arrows?.SetActive(false);
    }

    /// <summary>The opponent's base as the base camera sees it, on its headquarters, with the path's arrows.</summary>
    public void SetMapView()
    {
        ClearMarkers();
        currentViewState = ViewState.Map;
        viewButtonText?.Text = "TACTICAL";
        if (Managers.Base is not { } playerBase)
        {
            return;
        }

        playerBase.HideInfoCanvases(true);
        playerBase.arrows?.SetActive(true);
        FocusHeadquarters(playerBase);
    }

    /// <summary>The missions board over this screen.</summary>
    public void OnClickMissionPreview()
    {
        UISounds.Click();
        Services.Screens?.AddScreen(ScreenType.Missions);
    }

    /// <summary>The tutorial's raid: its opponent is the first offered, and the choice goes straight to the helicopters.</summary>
    private async Task LoadTutorialRaid()
    {
        ShowLootPanel(false);
        Managers.Game?.gameProgressData.Reset();
        if (!await OpponentSource.Load())
        {
            await CancelPreAttack();
            return;
        }

        SetHelis();
        SetTacticalView();
        if (OpponentSource.Opponents.FirstOrDefault() is not { } enemy)
        {
            return;
        }

        ShowOpponent(enemy);
        if (await LoadBase(enemy))
        {
            SetTacticalView();
            ShowLoot(enemy);
        }
    }

    private void ShowOpponent(EnemyData enemy)
    {
        opponentInfo?.SetActive(true);
        playerName?.Text = enemy.name;
        playerRank?.Text = enemy.Level.ToString(CultureInfo.InvariantCulture);
        defenceRatingText?.Text = enemy.GetDefensePower().ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Loads the opponent's base behind the screen; false when it was cancelled by another or failed.</summary>
    private async Task<bool> LoadBase(EnemyData enemy)
    {
        if (Managers.Game is not { } game)
        {
            return false;
        }

        try
        {
            return !await game.LoadEnemyBase(enemy);
        }
        catch (Exception error)
        {
            Log.Error("the opponent's base did not load: " + error);
            return false;
        }
    }

    private void OnOpponentClicked(OpponentUIObject row) => _ = SetInfo(row);

    private void FocusHeadquarters(PlayerBase playerBase)
    {
        var camera = Services.Cameras?.StartCamera<PlayerBaseCamera>(GameCameraType.Base);
        if (playerBase.headQuaters is { } headquarters)
        {
            camera?.SetFocusObject(headquarters.Transform, 0f, false);
        }
    }

    private void ShowLootPanel(bool show)
    {
        lootPanel?.SetActive(show);
        if (show && Managers.Game?.CurrentEnemy is { } enemy)
        {
            ShowLoot(enemy);
        }
    }

    /// <summary>The loot of a flattened base; a marker where the vault has no room left for all of it.</summary>
    private void ShowLoot(EnemyData enemy)
    {
        lootPanel?.SetActive(true);
        var record = Services.OwnRecord;
        lootMedals?.Text = Utils.FormatNumber(enemy.GetTotalXPReward(), useBigNumberLetter: true);
        lootSC?.Text = Utils.FormatNumber(enemy.FarmeableSC, useBigNumberLetter: true);
        lootFL?.Text = Utils.FormatNumber(enemy.FarmeableFL, useBigNumberLetter: true);
        reachedCapacitySC?.SetActive(record.MaxSC - record.SC < enemy.FarmeableSC);
        reachedCapacityFL?.SetActive(record.MaxFL - record.FL < enemy.FarmeableFL);
    }

    private void HideInspector()
    {
        if (!InspectorShown)
        {
            return;
        }

        helicopterInspector!.GameObject.SetActive(false);
        topViewIconsLayout?.GameObject.SetActive(true);
        Services.Cameras?.ToggleRender(true);
    }

    private void StopClock()
    {
        StopRoutine(clock);
        clock = null;
    }

    private void ClearRows()
    {
        foreach (var row in opponents)
        {
            GameObject.Destroy(row.GameObject);
        }

        foreach (var card in heliButtons)
        {
            GameObject.Destroy(card.GameObject);
        }

        opponents.Clear();
        heliButtons.Clear();
        currentlySelectedEnemy = null;
        currentlySelectedHeli = null;
    }

    private void ClearMarkers()
    {
        foreach (var marker in markers)
        {
            GameObject.Destroy(marker.GameObject);
        }

        markers.Clear();
    }

    /// <summary>
    /// The choice's clock after a first flight, on real time so it runs while the raid is paused. Run out, the
    /// raid chooses for the player or ends the match.
    /// </summary>
    private IEnumerator UpdateTimeoutTimer()
    {
        var wait = new WaitForRealSeconds(ClockSeconds);
        while (Managers.Game is { } game)
        {
            var remaining = game.gameProgressData.TimeoutRemainingTime;
            if (remaining < 0)
            {
                clock = null;
                game.CheckChoiceDeadline();
                yield break;
            }

            timer?.Text = Utils.FormatTime(remaining, useSeconds: true);
            yield return wait;
        }
    }
}
