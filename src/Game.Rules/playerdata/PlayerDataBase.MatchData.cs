namespace Korvane.PlayerData;

public partial class PlayerDataBase
{
    /// <summary>The raid in progress.</summary>
    public partial class MatchData
    {
        /// <summary>Account id of the opponent.</summary>
        public string enemyId = "";

        /// <summary>Instance ids of the helicopters already flown in this raid (at most 3).</summary>
        public List<string> usedHelis = [];

        /// <summary>Start time (Unix ms) of the raid.</summary>
        public long time;

        /// <summary>Seed of the raid's secondary drops; carried from raid to raid.</summary>
        public long dropSeed;

        /// <summary>Starts a raid against <paramref name="enemyId"/> at <paramref name="now"/>, the time the action runs at.</summary>
        public MatchData(string enemyId, long dropSeed, long now)
        {
            this.enemyId = enemyId;
            this.dropSeed = dropSeed;
            time = now;
        }

        /// <summary>No raid: the default a new record holds, and what the JSON form is read into.</summary>
        internal MatchData()
        {
        }
    }
}
