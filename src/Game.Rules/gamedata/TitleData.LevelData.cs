namespace Korvane.GameData;

public partial class TitleData
{
    /// <summary>The player levels: row 0 is level 1, and a level starts at its total experience.</summary>
    public sealed class LevelData
    {
        public static readonly string[] keys = ["xp_requirement", "xp_max_battle", "xp_max_transfer", "max_farming"];

        public Upgrade[] levelTable = [];

        public LevelData()
        {
        }

        public LevelData(string json)
        {
            var parser = GameJson.Read<Parser>(json);
            levelTable = RowTable.Decode<Upgrade>(nameof(levelTable), keys, parser.levelTable);
        }

        /// <summary>The 1-based level of an experience total; below the first row it is level 1 with an all-zero row.</summary>
        public int GetLevel(long xp, out Upgrade row)
        {
            for (var i = levelTable.Length - 1; i >= 0; i--)
            {
                if (levelTable[i].xp_requirement <= xp)
                {
                    row = levelTable[i];
                    return i + 1;
                }
            }

            row = new Upgrade();
            return 1;
        }

        public int GetLevel(long xp) => GetLevel(xp, out _);

        /// <summary>The fraction of the current level done; 1 at the last level.</summary>
        public float GetLevelProgress(long xp)
        {
            var level = GetLevel(xp);
            if (level >= levelTable.Length)
            {
                return 1f;
            }

            var low = levelTable[level - 1].xp_requirement;
            var high = levelTable[level].xp_requirement;

            // Only experience below the first row meets a span that is not positive (the first two rows asking
            // the same total): nothing of that level is done yet.
            if (high <= low)
            {
                return 0f;
            }

            return (float)(xp - low) / (float)(high - low);
        }

        /// <summary>The experience still missing to the next level; 0 at the last level.</summary>
        public long GetNextLevelMissingXp(long xp)
        {
            var level = GetLevel(xp);
            return level >= levelTable.Length ? 0 : levelTable[level].xp_requirement - xp;
        }

        public sealed class Upgrade
        {
            /// <summary>Total experience at which the level starts.</summary>
            public long xp_requirement;

            /// <summary>Cap on the experience of one raid.</summary>
            public int xp_max_battle;

            public int xp_max_transfer;

            /// <summary>How many mines of one kind the player may own at this level.</summary>
            public int max_farming;
        }

        public sealed class Parser
        {
            public string[]? levelTable;
        }
    }
}
