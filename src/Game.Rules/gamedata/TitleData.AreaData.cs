namespace Korvane.GameData;

public partial class TitleData
{
    /// <summary>Clearing of base slots and opening of fog areas: the row after the number already done is the next one.</summary>
    public sealed class AreaData
    {
        public static readonly string[] keys = ["clean_time", "fl_cost"];

        public Upgrade[] slots = [];
        public Upgrade[] fog = [];

        public AreaData()
        {
        }

        public AreaData(string json)
        {
            var parser = GameJson.Read<Parser>(json);
            slots = RowTable.Decode<Upgrade>(nameof(slots), keys, parser.slots);
            fog = RowTable.Decode<Upgrade>(nameof(fog), keys, parser.fog);
        }

        public sealed class Upgrade
        {
            /// <summary>Seconds.</summary>
            public int clean_time;

            /// <summary>Fuel price.</summary>
            public int fl_cost;
        }

        public sealed class Parser
        {
            public int[]? slots;
            public int[]? fog;
        }
    }
}
