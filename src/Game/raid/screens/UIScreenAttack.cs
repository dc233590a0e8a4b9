using System.Collections;
using System.Globalization;
using Korvane.Backend;
using Korvane.Base;
using Korvane.Core;
using Korvane.Core.UI;
using Korvane.Core.UI.Popups;
using Korvane.Core.UI.Screens;
using Korvane.Json;
using Korvane.PlayerData;
using Skyraid.Platform.Diagnostics;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;
using Skyraid.Platform.UI;

namespace Korvane.Raid.Screens;

/// <summary>
/// The screen a raid is prepared and continued on: the opponent list (the chosen opponent's base loads behind it,
/// seen from above), the squad's helicopters with the attack button, and the versus countdown before the first
/// flight. Opened by the base screen's attack button on the opponents and by the raid on the other two.
/// </summary>
public sealed class UIScreenAttack : UIScreen
{
    /// <summary>Seconds of real time between two looks at the helicopters' repairs and the choice's clock.</summary>
    public const float RefreshSeconds = 0.1f;

    public Label? headerText;
    public GameObject? selectionPanel;
    public Transform? selectLayoutObject;
    public Template? opponentUIPrefab;
    public Template? helicopterRowPrefab;
    public Label? emptyText;
    public GameObject? opponentInfo;
    public Label? playerName;
    public Label? playerRank;
    public Label? defenceRatingText;
    public GameObject? lootPanel;
    public Label? lootMedals;
    public Label? lootSC;
    public Label? lootFL;
    public Button? continueButton;
    public Button? attackButton;
    public GameObject? attackPowerObject;
    public Label? attackPower;
    public GameObject? timerAndAttemptsGO;
    public Label? timer;
    public VersusScreen? versusObject;

    public Category state;

    private readonly List<OpponentUIObject> opponents = [];
    private readonly List<HelicopterChoiceRow> heliButtons = [];
    private OpponentUIObject? currentlySelectedEnemy;
    private HelicopterChoiceRow? currentlySelectedHeli;
    private Routine? refresh;

    /// <summary>What the screen shows, by the number callers open it with.</summary>
    public enum Category
    {
        EnemySelection = 0,
        HelicopterSelection = 1,
        VSScreen = 2,
    }

    public IReadOnlyList<OpponentUIObject> Opponents => opponents;

    public IReadOnlyList<HelicopterChoiceRow> Helicopters => heliButtons;

    public OpponentUIObject? SelectedOpponent => currentlySelectedEnemy;

    public HelicopterChoiceRow? SelectedHelicopter => currentlySelectedHeli;

    /// <summary>Where the opponents come from: one the run's services hold (a test's), else the facade.</summary>
    private IOpponentSource OpponentSource => Services.Get<IOpponentSource>() ?? FacadeOpponents.Instance;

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
        refresh = null;
    }

    public void Show(Category category, bool showTactical)
    {
        StopRoutine(refresh);
        refresh = null;
        state = category;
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
                break;
            case Category.HelicopterSelection:
                Services.Cameras?.ToggleRender(true);
                selectionPanel?.SetActive(true);
                SetHelis();
                break;
            default:
                Services.Cameras?.ToggleRender(true);
                selectionPanel?.SetActive(true);
                _ = SetEnemies();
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

        opponentInfo?.SetActive(true);
        playerName?.Text = enemy.name;
        playerRank?.Text = "Lv " + enemy.Level.ToString(CultureInfo.InvariantCulture);
        defenceRatingText?.Text = "DEFENCE " + enemy.GetDefensePower().ToString(CultureInfo.InvariantCulture);
        ShowLoot(enemy);
        continueButton?.Interactable = false;
        if (Managers.Game is not { } game)
        {
            return;
        }

        try
        {
            var cancelled = await game.LoadEnemyBase(enemy);
            if (!cancelled && currentlySelectedEnemy == selected && state == Category.EnemySelection)
            {
                SetTacticalView();
                continueButton?.Interactable = true;
            }
        }
        catch (Exception error)
        {
            Log.Error("the opponent's base did not load: " + error);
        }
    }

    /// <summary>The continue button: on to the helicopters.</summary>
    public void ShowHelicopters()
    {
        UISounds.Click();
        Show(Category.HelicopterSelection, showTactical: false);
    }

    /// <summary>Lists the squad, strongest first, each with whether it can fly, and marks the first that can.</summary>
    public void SetHelis()
    {
        state = Category.HelicopterSelection;
        headerText?.Text = "SELECT HELICOPTER";
        continueButton?.GameObject.SetActive(false);
        attackButton?.GameObject.SetActive(true);
        emptyText?.GameObject.SetActive(false);
        ClearRows();
        var record = Services.OwnRecord;
        attackPowerObject?.SetActive(true);
        attackPower?.Text = record.GetAttackPower().ToString("N0", CultureInfo.InvariantCulture);
        if (Managers.Game?.CurrentEnemy is { } enemy)
        {
            ShowLoot(enemy);
        }

        foreach (var helicopter in record.PowerSortedHelicopters)
        {
            var row = helicopterRowPrefab!.Instantiate(selectLayoutObject).GetComponent<HelicopterChoiceRow>()!;
            row.Setup(helicopter, record, HeliSelected);
            row.Selected = false;
            heliButtons.Add(row);
        }

        currentlySelectedHeli = heliButtons.Find(static r => r.State == HelicopterChoiceRow.Availability.Ready) ?? heliButtons.FirstOrDefault();
        currentlySelectedHeli?.Selected = true;

        var flown = Managers.Game?.gameProgressData.usedHelis.Count ?? 0;
        timerAndAttemptsGO?.SetActive(flown > 0);
        refresh = StartRoutine(RefreshHelicopters(flown > 0));
    }

    /// <summary>A card was tapped: it is the one the attack button sends.</summary>
    public void HeliSelected(HelicopterChoiceRow button)
    {
        ArgumentNullException.ThrowIfNull(button);
        currentlySelectedHeli?.Selected = false;
        currentlySelectedHeli = button;
        button.Selected = true;
        Managers.Game?.CurrentHelicopter = button.HelicopterData;
    }

    /// <summary>
    /// The attack button: a helicopter under repair opens the repair popup; any other is sent, and the rules refuse
    /// one already flown or one the fuel does not pay for, in the game's words.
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

        StopRoutine(refresh);
        refresh = null;
        game.CurrentHelicopter = helicopter;
        game.StartAttack();
    }

    /// <summary>
    /// Back: from the opponents home; from the helicopters back to the opponents before the first flight, or the
    /// question whether to end the battle after it; nothing during the countdown.
    /// </summary>
    public override void OnCloseScreen()
    {
        switch (state)
        {
            case Category.EnemySelection:
                UISounds.Click();
                _ = CancelPreAttack();
                break;
            case Category.HelicopterSelection when Managers.Game?.Attacking == true:
                UISounds.Click();
                Services.Popups?.ShowPopup<UIPopupGeneric>(PopupType.Generic).Setup(UIPopupGeneric.PopupType.ExitBattle, string.Empty);
                break;
            case Category.HelicopterSelection:
                UISounds.Click();
                _ = SetEnemies();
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

        try
        {
            await playerBase.LoadData(Services.OwnRecord, false, false);
            playerBase.SubscribeToEvents();
            Services.Screens?.ShowScreen(ScreenType.Base);
            var camera = Services.Cameras?.StartCamera<PlayerBaseCamera>(GameCameraType.Base);
            if (playerBase.headQuaters is { } headquarters)
            {
                camera?.SetFocusObject(headquarters.Transform, 0f, false);
            }
        }
        catch (Exception error)
        {
            Log.Error("the own base did not load again: " + error);
        }
    }

    private void OnOpponentClicked(OpponentUIObject row) => _ = SetInfo(row);

    /// <summary>The opponent's base seen from above, so the player sees what the raid is against.</summary>
    private void SetTacticalView() => Services.Cameras?.StartCamera(GameCameraType.TopView);

    private void ShowLootPanel(bool show) => lootPanel?.SetActive(show);

    private void ShowLoot(EnemyData enemy)
    {
        ShowLootPanel(true);
        lootMedals?.Text = Utils.FormatNumber(enemy.GetTotalXPReward(), useBigNumberLetter: true);
        lootSC?.Text = Utils.FormatNumber(enemy.FarmeableSC, useBigNumberLetter: true);
        lootFL?.Text = Utils.FormatNumber(enemy.FarmeableFL, useBigNumberLetter: true);
    }

    private void ClearRows()
    {
        foreach (var row in opponents)
        {
            GameObject.Destroy(row.GameObject);
        }

        foreach (var row in heliButtons)
        {
            GameObject.Destroy(row.GameObject);
        }

        opponents.Clear();
        heliButtons.Clear();
        currentlySelectedEnemy = null;
        currentlySelectedHeli = null;
    }

    /// <summary>
    /// A repair ends with no change event, so the rows are told again now and then. After a first flight the
    /// choice has a clock, which the raid asks to run out: it then chooses for the player.
    /// </summary>
    private IEnumerator RefreshHelicopters(bool clock)
    {
        var record = Services.OwnRecord;
        while (true)
        {
            foreach (var row in heliButtons)
            {
                row.Refresh(record);
            }

            if (clock && Managers.Game is { } game)
            {
                if (game.CheckChoiceDeadline())
                {
                    refresh = null;
                    yield break;
                }

                timer?.Text = Utils.FormatTime(Math.Max(0L, game.gameProgressData.selectHelicopterTimeout - PlayfabTime.Timestamp), useSeconds: true);
            }

            yield return new WaitForRealSeconds(RefreshSeconds);
        }
    }
}
