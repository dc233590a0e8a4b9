using System.Globalization;
using Korvane.Backend;
using Korvane.Base;
using Korvane.Core;
using Korvane.Core.Audio;
using Korvane.Core.UI.Screens;
using Korvane.GameData;
using Korvane.PlayerData;
using Korvane.Raid.Screens;
using Korvane.Workshop.Hangar;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Progression.Missions;

/// <summary>
/// The missions board: one card per mission slot, the board's tier with the blueprint its upgrade costs, and the
/// way into a raid. Opened from the missions station as the main screen it offers the attack; opened over the
/// attack screen it leads back to it. It only shows the missions and sends the board's actions; the facade fills,
/// progresses and rewards them.
/// </summary>
public sealed class UIScreenMissions : UIScreen
{
    public static readonly Color CanUpgradeColor = new(1f, 1f, 1f, 1f);
    public static readonly Color CannotUpgradeColor = new(0.9f, 0.2f, 0.2f, 1f);

    public UIMissionUIObject[] items = [];
    public Label? tierText;
    public Label? upgradeTierAmountText;
    public Label? levelRequiredText;
    public Image? blueprintImage;
    public GameObject? missionButtons;
    public GameObject? attackButtons;
    public Button? upgradeButton;
    public Button? attackButton;
    public Button? backToAttackButton;

    private IDisposable? following;

    /// <summary>Shown over the attack screen, where the board leads back to it rather than into a new raid.</summary>
    public bool OverAttack => Services.Screens?.GetScreen<UIScreen>(ScreenType.Attack) is { } attack && attack.Alive() && attack.GameObject.ActiveSelf;

    public override void OnCreate()
    {
        upgradeButton?.OnClick.AddListener(OnClickUpgrade);
        attackButton?.OnClick.AddListener(OnClickAttack);
        backToAttackButton?.OnClick.AddListener(OnCloseScreen);
    }

    /// <summary>The board always holds the base camera still, also when it opens over the attack screen.</summary>
    public override void OnActivate()
    {
        Services.Cameras?.HoldBaseCamera(this, true);
        var overAttack = OverAttack;
        attackButtons?.Toggle(overAttack);
        missionButtons?.Toggle(!overAttack);
        following = Services.Subscribe(this, PlayerDataEvent.MISSIONS | PlayerDataEvent.BLUEPRINTS, UpdateInfo, invokeImmediate: false);

        // Drawn at once even where the change events are held back until a record is loaded (the previews).
        UpdateInfo();
    }

    public override void OnDeactivate()
    {
        base.OnDeactivate();
        following?.Dispose();
        following = null;
    }

    public void UpdateInfo()
    {
        for (var i = 0; i < items.Length; i++)
        {
            items[i].Setup(i);
        }

        if (Services.Record is not { } record)
        {
            return;
        }

        var board = record.missionsData;
        var lowest = Math.Max(1, record.Level - TitleData.missionsData.max_delta_level);
        levelRequiredText?.Text = string.Format(CultureInfo.InvariantCulture, MissionTexts.LevelRequiredFormat, lowest);
        tierText?.Text = MissionTexts.Tier(board.level);
        if (blueprintImage is not null)
        {
            HelicopterLooks.ShowTierBlueprint((HeliTier)(board.level + 1), blueprintImage);
        }

        upgradeTierAmountText?.Text = "1";
        upgradeTierAmountText?.Color = board.CanUpgrade() ? CanUpgradeColor : CannotUpgradeColor;
    }

    /// <summary>From the station the board closes to the base; over the attack screen it uncovers it.</summary>
    public override void OnCloseScreen()
    {
        var main = !wasAdded;
        base.OnCloseScreen();
        Services.Base?.CancelSelection();
        if (main)
        {
            Services.Screens?.ShowScreen(ScreenType.Base);
        }
    }

    /// <summary>Raises the board's tier for a common blueprint of the next tier.</summary>
    public void OnClickUpgrade()
    {
        Services.Sound?.PlaySfx(Sfx.UIButtonBuy);
        Services.Actions.Issue(static () => PlayerProfileV2.UpgradeMissions());
    }

    /// <summary>Into a raid: the attack screen on its list of opponents.</summary>
    public void OnClickAttack()
    {
        Services.Base?.CancelSelection();
        UIScreenAttack.Open(Services, UIScreenAttack.Category.EnemySelection, showTactical: false);
    }
}
