using Korvane.GameData;

namespace Korvane.PlayerData;

public partial class PlayerDataBase
{
    public partial class ForgeData
    {
        public partial class ForgeJob
        {
            private const float MsPerHour = 3_600_000f;

            public long Remaining => time - Context.Now;

            public bool IsReady => Remaining <= 0;

            /// <summary>This is the job being worked now: later jobs still have more than their whole duration ahead.</summary>
            public bool IsForging
            {
                get
                {
                    var remaining = Remaining;
                    return remaining > 0 && remaining < Item.time * 3_600_000L;
                }
            }

            /// <summary>Gold to finish this job now; its last minute is free.</summary>
            public int AccelerateCost
            {
                get
                {
                    var remaining = Remaining;
                    return remaining <= Const.FREE_SPEEDUP_TIME ? 0 : Price(remaining, Item);
                }
            }

            /// <summary>The forge table's row of this job. A job naming an item the table lacks is a fault of the game data.</summary>
            internal TitleData.ForgeData.ForgeItem Item =>
                Context.TitleData.forgeData.GetItem(id, type)
                ?? throw new GameDataException("no forge item " + type + ":" + id, "forgeData", field: "items");

            internal static int Price(long remaining, TitleData.ForgeData.ForgeItem item) =>
                (int)MathF.Ceiling((float)remaining * item.speed_up_cost / (item.time * MsPerHour));
        }
    }
}
