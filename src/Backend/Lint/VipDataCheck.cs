/*
 * Reports VIP settings that would leave no builder or bring a bonus factor to zero or below; each
 * value is tested on its own.
 */
namespace Skyraid.Backend;

/// <summary>VIP must leave a builder working and the mines and rewards running.</summary>
internal sealed class VipDataCheck : IContentCheck
{
    public void Check(GameContent content, LintReport report)
    {
        var table = GameContent.Key("vipData");
        var vip = content.TitleData.vipData;
        if (vip.builder_limit < 1)
        {
            report.Add(table, -1, "builder_limit", "VIP players would never have a free builder");
        }

        foreach (var (field, factor) in new[] { ("farming", vip.farming), ("missions", vip.missions), ("heli_xp", vip.heli_xp), ("daily_rewards", vip.daily_rewards) })
        {
            // Negated rather than written as factor <= 0 so that a NaN, which fails every
            // comparison, would be reported too.
            if (!(factor > 0))
            {
                report.Add(table, -1, field, "a factor must be above 0");
            }
        }
    }
}
