using System.Collections;
using System.Globalization;
using Korvane.Backend;
using Korvane.Core;
using Korvane.Core.Pools;
using Korvane.Core.UI.Popups;
using Korvane.Core.UI.Portrait;
using Korvane.Core.UI.Screens;
using Korvane.Core.UI.Widgets;
using Korvane.PlayerData;
using Korvane.Workshop.Hangar;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;
using Skyraid.Platform.UI;

namespace Korvane.Progression.Profile;

/// <summary>
/// The player's profile: the account's portrait, level, experience, attack and defence power, name, the first three
/// helicopters in catalogue order and the VIP time left. It follows the record while shown; the VIP line counts down
/// every five seconds of real time and the badge hides once the time is up. Closed, it returns to the base.
/// </summary>
public sealed class UIScreenPlayerProfile : UIScreenWithCategory
{
    /// <summary>How many of the player's helicopters the profile shows.</summary>
    public const int TopHelicopters = 3;

    public const float VipRefreshSeconds = 5f;

    private const PlayerDataEvent Follows = PlayerDataEvent.BASE | PlayerDataEvent.BUILDING | PlayerDataEvent.STATS | PlayerDataEvent.PROFILE | PlayerDataEvent.HELICOPTER;

    public UINpcConstructor? portrait;
    public Label? rank;
    public Label? statXP;
    public Label? statAtt;
    public Label? statDef;
    public Label? playerName;
    public Label? vipTimer;
    public GameObject? vipGO;
    public Transform? topHeliParent;
    public Template? topHeliPrefab;

    private readonly WaitForRealSeconds vipWait = new(VipRefreshSeconds);
    private IDisposable? following;
    private Routine? vipRoutine;

    public override void OnActivate()
    {
        base.OnActivate();
        following = Services.Subscribe(this, Follows, SetStats, invokeImmediate: true);
        portrait?.Construct(PortraitSeed.Of(Services.PlayerId));
    }

    public override void OnDeactivate()
    {
        base.OnDeactivate();
        following?.Dispose();
        following = null;
        StopVipTimer();
    }

    /// <summary>Writes every figure from the record; while VIP, starts the countdown that hides the badge at its end.</summary>
    public void SetStats()
    {
        StopVipTimer();
        if (Services.Record is not { } record)
        {
            return;
        }

        rank?.Text = record.Level.ToString(CultureInfo.InvariantCulture);
        statXP?.Text = Utils.FormatNumber(record.xp, true);
        statAtt?.Text = record.GetAttackPower().ToString("N0", CultureInfo.InvariantCulture);
        statDef?.Text = record.GetDefensePower().ToString("N0", CultureInfo.InvariantCulture);
        playerName?.Text = record.name;
        ShowTopHelicopters(record);
        var vip = record.VipEnabled;
        vipGO?.SetActive(vip);
        if (vip)
        {
            vipRoutine = StartRoutine(UpdateVipTimer());
        }
    }

    public void OnClickChangeName() => Services.Popups?.ShowPopup(PopupType.ChangePlayerName);

    public override void OnCloseScreen()
    {
        base.OnCloseScreen();
        Services.Screens?.ShowScreen(ScreenType.Base);
    }

    private IEnumerator UpdateVipTimer()
    {
        var shown = default(CountdownText);
        while (true)
        {
            var left = Services.OwnRecord.vipTime - PlayfabTime.Timestamp;
            if (left <= 0)
            {
                vipRoutine = null;
                SetStats();
                yield break;
            }

            shown.Show(vipTimer, left, useSeconds: false);
            yield return vipWait;
        }
    }

    private void ShowTopHelicopters(PlayerDataBase record)
    {
        if (topHeliParent is null || topHeliPrefab is null)
        {
            return;
        }

        topHeliParent.DespawnAll();
        foreach (var helicopter in record.AllSortedHelicopters.Take(TopHelicopters))
        {
            SimplePool.Spawn<UITopHeliItem>(topHeliPrefab, topHeliParent).Setup(helicopter);
        }
    }

    private void StopVipTimer()
    {
        if (vipRoutine is not null)
        {
            StopRoutine(vipRoutine);
            vipRoutine = null;
        }
    }
}
