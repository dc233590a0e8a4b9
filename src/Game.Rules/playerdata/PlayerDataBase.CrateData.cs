namespace Korvane.PlayerData;

public partial class PlayerDataBase
{
    /// <summary>The armory crates.</summary>
    public partial class CrateData
    {
        /// <summary>Seed of the crate draws.</summary>
        public long randomSeed;

        /// <summary>Index = the armory crate index of the title data; sized by the backend.</summary>
        public Crate[] crates = [];
    }
}
