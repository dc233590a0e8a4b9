namespace Korvane.Functions;

/// <summary>
/// The server functions outside the action queue: the game calls them directly and waits for the answer, and
/// the backend answers them from its own store. Their names are declared once here for both.
/// </summary>
public static class DirectFunctions
{
    public const string GetAllUserData = "getAllUserData";
    public const string GetEnemies = "getEnemies";
    public const string GetPlayerInfoSmall = "getPlayerInfoSmall";
    public const string PullInfo = "pullInfo";
    public const string ChangePlayerName = "changePlayerName";
    public const string ResetProfile = "resetProfile";

    /// <summary>The store's side: a purchase the player confirmed is recorded and answered with its transaction and receipt.</summary>
    public const string RecordPurchase = "recordPurchase";

    /// <summary>The store's side: which of the player's purchases are still to be credited and which were credited.</summary>
    public const string PurchaseStates = "purchaseStates";

    public static readonly IReadOnlyList<string> All = [GetAllUserData, GetEnemies, GetPlayerInfoSmall, PullInfo, ChangePlayerName, ResetProfile, RecordPurchase, PurchaseStates];
}
