namespace Korvane.PlayerData;

public partial class PlayerDataBase
{
    public partial class ForgeData
    {
        public partial class ForgeJob
        {
            /// <summary>Forge item id.</summary>
            public int id;

            /// <summary>"TB", "SB", "AB" or "HP".</summary>
            public string type = "";

            /// <summary>Completion time (Unix ms); each job starts when the one before it ends.</summary>
            public long time;
        }
    }
}
