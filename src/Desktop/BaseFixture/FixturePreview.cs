using Korvane.Base;
using Korvane.Core;
using Korvane.Core.UI;
using Korvane.Core.UI.Popups;
using Korvane.Core.UI.Preview;
using Korvane.Core.UI.Screens;
using Korvane.Raid;
using Korvane.Raid.Screens;
using Skyraid.Desktop.RaidFixture;
using Skyraid.Platform.Scene;

namespace Skyraid.Desktop.BaseFixture;

/// <summary>
/// A screen or a popup opened over the fixture's base once it has loaded, to look at it filled as the game fills
/// it: the inspector on the headquarters, the catalogue on the first free site, the clearing popup on the first
/// debris, the repair popup on the first helicopter, the limited-attack popup's one-helicopter variant, the get-more
/// popup for 750 cash more than the player has, the attack
/// screen on the fixture's opponents, the outcome of a won raid; any other as its template stands.
/// </summary>
public sealed class FixturePreview : Component
{
    public ScreenType? type;

    public PopupType? popup;

    private RunServicesLink services;

    /// <summary>The interface and the preview camera beside the fixture's base, and the screen once the base stands.</summary>
    public static void Build(ScreenType? type, PopupType? popup)
    {
        BaseScreenTemplate.Register();
        UIContent.Register();
        UIContent.CreateRoot();
        RenderTextureCameraTemplate.Create();
        new GameObject(nameof(FixturePreview)).AddComponent(new FixturePreview { type = type, popup = popup });
    }

    /// <summary>The screen types the command line takes, by their exact names.</summary>
    public static bool TryParse(string name, out ScreenType type) =>
        Enum.TryParse(name, ignoreCase: false, out type) && !char.IsAsciiDigit(name[0]) && UIContent.Screens.Contains(type);

    public static string Names => string.Join(", ", UIContent.Screens);

    public override void Tick()
    {
        var run = services.Get();
        if (run.Base is not { IsLoadingBase: false, AllBaseObjects.Count: > 0 } playerBase || run.Screens is not { } screens)
        {
            return;
        }

        if (popup is { } shown)
        {
            OpenPopup(run, playerBase, shown);
        }
        else
        {
            OpenScreen(playerBase, screens);
        }

        GameObject.Destroy(GameObject);
    }

    private static void OpenPopup(RunServices run, PlayerBase playerBase, PopupType shown)
    {
        var popups = run.Popups!;
        switch (shown)
        {
            case PopupType.ClearArea when playerBase.AllBaseObjects.OfType<ClearableBaseObject>().FirstOrDefault() is { } debris:
                popups.ShowPopup<UIPopupClearArea>(shown).Show(debris);
                break;
            case PopupType.HelicopterRepair:
                popups.ShowPopup<UIPopupRepair>(shown).Show(run.Record?.helicopters.FirstOrDefault());
                break;
            case PopupType.LimitedAttackPower:
                popups.ShowPopup<UIPopupLimitedAttackPower>(shown).Setup(UIPopupLimitedAttackPower.PopupType.AvailableHelisCount1);
                break;
            case PopupType.GetMore:
                popups.ShowPopup<UIPopupGetMore>(shown).Setup(Korvane.PlayerData.DataException.Code.InsufficientSC, (run.Record?.SC ?? 0) + 750, cancelBuildingSelection: false);
                break;
            case PopupType.Generic:
                popups.ShowPopup<UIPopupGeneric>(shown).Setup(UIPopupGeneric.PopupType.AppClose, string.Empty);
                break;
            default:
                popups.ShowPopup(shown);
                break;
        }
    }

    private void OpenScreen(PlayerBase playerBase, UIScreenManager screens)
    {
        switch (type)
        {
            case ScreenType.BuildingInspector when playerBase.headQuaters is UpgradableBaseObject headquarters:
                playerBase.BaseObjectSelected(headquarters);
                screens.ShowScreen<UIScreenBuildingInspector>(ScreenType.BuildingInspector, hideAllScreens: true)?.Initialize(headquarters);
                break;
            case ScreenType.BuildingSelector when playerBase.AllBaseObjects.OfType<SelectableBaseObject>().FirstOrDefault() is { } site:
                playerBase.BaseObjectSelected(site);
                screens.ShowScreen<UIScreenBuildingSelector>(ScreenType.BuildingSelector, hideAllScreens: true)?.Initialize(site);
                break;
            case ScreenType.Attack:
                var run = services.Get();
                run.Register(new GameObject(nameof(FixtureOpponents)).AddComponent<FixtureOpponents>());
                UIScreenAttack.Open(run, UIScreenAttack.Category.EnemySelection, showTactical: false);
                break;
            case ScreenType.AttackOutcome:
                var outcome = new MatchResult { destroyedPercent = 0.86f, SC = 12_500, FL = 4_200 };
                foreach (var helicopter in services.Get().OwnRecord.helicopters)
                {
                    outcome.helicopterXpGained[helicopter.instanceId] = 40;
                }

                screens.ShowScreen<UIScreenAttackOutcome>(ScreenType.AttackOutcome, hideAllScreens: true)?.LevelComplete(outcome);
                break;
            case { } other:
                screens.ShowScreen(other);
                break;
        }
    }
}
