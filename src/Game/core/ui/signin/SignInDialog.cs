using Korvane.Backend;

namespace Korvane.Core.UI.SignIn;

/// <summary>The platform sign-in's question through the game's own sign-in popup; without the interface, the sign-in is declined.</summary>
public sealed class SignInDialog : ISignInPrompt
{
    public Task<string?> AskForName() => SignInPopupTemplate.Popup()?.Ask() ?? Task.FromResult<string?>(null);
}
