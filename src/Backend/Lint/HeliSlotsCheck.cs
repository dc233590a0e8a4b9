using static Skyraid.Backend.Numbers;

namespace Skyraid.Backend;

/// <summary>Each squad place bought raises the squad by one, so the sizes follow one another and each has a price.</summary>
internal sealed class HeliSlotsCheck : IContentCheck
{
    public void Check(GameContent content, LintReport report)
    {
        var table = GameContent.Key("heliSlots");
        var extras = content.TitleData.heliSlots.extras;
        for (var i = 0; i < extras.Length; i++)
        {
            if (i > 0 && extras[i].count != extras[i - 1].count + 1)
            {
                report.Add(table, i, "extras.count", "squad size " + Text(extras[i].count) + " does not follow " + Text(extras[i - 1].count));
            }

            if (extras[i].price <= 0)
            {
                report.Add(table, i, "extras.price", "a squad place must have a price");
            }
        }
    }
}
