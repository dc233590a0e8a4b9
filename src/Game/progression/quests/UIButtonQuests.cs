/*
 * Keeps the quests badge current by subscribing to quest changes while active, recounting on each
 * one and rewriting the number only when it differs.
 */
using System.Globalization;
using Korvane.Core;
using Korvane.GameData;
using Korvane.PlayerData;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Progression.Quests;

/// <summary>The badge on the base's quests button: how many chains have a reward to claim, shown only when some have.</summary>
public sealed class UIButtonQuests : Component
{
    public Label? claimableNum;

    private RunServicesLink services;
    private IDisposable? quests;
    /// <summary>
    /// Starts at -1, which no count equals, so even a first count of 0 is written.
    /// </summary>
    private int shown = -1;

    public override void OnActivate() => quests = services.Get().Subscribe(this, PlayerDataEvent.QUESTS, SetStats, invokeImmediate: true);

    public override void OnDeactivate()
    {
        quests?.Dispose();
        quests = null;
    }

    public void SetStats()
    {
        var count = GetCollectableRewardCount();
        // Toggles the label's parent, so the whole badge goes and not just its number.
        claimableNum?.Transform.Parent?.GameObject.Toggle(count > 0);
        if (count != shown && claimableNum is not null)
        {
            shown = count;
            claimableNum.Text = count.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// Counts chains, not quests, and gives 0 while there is no record.
    /// </summary>
    public int GetCollectableRewardCount() =>
        services.Get().Record is { } record ? QuestProgress.CountClaimable(record, TitleData.questsData.quests, Catalog.Current) : 0;
}
