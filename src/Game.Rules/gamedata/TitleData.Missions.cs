namespace Korvane.GameData;

public partial class TitleData
{
    /// <summary>The missions and their slots; row i of the slots describes slot i.</summary>
    public sealed class Missions
    {
        public static readonly string[] missionKeys = ["slot", "tier", "type", "target_type", "target_min", "target_max"];
        public static readonly string[] missionSlotKeys = ["slot", "bp", "cooldown", "speedup_cost", "unlock_count"];

        public MissionData[] missions = [];
        public MissionSlot[] slots = [];

        /// <summary>
        /// Factors on a slot's cooldown for the first mission rewards collected: the factor at index n applies
        /// when n rewards were collected before, 1 beyond the array.
        /// </summary>
        public double[] ftue_times = [];

        public float tier_multiplier;
        public int max_delta_level;

        public Missions()
        {
        }

        public Missions(string json)
        {
            var parser = GameJson.Read<Parser>(json);
            missions = RowTable.Decode<MissionData>(nameof(missions), missionKeys, parser.missions);
            slots = RowTable.Decode<MissionSlot>(nameof(slots), missionSlotKeys, parser.slots);
            ftue_times = parser.ftue_times ?? [];
            tier_multiplier = parser.tier_multiplier;
            max_delta_level = parser.max_delta_level;
        }

        public sealed class MissionData
        {
            public int slot;
            public int tier;

            /// <summary>A <see cref="MISSION_TYPE"/>.</summary>
            public string type = "";

            /// <summary>A <see cref="MISSION_TARGET_TYPE"/>.</summary>
            public string target_type = "";

            public long target_min;
            public long target_max;
        }

        public sealed class MissionSlot
        {
            public int slot;

            /// <summary>Blueprint reward.</summary>
            public int bp;

            /// <summary>Hours.</summary>
            public int cooldown;

            public int speedup_cost;
            public int unlock_count;
        }

        public sealed class Parser
        {
            public string[]? missions;
            public string[]? slots;
            public double[]? ftue_times;
            public float tier_multiplier;
            public int max_delta_level;
        }
    }
}
