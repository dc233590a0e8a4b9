namespace Skyraid.Backend;

/// <summary>
/// The simulated attacks draw a gap in hours and a share of slots in percent between two bounds, and scale with
/// the hours since the last upgrade: the bounds must be ordered, the share at most 100 and the hours above 0.
/// </summary>
internal sealed class FakeAttackCheck : IContentCheck
{
    public void Check(GameContent content, LintReport report)
    {
        var table = GameContent.Key("fakeAttackData");
        var attacks = content.TitleData.fakeAttackData;
        if (attacks.time is not [var least, var most] || least <= 0 || least > most)
        {
            report.Add(table, -1, "time", "must be the least and the most hours between attacks, above 0 and in order");
        }

        if (attacks.destruction is not [var low, var high] || low < 0 || low > high || high > 100)
        {
            report.Add(table, -1, "destruction", "must be the least and the most percent of slots destroyed, from 0 to 100 and in order");
        }

        if (attacks.baseChance is < 0 or > 100)
        {
            report.Add(table, -1, "baseChance", "a chance is a percent from 0 to 100");
        }

        if (attacks.lastUpgradeHours <= 0)
        {
            report.Add(table, -1, "lastUpgradeHours", "must be above 0: the attack's strength is divided by it");
        }
    }
}
