using Korvane.Backend;

namespace Skyraid.Tests.Backend.Identity;

/// <summary>
/// The sign-in questions answered by a player who types one name every time (none: who declines) with the given
/// passwords in turn and then declines, or with <see cref="IdentityClient.Password"/> every time when none are
/// given; it notes what each question said.
/// </summary>
internal sealed class NamedPrompt(string? name, params string[] passwords) : ISignInPrompt
{
    /// <summary>What the player chooses when asked for a first password; none declines.</summary>
    public string? NewPassword { get; init; }

    public int Asked => Problems.Count;

    /// <summary>The problem each sign-in question showed, in order.</summary>
    public List<SignInProblem> Problems { get; } = [];

    /// <summary>The name each question for a first password showed, in order.</summary>
    public List<string> NewPasswordAsked { get; } = [];

    public Task<SignInAnswer?> AskForSignIn(SignInProblem problem)
    {
        var typed = passwords.Length == 0 ? IdentityClient.Password : passwords.ElementAtOrDefault(Asked);
        Problems.Add(problem);
        return Task.FromResult(name is null || typed is null ? null : new SignInAnswer(name, typed));
    }

    public Task<string?> AskForNewPassword(string name, SignInProblem problem)
    {
        NewPasswordAsked.Add(name);
        return Task.FromResult(NewPassword);
    }
}
