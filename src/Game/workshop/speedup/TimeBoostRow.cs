using Korvane.Core;
using Korvane.Core.Pools;
using Skyraid.Platform.Scene;

namespace Korvane.Workshop.SpeedUp;

/// <summary>
/// The row of the player's own time boosts a timer's popup offers: one button per boost owned, shortest first,
/// each spending its boost through the popup's action, and the popup's "none" marker when none is owned.
/// </summary>
public static class TimeBoostRow
{
    /// <summary>Fills <paramref name="grid"/> anew from <paramref name="stock"/> (units owned per boost id).</summary>
    /// <returns>How many buttons the row shows.</returns>
    public static int Fill(IReadOnlyList<int>? stock, Template? item, Transform? grid, GameObject? none, Action<int> apply)
    {
        grid?.DespawnAll();
        var made = 0;
        for (var id = 0; stock is not null && item is not null && grid is not null && id < stock.Count; id++)
        {
            if (stock[id] > 0)
            {
                SimplePool.Spawn<UITimeBoost>(item, grid)?.Setup(id, apply, UITimeBoost.OwnedCount);
                made++;
            }
        }

        none?.Toggle(made == 0);
        return made;
    }
}
