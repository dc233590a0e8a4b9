namespace Korvane.Json;

/// <summary>
/// The reply of "purchaseStates" for the transactions asked about: those still to be credited and those credited
/// already. A transaction in neither list is not the player's purchase.
/// </summary>
public sealed class PurchaseStatesResponse
{
    public string[] open = [];
    public string[] consumed = [];
    public string? error;
}
