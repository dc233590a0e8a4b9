using Korvane.Core;

namespace Skyraid.Tests.Game.Core;

/// <summary>An action issuer that counts what screens issue and runs nothing: a screen test never reaches the facade.</summary>
internal sealed class RecordedIssuer : IActionIssuer
{
    public int Issued { get; private set; }

    /// <summary>The answer every issue gets, as if the rules had let it through or refused it.</summary>
    public bool Accepts { get; set; } = true;

    public bool Issue(Action facadeCall)
    {
        Issued++;
        return Accepts;
    }
}
