using Korvane.GameData;
using Korvane.Progression;

namespace Korvane.PlayerData;

public partial class PlayerDataBase
{
    public partial class BuildingData
    {
        private const double MsPerHour = 3_600_000;

        public bool IsUpgrading => upgradeTime > 0;

        /// <summary>The construction or upgrade has ended (strictly before now) and waits to be delivered.</summary>
        public bool UpgradeReady => upgradeTime > 0 && upgradeTime < Context.Now;

        public long RemainingTime => upgradeTime - Context.Now;

        public bool IsPlaceHolder => instanceId == PlaceholderId;

        public BuildingState State => UpgradeReady ? BuildingState.UpgradeReady : upgradeTime > 0 ? BuildingState.Upgrading : BuildingState.Idle;

        /// <summary>Health of the building's level; one under its first construction reads the first row.</summary>
        public int MaxHealth => Kind.GetUpgrade(Math.Clamp(level, 0, 1000)).hp;

        /// <summary>What a built defence adds to the base's defence power; 0 for anything else.</summary>
        public int DefensePower =>
            type == BUILDING_TYPE.defensive && level >= 0 ? Kind.GetUpgrade<Catalog.TurretData.TurretUpgrade>(level).power_level : 0;

        /// <summary>
        /// Whether the base shows an upgrade marker on the building: a next level exists, a builder is free, the
        /// tutorial is past claiming the defence and the base meets the next level's requirements. Judged on the
        /// record of the player the rules run for, whichever record holds the building.
        /// </summary>
        public bool UpgradeAvailable
        {
            get
            {
                var player = Context.Player;
                var kind = Kind;
                if (level + 1 >= kind.MaxUpgrade || player.BuilderIsBusy() || player.ftueStep <= FTUE_STEP.ClaimDefence)
                {
                    return false;
                }

                return player.CheckBaseLevelRequirement(level + 1, kind);
            }
        }

        private Catalog.BuildingData Kind => Context.Catalog.GetBuildingData(id);

        /// <summary>
        /// The currency a mine has produced and holds now, up to its storage. <paramref name="player"/> is the owner
        /// whose VIP speeds the mine (an opponent when estimating loot); missing means the player the rules run for.
        /// </summary>
        public int GetCollectableAmount(PlayerDataBase? player = null)
        {
            if (type != BUILDING_TYPE.mine || level < 0)
            {
                return 0;
            }

            var row = MineRow();
            var farming = (player ?? Context.Player).GetVipBenefits().farming;
            var rate = MathF.Ceiling(farming * row.production_rate);
            var amount = (int)Math.Floor((Context.Now - lastClaimTime) * (double)rate / MsPerHour);
            return Math.Min(Math.Max(amount, 0), row.capacity);
        }

        /// <summary>A mine's storage; 1 while under its first construction; 0 for a building that is no mine.</summary>
        public int GetCapacity()
        {
            if (type != BUILDING_TYPE.mine)
            {
                return 0;
            }

            return level < 0 ? 1 : MineRow().capacity;
        }

        /// <summary>How full a mine is, 0 to 1; 0 for a building that is no mine, or a mine that can hold nothing.</summary>
        public float ProductionProgress()
        {
            if (type != BUILDING_TYPE.mine || level < 0)
            {
                return 0f;
            }

            var capacity = MineRow().capacity;
            return capacity <= 0 ? 0f : GetCollectableAmount(Context.Player) / (float)capacity;
        }

        private Catalog.MineData.MineUpgrade MineRow() => Kind.GetUpgrade<Catalog.MineData.MineUpgrade>(level);
    }
}
