namespace Korvane.Backend;

/// <summary>Asks the player which identity to sign in with, and for the password that proves it.</summary>
public interface ISignInPrompt
{
    /// <summary>The name and password to sign in with, or null when the player declines.</summary>
    /// <param name="problem">Why the last answer did not sign in; <see cref="SignInProblem.None"/> the first time.</param>
    Task<SignInAnswer?> AskForSignIn(SignInProblem problem);

    /// <summary>
    /// The password the player chooses for the identity <paramref name="name"/> this device is signed in to, which
    /// has none yet; null when the player declines (the question comes again at the next sign-in).
    /// </summary>
    Task<string?> AskForNewPassword(string name, SignInProblem problem);
}
