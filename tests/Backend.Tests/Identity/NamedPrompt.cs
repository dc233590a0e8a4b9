using Korvane.Backend;

namespace Skyraid.Tests.Backend.Identity;

/// <summary>The sign-in question answered by a player who types one name every time (none: who declines), counting how often it was asked.</summary>
internal sealed class NamedPrompt(string? name) : ISignInPrompt
{
    public int Asked { get; private set; }

    public Task<string?> AskForName()
    {
        Asked++;
        return Task.FromResult(name);
    }
}
