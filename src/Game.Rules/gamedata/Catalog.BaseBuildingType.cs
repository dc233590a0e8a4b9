namespace Korvane.GameData;

public partial class Catalog
{
    /// <summary>The main building a base slot is kept for; the value's name is that building's catalog id.</summary>
    public enum BaseBuildingType
    {
        none = 0,
        vault = 1,
        headquarter = 2,

        /// <summary>The assembly plant.</summary>
        factory = 3,

        /// <summary>The research (manufacturing) plant.</summary>
        shop = 4,
        builder = 5,
        forge = 6,
    }
}
