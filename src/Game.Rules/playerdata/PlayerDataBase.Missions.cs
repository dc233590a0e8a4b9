namespace Korvane.PlayerData;

public partial class PlayerDataBase
{
    /// <summary>The mission board.</summary>
    public partial class Missions
    {
        /// <summary>One entry per mission slot, index = slot.</summary>
        public List<MissionData> current = [];

        /// <summary>Mission rewards collected so far.</summary>
        public long count;

        /// <summary>Mission tier; raises rewards and speed-up prices.</summary>
        public int level;

        /// <summary>0 and 1 are the tutorial stages with fixed missions, 2 is normal play.</summary>
        public int ftueMission;

        /// <summary>New missions arrived that the player has not seen; never part of the JSON form.</summary>
        [NonSerialized]
        public bool hasNew;

        /// <summary>Seed of the mission draws.</summary>
        public long randomSeed;
    }
}
