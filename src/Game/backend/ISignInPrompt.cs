namespace Korvane.Backend;

/// <summary>Asks the player which identity to sign in with: its name, or null when the player declines.</summary>
public interface ISignInPrompt
{
    Task<string?> AskForName();
}
