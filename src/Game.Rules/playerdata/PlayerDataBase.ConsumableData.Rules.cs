using Korvane.GameData;

namespace Korvane.PlayerData;

public partial class PlayerDataBase
{
    // Every count list may be shorter than its ids: a missing entry is none held.
    public partial class ConsumableData
    {
        public int TotalTimeBoost => timeBoost.Sum();

        public int GetTimeBoostCount(int index) => CountAt(timeBoost, index);

        /// <summary>Charges of an ability; none for <see cref="HeliAbility.None"/>.</summary>
        public int GetAbilityCount(HeliAbility type) => type == HeliAbility.None ? 0 : CountAt(abilities, (int)type);

        public bool HasAbility(HeliAbility type) => GetAbilityCount(type) > 0;

        public int GetBoostCount(BoostType type) => CountAt(statBoost, (int)type);

        private static int CountAt(List<int> counts, int index) => index >= 0 && index < counts.Count ? counts[index] : 0;
    }
}
