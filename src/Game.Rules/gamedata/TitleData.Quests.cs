using System.Globalization;

namespace Korvane.GameData;

public partial class TitleData
{
    /// <summary>The quest table.</summary>
    public sealed class Quests
    {
        public static readonly string[] keys =
            ["type", "target_type", "target_amount", "target_level", "reward_type", "reward_id", "reward_amount"];

        public Quest[] quests = [];

        public Quests()
        {
        }

        public Quests(string json)
        {
            var parser = GameJson.Read<Parser>(json);
            quests = RowTable.Decode<Quest>(nameof(quests), keys, parser.quests);
        }

        public sealed class Quest
        {
            /// <summary>A <see cref="QUEST_TYPE"/>.</summary>
            public string type = "";

            public string target_type = "";
            public int target_amount;
            public int target_level;

            /// <summary>A <see cref="RewardType"/> code.</summary>
            public string reward_type = "";

            public int reward_id;
            public int reward_amount;

            /// <summary>The quest's identity in the player record's list of quests whose reward waits.</summary>
            public string Id => string.Format(CultureInfo.InvariantCulture, "{0}-{1}-{2}-{3}", type, target_type, target_amount, target_level);

            /// <summary>The target amount as the quest shows it: fog targets are shown five times over.</summary>
            public int FakeTargetAmount => target_type == "fog" ? target_amount * 5 : target_amount;
        }

        public sealed class Parser
        {
            public string[]? quests;
        }
    }
}
