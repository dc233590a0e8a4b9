using Korvane.Core;
using Skyraid.Platform.Diagnostics;

namespace Skyraid.Desktop.BaseFixture;

/// <summary>The preview has no backend and no facade record: a tap that would act is only noted, and nothing changes.</summary>
public sealed class FixtureActions : IActionIssuer
{
    public bool Issue(Action facadeCall)
    {
        Log.Info("the base preview runs no player actions");
        return false;
    }
}
