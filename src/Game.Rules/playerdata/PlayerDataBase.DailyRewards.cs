namespace Korvane.PlayerData;

public partial class PlayerDataBase
{
    /// <summary>The login-reward calendar.</summary>
    public partial class DailyRewards
    {
        /// <summary>Day within the current cycle; back to 0 when a day was missed.</summary>
        public int dayCount;

        /// <summary>The current cycle of the title data's reward table; back to 0 after its last.</summary>
        public int cycleCount;

        /// <summary>From when (Unix ms) the next reward can be collected.</summary>
        public long nextReward;
    }
}
