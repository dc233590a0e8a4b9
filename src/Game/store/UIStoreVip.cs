/*
 * Fills the Elite tab anew at each activation: the title data's VIP values become the text lines,
 * then the shelf helper pairs the buttons with the VIP-time products and each button sets itself
 * up from its pack.
 */
using System.Globalization;
using Korvane.GameData;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Store;

/// <summary>The Elite tab: what VIP brings, from the title data's VIP multipliers, and the VIP products by days.</summary>
public sealed class UIStoreVip : Component
{
    public UIVipButton[] items = [];
    /// <summary>
    /// A label left null is skipped, and its text is not even formatted.
    /// </summary>
    public Label? tBlueprint;
    public Label? tHelicopter;
    public Label? tBuilder;
    public Label? tFarming;
    public Label? blueprints;
    public Label? helicopter;
    public Label? builders;

    public override void OnActivate()
    {
        var vip = TitleData.Current.vipData;
        // The multipliers count the normal amount as 1, so the percent lines subtract it: 1.5
        // gives (1.5 - 1) * 100, "+50%". The builder limit is shown as it is.
        var (m, x, f, b) = (vip.missions, vip.heli_xp, vip.farming, vip.builder_limit);
        tBlueprint?.Text = Line("+{0:N0}% Blueprint Tokens from Missions!", (m - 1) * 100);
        tHelicopter?.Text = Line("+{0:N0}% Helicopter XP per battle!", (x - 1) * 100);
        tBuilder?.Text = Line("Allows {0} buildings to be built at once!", b);
        tFarming?.Text = Line("+{0:N0}% resources from oil pumps & cash prints!", (f - 1) * 100);
        blueprints?.Text = Line("<size=62><color=#56D1E0>{0:N0}x</color></size>\nBlueprint tokens!", m);
        // Without N0 the multiplier keeps its fraction, so 1.5 reads "1.5x".
        helicopter?.Text = Line("<size=62><color=#56D1E0>{0}x</color></size>\nfaster helicopters\nlevel up!", x);
        builders?.Text = Line("<size=62><color=#56D1E0>Upgrade</color></size>\n{0} buildings at once!", b);
        StoreShelf.Fill(items, Catalog.PurchaseData.PurchaseType.vipTime, static (button, pack) => button.Setup(pack));
    }

    /// <summary>
    /// The invariant culture keeps separators the same whatever the player's locale.
    /// </summary>
    private static string Line(string format, object value) => string.Format(CultureInfo.InvariantCulture, format, value);
}
