namespace Korvane.PlayerData;

public partial class PlayerDataBase
{
    public partial class ConsumableData
    {
        /// <summary>Resource packs of one kind and size.</summary>
        public partial class PackData
        {
            /// <summary>"SCP" (cash) or "FLP" (fuel), a colon and the amount of one pack: "SCP:5000".</summary>
            public string id = "";

            public int count;
        }
    }
}
