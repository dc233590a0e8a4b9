using Korvane.GameData;
using Skyraid.Platform.Serialization;

namespace Korvane.PlayerData;

public partial class PlayerDataBase
{
    /// <summary>Research and assembly.</summary>
    public partial class BlueprintsData
    {
        /// <summary>Common blueprints per <see cref="HeliTier"/> value; may be shorter than the tiers (missing means 0).</summary>
        public List<int> common = [];

        /// <summary>Blueprint stacks per helicopter kind.</summary>
        public List<Blueprint> helicopter = [];

        /// <summary>Seed of the research draws.</summary>
        public long randomSeed;

        /// <summary>Catalog id of the helicopter being assembled; empty while the assembly plant is idle.</summary>
        public string building = "";

        /// <summary>End time (Unix ms) of the assembly.</summary>
        public long buildingTime;

        /// <summary>A deep copy, for screens that compare before and after a change.</summary>
        public BlueprintsData Copy() => JsonUtility.FromJson<BlueprintsData>(JsonUtility.ToJson(this));
    }
}
