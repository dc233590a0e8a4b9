namespace Korvane.GameData;

public partial class Catalog
{
    /// <summary>The unlock requirements of a building or helicopter level; 0 means none.</summary>
    public struct LevelRequirement
    {
        public int level;
        public int builder;
        public int sc_mine;
        public int fl_mine;
        public int vault;
        public int headquarter;
        public int factory;
        public int shop;
    }
}
