using Korvane.GameData;

namespace Korvane.PlayerData;

public partial class PlayerDataBase
{
    public partial class HelicopterData : IOwnedHelicopter
    {
        string IOwnedHelicopter.Id => id;

        public long RemainingRecoveryTime => recoveryTime - Context.Now;

        public bool IsReparing => RemainingRecoveryTime > 0;

        /// <summary>Progress toward the next level, 0 to 1.</summary>
        public float LevelProgress => Kind.GetLevelProgress(xp, level);

        public int PowerLevel => Row.power_level;

        public int Damage => Row.attack;

        public int HP => Row.hp;

        public int Dps => (int)MathF.Round(FireRate * Damage * Burst, MidpointRounding.ToEven);

        public float FireRate => WeaponRow.firerate;

        public int Burst => WeaponRow.burst;

        /// <summary>Fuel paid to fly it in a raid.</summary>
        public int FuelBattleCost => Row.fl_battle_cost;

        /// <summary>Base repair time after a raid, in seconds.</summary>
        public int CoolDownTime => Row.cooldown;

        public HeliAbility Weapon => Kind.weapon;

        /// <summary>It may be a parent of a research: its level and the player's manufacturing plant are high enough.</summary>
        public bool CanBreed
        {
            get
            {
                var kind = Kind;
                return level + 1 >= kind.breed_level_requirement && Context.Player.GetLevels().shop >= kind.shop_requirement;
            }
        }

        internal Catalog.HelicopterData Kind => Context.Catalog.GetHelicopterData(id);

        private Catalog.HelicopterData.Upgrade Row => Kind.GetUpgrade(level);

        private TitleData.Abilities.Weapon WeaponRow => Kind.GetWeaponRow(Context.TitleData.abilities);

        /// <summary>
        /// The hangar's upgrade marker: a next level exists, and either the tutorial's upgrade step is about this
        /// kind or the helicopter has the experience and the base meets the next level's requirements.
        /// </summary>
        public bool HasPendingUpgrade()
        {
            var rules = Context;
            var kind = Kind;
            if (level >= kind.MaxUpgrade - 1)
            {
                return false;
            }

            if (rules.Tutorial is { Active: true, CurrentStep: { isUpgrade: true } step } && step.relatedId == id)
            {
                return true;
            }

            return xp >= kind.GetUpgrade(level + 1).xp_upgrade_cost && rules.Player.CheckBaseLevelRequirement(level + 1, kind);
        }

        /// <summary>The kind's ability is unlocked: its unlock level, counted from 1, is at most this helicopter's.</summary>
        public bool HasAbility(HeliAbility heliAbility) =>
            Array.Exists(Kind.abilities, a => a.type == heliAbility && a.level <= level + 1);

        /// <summary>The unlocked abilities, in catalog order.</summary>
        public List<HeliAbility> GetUnlockedAbilities() =>
            Kind.abilities.Where(a => a.level <= level + 1).Select(static a => a.type).ToList();
    }
}
