namespace Korvane.PlayerData;

public partial class PlayerDataBase
{
    /// <summary>The island base: the building slots, the one clearing job (slot or fog) and the fog.</summary>
    public partial class BaseData
    {
        /// <summary>Every island's slots, index = slot number; fog region r (from 0) holds slots 5r to 5r + 4. Sized by the backend.</summary>
        public Slot[] slots = [];

        /// <summary>The slot being cleared while <see cref="cleaningType"/> is <see cref="CleaningType.SLOT"/>.</summary>
        public int cleaningId;

        /// <summary>End time (Unix ms) of the running clearing job.</summary>
        public long cleaningTime;

        public CleaningType cleaningType;

        /// <summary>Fog regions cleared beyond the first: slots below fogUnlocked × 5 + 5 are open.</summary>
        public int fogUnlocked;

        /// <summary>A simulated attack destroyed the base; cleared by the repair.</summary>
        public bool baseDestroyed;
    }
}
