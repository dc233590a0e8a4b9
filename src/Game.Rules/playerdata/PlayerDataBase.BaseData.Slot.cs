namespace Korvane.PlayerData;

public partial class PlayerDataBase
{
    public partial class BaseData
    {
        public partial class Slot
        {
            /// <summary>Instance id of the building standing here; empty when the slot is free.</summary>
            public string id = "";

            /// <summary>The debris has been cleared; only cleaned slots take buildings.</summary>
            public bool cleaned;

            /// <summary>A simulated attack destroyed the building here; cleared by the repair.</summary>
            public bool destroyed;
        }
    }
}
