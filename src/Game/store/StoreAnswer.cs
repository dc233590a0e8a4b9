namespace Korvane.Store;

/// <summary>How the local store answers a purchase: through its sheet, or at once without one for headless and test runs.</summary>
public enum StoreAnswer
{
    /// <summary>The purchase sheet asks the player to confirm or cancel.</summary>
    Sheet,

    /// <summary>Confirmed at once.</summary>
    Approve,

    /// <summary>Cancelled at once, as a player who closed the sheet.</summary>
    Decline,

    /// <summary>The store fails the purchase without charging.</summary>
    Fail,

    /// <summary>Confirmed after a few seconds, as a store slow to answer.</summary>
    Slow,
}
