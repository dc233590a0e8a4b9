namespace Korvane.PlayerData;

public partial class PlayerDataBase
{
    public partial class ForgeData
    {
        /// <summary>A place in the queue is free.</summary>
        public bool AvailableJob => current.Count < slots;

        public bool IsForging => current.Count > 0;

        /// <summary>The first job of the queue is done.</summary>
        public bool IsForgeReady => current.Count > 0 && current[0].Remaining <= 0;

        /// <summary>Time left on the first job (ms); 0 with an empty queue.</summary>
        public long RemainingTime => current.Count > 0 ? current[0].Remaining : 0;

        public ForgeJob? GetJob(int index) => index >= 0 && index < current.Count ? current[index] : null;

        /// <summary>
        /// Gold to finish forging now: the first job alone (its last minute free), or the whole queue, where each
        /// job is priced for the part of it still ahead after the jobs before it, with no free minute.
        /// </summary>
        public int GetAccelerateCost(bool all)
        {
            if (!all)
            {
                return current.Count > 0 ? current[0].AccelerateCost : 0;
            }

            var now = Context.Now;
            long done = 0;
            var total = 0;
            foreach (var job in current)
            {
                var ahead = Math.Max(job.time - done - now, 0);
                total += ForgeJob.Price(ahead, job.Item);
                done += ahead;
            }

            return total;
        }
    }
}
