namespace Korvane.GameData;

public partial class TitleData
{
    /// <summary>The prices of further hangar slots.</summary>
    public sealed class HelicopterSlots
    {
        public Costs[] extras = [];

        /// <summary>The largest hangar that can be bought; 0 when no slot is for sale.</summary>
        public int MaxCount => extras.Length == 0 ? 0 : extras.Max(e => e.count);

        /// <summary>The price of the slot that brings the hangar to that size; 0 when none does.</summary>
        public int GetSlotPrice(int count)
        {
            foreach (var extra in extras)
            {
                if (extra.count == count)
                {
                    return extra.price;
                }
            }

            return 0;
        }

        public sealed class Costs
        {
            /// <summary>The hangar size reached by buying this slot.</summary>
            public int count;

            public int price;
        }
    }
}
