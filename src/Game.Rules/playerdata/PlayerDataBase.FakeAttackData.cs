namespace Korvane.PlayerData;

public partial class PlayerDataBase
{
    /// <summary>The simulated attacks on the base.</summary>
    public partial class FakeAttackData
    {
        /// <summary>Time (Unix ms) of the last simulated attack, or of the tutorial's end.</summary>
        public long lastAttackTime;

        /// <summary>Seed of the simulated attacks.</summary>
        public long randomSeed;
    }
}
