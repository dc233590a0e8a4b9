namespace Korvane.PlayerData;

public partial class PlayerDataBase
{
    public partial class CrateData
    {
        /// <summary>Crates waiting to be opened, free ones included: the armory badge.</summary>
        public int PendingCount => crates.Sum(static c => c.GetPendingCount());

        /// <summary>
        /// Starts a new day for every daily-limited crate whose day has ended: its count goes back to 0 until the
        /// next midnight UTC. Returns whether any crate changed.
        /// </summary>
        public bool CheckAndResetCrate()
        {
            var now = Context.Now;
            var changed = false;
            foreach (var crate in crates)
            {
                if (crate.IsBronze && crate.resetTime < now)
                {
                    crate.dayCount = 0;
                    crate.resetTime = Utils.GetNextDayTimestamp(now);
                    changed = true;
                }
            }

            return changed;
        }
    }
}
