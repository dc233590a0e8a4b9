using Korvane.GameData;

namespace Korvane.PlayerData;

public partial class PlayerDataBase
{
    public partial class BlueprintsData
    {
        public bool IsBuildingHelicopter => !string.IsNullOrEmpty(building);

        public long BuildingRemainingTime => buildingTime - Context.Now;

        public bool IsBuildingReady => IsBuildingHelicopter && BuildingRemainingTime <= 0;

        public int GetHelicopterBlueprintCount(string id) => helicopter.Find(b => b.id == id)?.count ?? 0;

        /// <summary>
        /// Enough blueprints to assemble that kind. A <paramref name="fakeCount"/> of 0 or more stands for the count
        /// (a screen supposing a count while it animates a research); below 0 the stack's own count is taken.
        /// </summary>
        public bool HasEnoughtBlueprints(string id, int fakeCount)
        {
            var count = fakeCount >= 0 ? fakeCount : GetHelicopterBlueprintCount(id);
            return count >= Context.Catalog.GetHelicopterData(id).bp_requirement;
        }

        /// <summary>Stacks complete enough to assemble whose helicopter the base may assemble now.</summary>
        public int GetReadyToBuildCount()
        {
            var rules = Context;
            return helicopter.Count(stack =>
            {
                var kind = rules.Catalog.GetHelicopterData(stack.id);
                return stack.count >= kind.bp_requirement && rules.Player.CheckBaseLevelRequirement(0, kind);
            });
        }

        /// <summary>Common blueprints of a tier; a list too short to hold it means none.</summary>
        public int GetCommonCount(HeliTier tier)
        {
            var index = (int)tier;
            return index >= 0 && index < common.Count ? common[index] : 0;
        }
    }
}
