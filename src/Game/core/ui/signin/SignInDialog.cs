using Korvane.Backend;

namespace Korvane.Core.UI.SignIn;

/// <summary>The platform sign-in's questions through the game's own sign-in popup; without the interface, the sign-in is declined.</summary>
public sealed class SignInDialog : ISignInPrompt
{
    public Task<SignInAnswer?> AskForSignIn(SignInProblem problem) =>
        SignInPopupTemplate.Popup()?.Ask(problem) ?? Task.FromResult<SignInAnswer?>(null);

    public Task<string?> AskForNewPassword(string name, SignInProblem problem) =>
        SignInPopupTemplate.Popup()?.AskForNewPassword(name, problem) ?? Task.FromResult<string?>(null);
}
