/*
 * Shows the player's level, the progress to the next one and the experience missing, all read
 * again from the player's own record whenever its stats change while the popup is active.
 */
using System.Globalization;
using Korvane.Core;
using Korvane.Core.UI.Popups;
using Korvane.GameData;
using Korvane.PlayerData;
using Skyraid.Platform.UI;

namespace Korvane.Progression.LevelUp;

/// <summary>The player's level with the way to the next: the share of it made and the experience still missing.</summary>
public sealed class UIPopupXpLevelUp : UIPopup
{
    public const string XpFormat = "XP FOR NEXT LEVEL <color=#{0}>{1} XP</color>";

    public Image? fill;
    public Label? rankText;
    public Label? xpText;

    private IDisposable? subscription;

    public override void OnActivate()
    {
        // The immediate call fills the popup at once, without waiting for the next change;
        // OnDeactivate disposes the subscription, so a closed popup is no longer updated.
        subscription = Services.Subscribe(this, PlayerDataEvent.STATS, UpdateInfo, invokeImmediate: true);
        base.OnActivate();
    }

    public override void OnDeactivate()
    {
        subscription?.Dispose();
        subscription = null;
        base.OnDeactivate();
    }

    public void UpdateInfo()
    {
        var record = Services.OwnRecord;
        var levels = TitleData.levelData;
        rankText?.Text = record.Level.ToString(CultureInfo.InvariantCulture);
        fill?.FillAmount = levels.GetLevelProgress(record.xp);
        // The format takes the colour's hex digits first, then the missing experience.
        xpText?.Text = string.Format(CultureInfo.InvariantCulture, XpFormat, Utils.Color32ToHex(Managers.Asset.colors.barDefault.ToColor32()), levels.GetNextLevelMissingXp(record.xp));
    }
}
