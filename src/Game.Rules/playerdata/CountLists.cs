namespace Korvane.PlayerData;

/// <summary>
/// The inventory's count lists (time boosts, stat boosts, abilities, common blueprints) are indexed by an id and
/// may be shorter than their ids, a missing entry meaning none held. A list grows with zeros up to an id before
/// that id is written.
/// </summary>
internal static class CountLists
{
    /// <summary>Adds <paramref name="amount"/> to the count of <paramref name="id"/>; the caller has checked that the id is not negative.</summary>
    public static void Add(List<int> counts, int id, int amount)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(id);
        while (counts.Count <= id)
        {
            counts.Add(0);
        }

        counts[id] += amount;
    }
}
