using Korvane.Core;
using Skyraid.Platform.Diagnostics;

namespace Skyraid.Desktop.RaidFixture;

/// <summary>
/// The raid fixture has no backend and no facade record to judge its actions on: each one goes through unjudged and
/// changes nothing, so the raid runs on as if the backend had said yes (no boosts spent, no report answered).
/// </summary>
public sealed class RaidFixtureActions : IActionIssuer
{
    public bool Issue(Action facadeCall)
    {
        Log.Info("the raid fixture takes a player action as accepted, unjudged");
        return true;
    }
}
