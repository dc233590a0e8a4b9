namespace Korvane.GameData;

public partial class TitleData
{
    /// <summary>The forge: the items it makes, the packs it sells and the prices of further slots.</summary>
    public sealed class ForgeData
    {
        public string[] packKeys = ["id", "content", "price", "forge_level"];
        public string[] keys = ["item_id", "item_type", "time", "speed_up_cost", "forge_level"];

        /// <summary>Price of each further forge slot.</summary>
        public int[] slot_price = [];

        public ForgeItem[] items = [];
        public ForgePack[] packs = [];

        public ForgeData()
        {
        }

        public ForgeData(string json)
        {
            var parser = GameJson.Read<Parser>(json);
            slot_price = GameJson.Required(parser.slot_price, nameof(slot_price));
            items = RowTable.Decode<ForgeItem>(nameof(items), keys, parser.items);
            packs = RowTable.Decode<ForgePack>(nameof(packs), packKeys, parser.packs);
        }

        /// <summary>The first item of that job type and id, or none.</summary>
        public ForgeItem? GetItem(int id, string type)
        {
            foreach (var item in items)
            {
                if (item.item_type == type && item.item_id == id)
                {
                    return item;
                }
            }

            return null;
        }

        public sealed class ForgeItem
        {
            public int item_id;

            /// <summary>The job type: "TB", "SB", "AB" or "HP".</summary>
            public string item_type = "";

            public int speed_up_cost;

            /// <summary>The forge level that unlocks it.</summary>
            public int forge_level;

            /// <summary>Hours.</summary>
            public int time;
        }

        public sealed class ForgePack
        {
            public BundledContent[] content = [];
            public int id;
            public int price;
            public int forge_level;
        }

        public sealed class Parser
        {
            public int[]? slot_price;
            public string[]? items;
            public string[]? packs;
        }
    }
}
