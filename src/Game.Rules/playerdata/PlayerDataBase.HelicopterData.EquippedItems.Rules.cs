using Korvane.GameData;

namespace Korvane.PlayerData;

public partial class PlayerDataBase
{
    public partial class HelicopterData
    {
        public partial class EquippedItems
        {
            /// <summary>The chosen ability while it is switched on; otherwise none.</summary>
            public HeliAbility Ability => abilityEquipped ? ability : HeliAbility.None;

            /// <summary>That stat boost is switched on; a list too short to hold it means off.</summary>
            public bool IsBoostEquipped(BoostType type)
            {
                var index = (int)type;
                return index >= 0 && index < boosts.Count && boosts[index];
            }
        }
    }
}
