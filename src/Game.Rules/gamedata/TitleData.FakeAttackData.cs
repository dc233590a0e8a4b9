namespace Korvane.GameData;

public partial class TitleData
{
    /// <summary>The simulated attacks on the player's base.</summary>
    public struct FakeAttackData
    {
        /// <summary>The least and the most hours between two attacks.</summary>
        public int[] time;

        /// <summary>The least and the most percent of building slots destroyed.</summary>
        public int[] destruction;

        /// <summary>Percent chance that an attack destroys the base.</summary>
        public int baseChance;

        /// <summary>Hours after the player's last upgrade at which an attack reaches full strength.</summary>
        public int lastUpgradeHours;

        /// <summary>Reads the table; both spans must be a pair, since the attack draws between their two ends.</summary>
        public static FakeAttackData Read(string json)
        {
            var data = GameJson.Read<FakeAttackData>(json);
            RequirePair(data.time, nameof(time));
            RequirePair(data.destruction, nameof(destruction));
            return data;
        }

        private static void RequirePair(int[]? span, string member)
        {
            if (GameJson.Required(span, member).Length != 2)
            {
                throw new GameDataException("must hold two numbers, the least and the most", field: member);
            }
        }
    }
}
