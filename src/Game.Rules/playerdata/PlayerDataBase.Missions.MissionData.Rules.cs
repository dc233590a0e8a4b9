namespace Korvane.PlayerData;

public partial class PlayerDataBase
{
    public partial class Missions
    {
        public partial class MissionData
        {
            /// <summary>Time until the slot may be refilled (ms); meaningless while the mission runs (cooldown 0).</summary>
            public long RemainingTime => cooldownTime - Context.Now;
        }
    }
}
