namespace Korvane.GameData;

public partial class Catalog
{
    /// <summary>The custom data of a VIP time item.</summary>
    public struct VipTimeData
    {
        public int days;
    }
}
