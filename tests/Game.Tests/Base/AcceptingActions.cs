using Korvane.Core;

namespace Skyraid.Tests.Game.Base;

/// <summary>An action issuer that answers that every action went through, without running it: for raids whose entry the tests take as given.</summary>
internal sealed class AcceptingActions : IActionIssuer
{
    public bool Issue(Action facadeCall) => true;
}
