namespace Korvane.GameData;

public partial class Catalog
{
    /// <summary>The custom data of an offer pack.</summary>
    public sealed class OfferPackData
    {
        /// <summary>The pack's content: reward lines separated by '\n'.</summary>
        public string? content;

        /// <summary>The lowest and the highest player level that may see the offer, joined by ':'.</summary>
        public string? levelRequired;

        /// <summary>Percent shown on the offer.</summary>
        public int discount;

        public bool is_value_pack;
        public string? hash;
        public bool is_starter_pack;
        public bool is_daily_offer;

        /// <summary>How many times a player may buy it.</summary>
        public int max_count;

        /// <summary>The name of the store-pack picture.</summary>
        public string? image;

        /// <summary>The rewards of <see cref="content"/>.</summary>
        public BundledContent[] Content { get; private set; } = [];

        /// <summary>The level span of <see cref="levelRequired"/>.</summary>
        public (int min, int max) LevelRequired { get; private set; }

        /// <summary>Reads an offer pack; its content and level span must both be there.</summary>
        public static OfferPackData Read(string? customData)
        {
            var offer = GameJson.Read<OfferPackData>(customData ?? throw new GameDataException("missing custom data"));
            offer.Content = Decode<BundledContent[]>(offer.content, nameof(content));
            offer.LevelRequired = Decode<(int, int)>(offer.levelRequired, nameof(levelRequired));
            return offer;
        }

        private static T Decode<T>(string? text, string member)
        {
            if (text is null)
            {
                throw new GameDataException("missing", field: member);
            }

            try
            {
                return RowTable.ParseType<T>(text);
            }
            catch (GameDataException e)
            {
                throw e.InMember(member);
            }
        }
    }
}
