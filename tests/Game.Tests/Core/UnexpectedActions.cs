using Korvane.Core;

namespace Skyraid.Tests.Game.Core;

/// <summary>An action issuer for screens that must issue nothing: any action fails the test at once, and none reaches the facade.</summary>
internal sealed class UnexpectedActions : IActionIssuer
{
    public bool Issue(Action facadeCall) => throw new InvalidOperationException("a screen issued an action the test did not expect");
}
