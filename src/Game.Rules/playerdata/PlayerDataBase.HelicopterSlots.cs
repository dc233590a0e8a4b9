namespace Korvane.PlayerData;

public partial class PlayerDataBase
{
    /// <summary>The squad.</summary>
    public partial class HelicopterSlots
    {
        /// <summary>Number of squad places.</summary>
        public int max;

        /// <summary>Instance ids of the helicopters in the squad, in squad order.</summary>
        public List<string> slots = [];
    }
}
