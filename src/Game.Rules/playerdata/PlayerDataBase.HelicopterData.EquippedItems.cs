using Korvane.GameData;

namespace Korvane.PlayerData;

public partial class PlayerDataBase
{
    public partial class HelicopterData
    {
        /// <summary>What a helicopter carries into a raid.</summary>
        public partial class EquippedItems
        {
            public HeliAbility ability;

            /// <summary>The chosen ability is switched on.</summary>
            public bool abilityEquipped;

            /// <summary>Per <see cref="BoostType"/> value: that stat boost is on. May be shorter than the boost types; missing means off.</summary>
            public List<bool> boosts = [];
        }
    }
}
