using Korvane.PlayerData;

namespace Korvane.Core.UI;

/// <summary>The game's issuer: a refusal goes to the refusal presentation, so no screen catches one itself.</summary>
public sealed class ActionIssuer : IActionIssuer
{
    public static readonly ActionIssuer Instance = new();

    private ActionIssuer()
    {
    }

    public bool Issue(Action facadeCall)
    {
        ArgumentNullException.ThrowIfNull(facadeCall);
        try
        {
            facadeCall();
            return true;
        }
        catch (DataException refusal)
        {
            PlayerDataErrors.HandleError(refusal);
            return false;
        }
    }
}
