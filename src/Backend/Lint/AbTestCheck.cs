/*
 * Walks the link between test segments and variant tables in both directions, adding a finding for
 * a broken end and carrying on, so one run lists the problems together.
 */
using Korvane.GameData;

namespace Skyraid.Backend;

/// <summary>Every variant a segment's test names is shipped, and every shipped variant replaces a table of the game.</summary>
internal sealed class AbTestCheck : IContentCheck
{
    public void Check(GameContent content, LintReport report)
    {
        var data = content.TitleData;
        foreach (var (segment, test) in data.segmentsTitleDataKeys)
        {
            if (test.key is null)
            {
                report.Add(GameContent.Key("ABTest"), -1, segment + ".key", "a test must name its variants");
                continue;
            }

            // An empty name is passed over here, so it gives no finding even when the title data
            // has no such variant.
            foreach (var variant in test.key.Where(v => v.Length > 0 && !data.ABTestData.ContainsKey(v)))
            {
                report.Add(GameContent.Key("ABTest"), -1, segment + ".key", "variant \"" + variant + "\" is not in the title data (key " + GameContent.Key(variant) + ")");
            }
        }

        foreach (var variant in data.ABTestData.Keys)
        {
            // Dropping the last character turns a table's name plus "B" back into the table's
            // name. The slice would throw on an empty key, so that one stays empty.
            var table = variant.Length == 0 ? "" : variant[..^1];
            if (!TitleDataLoader.tableNames.Contains(table))
            {
                report.Add(GameContent.Key(variant), -1, null,
                    "neither a table nor a variant of one (a variant is a table's name followed by one character)");
            }
        }
    }
}
