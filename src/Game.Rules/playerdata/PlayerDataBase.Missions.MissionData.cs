namespace Korvane.PlayerData;

public partial class PlayerDataBase
{
    public partial class Missions
    {
        /// <summary>One mission slot.</summary>
        public partial class MissionData
        {
            /// <summary>0 while the slot holds an active mission; otherwise when (Unix ms) it may be refilled. A new entry holds 1.</summary>
            public long cooldownTime = 1;

            /// <summary>Mission kind ("defeat", "destroy", "loot", "damage", "cast").</summary>
            public string type = "";

            /// <summary>What counts toward it.</summary>
            public string target_type = "";

            public long current_amount;
            public long target_amount;
        }
    }
}
