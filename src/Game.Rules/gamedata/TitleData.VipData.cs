namespace Korvane.GameData;

public partial class TitleData
{
    /// <summary>What VIP time gives while it runs.</summary>
    public struct VipData
    {
        public float farming;
        public float missions;
        public float heli_xp;
        public float daily_rewards;
        public int builder_limit;
    }
}
