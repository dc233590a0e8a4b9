namespace Korvane.Core;

/// <summary>Runs one player action from a screen; a refusal by the rules is shown to the player, never thrown at the screen.</summary>
public interface IActionIssuer
{
    /// <summary>Runs <paramref name="facadeCall"/>; false when the rules refused it (the player has been told why).</summary>
    bool Issue(Action facadeCall);
}
