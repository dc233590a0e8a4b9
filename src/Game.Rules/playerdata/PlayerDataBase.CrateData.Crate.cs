namespace Korvane.PlayerData;

public partial class PlayerDataBase
{
    public partial class CrateData
    {
        public partial class Crate
        {
            /// <summary>Crates of this kind held unopened.</summary>
            public int owned;

            /// <summary>Openings counted toward a free crate, 0 to 30.</summary>
            public int opened;

            /// <summary>Time (Unix ms) of the next free opening; 0 when none is pending.</summary>
            public long freeOpenTime;

            /// <summary>Only for the daily-limited kind: start (Unix ms) of the next day, when its daily count resets.</summary>
            public long resetTime;

            /// <summary>Free openings of the daily-limited kind used today.</summary>
            public int dayCount;
        }
    }
}
