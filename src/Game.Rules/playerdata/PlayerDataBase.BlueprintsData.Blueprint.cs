namespace Korvane.PlayerData;

public partial class PlayerDataBase
{
    public partial class BlueprintsData
    {
        public partial class Blueprint
        {
            /// <summary>Catalog id of the helicopter kind.</summary>
            public string id = "";

            public int count;
        }
    }
}
