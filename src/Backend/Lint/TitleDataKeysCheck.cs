using Korvane.GameData;
using static Skyraid.Backend.Numbers;

namespace Skyraid.Backend;

/// <summary>
/// The title-data keys: the forced-update entry is there and lets this build run, and every other key carries
/// this build's suffix, since the game passes over any key without it.
/// </summary>
internal sealed class TitleDataKeysCheck : IContentCheck
{
    public void Check(GameContent content, LintReport report)
    {
        if (content.ForceUpdate is not { } android)
        {
            report.Add(TitleDataLoader.forceUpdateKey, -1, null, "missing: the game could never be told to update");
        }
        else if (android > Const.forceUpdateVersion)
        {
            report.Add(TitleDataLoader.forceUpdateKey, -1, "android", "build " + Text(android) + " is above this build (" +
                Text(Const.forceUpdateVersion) + "): every player would be stopped on the update screen");
        }

        foreach (var key in content.TitleDataKeys)
        {
            if (key != TitleDataLoader.forceUpdateKey && !key.Contains(TitleDataLoader.version, StringComparison.Ordinal))
            {
                report.Add(key, -1, null, "the key lacks \"" + TitleDataLoader.version + "\", so the game ignores it");
            }
        }
    }
}
