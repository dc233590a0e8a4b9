namespace Korvane.PlayerData;

public partial class PlayerDataBase
{
    public partial class CrateData
    {
        public partial class Crate
        {
            // Openings counted toward a free crate.
            private const int OpenedForFree = 30;

            /// <summary>The daily-limited kind: only it has a reset time.</summary>
            public bool IsBronze => resetTime != 0;

            /// <summary>When the next free opening comes: the next day once today's daily-limited ones are used up.</summary>
            public long NextTime => freeOpenTime != 0 && DailyLimitReached ? resetTime : freeOpenTime;

            // The first armory crate is the daily-limited kind, and its row sets the limit.
            private bool DailyLimitReached
            {
                get
                {
                    var crates = Context.TitleData.armoryData.crates;
                    return IsBronze && dayCount >= (crates.Length > 0 ? crates[0].daily_count : 0);
                }
            }

            /// <summary>A timed free opening is due, unless today's daily-limited ones are used up.</summary>
            public bool HasFreeForTime() => freeOpenTime != 0 && freeOpenTime < Context.Now && !DailyLimitReached;

            /// <summary>Enough openings were counted for a free one (never for the daily-limited kind).</summary>
            public bool HasFreeForCount() => opened >= OpenedForFree && !IsBronze;

            public int GetFreeCount() => (HasFreeForTime() ? 1 : 0) + (HasFreeForCount() ? 1 : 0);

            public int GetPendingCount() => owned + GetFreeCount();
        }
    }
}
