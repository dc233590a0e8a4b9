namespace Korvane.PlayerData;

public partial class PlayerDataBase
{
    /// <summary>The forge queue.</summary>
    public partial class ForgeData
    {
        /// <summary>Places in the queue.</summary>
        public int slots;

        /// <summary>Jobs, worked one after the other in list order.</summary>
        public List<ForgeJob> current = [];

        /// <summary>Seed of the forge-pack draws.</summary>
        public long randomSeed;
    }
}
