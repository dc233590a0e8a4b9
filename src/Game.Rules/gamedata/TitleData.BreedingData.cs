using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Korvane.GameData;

public partial class TitleData
{
    /// <summary>The family tree of research: which pair of helicopters can research which children, and at what price.</summary>
    public sealed class BreedingData
    {
        public Container[] breeding = [];
        public RarityWeights rarity_weights = new();

        /// <summary>Blueprint tokens that one research costs.</summary>
        public int bp_cost;

        /// <summary>Premium currency that a forced research costs.</summary>
        public int hc_cost;

        /// <summary>The number of draws of a forced research.</summary>
        public int force_progress_amount;

        public static BreedingData Read(string json)
        {
            var data = GameJson.Read<BreedingData>(json);
            for (var i = 0; i < data.breeding.Length; i++)
            {
                if (data.breeding[i].d.Length < 2)
                {
                    throw new GameDataException("an entry needs its two parents", row: i, field: nameof(breeding));
                }
            }

            return data;
        }

        /// <summary>The candidates of one research from these parents, weighted, in the catalog's order.</summary>
        public WeightedOptions[] GetWeightedChilds(string[] parents, out int total) =>
            GetWeightedChilds(parents, out total, Catalog.Current);

        /// <summary>
        /// The candidates of one research from these parents: the parents and the children of their entry (the
        /// parents alone without one), each weighted so that the rarest and highest-tier are the least likely,
        /// ordered by the number in their ids.
        /// </summary>
        public WeightedOptions[] GetWeightedChilds(string[] parents, out int total, CatalogSet catalog)
        {
            var candidates = FindEntry(parents)?.d ?? [parents[0], parents[1]];
            var kinds = candidates.Select(catalog.GetHelicopterData).ToArray();
            var maxRarity = 0;
            var maxTier = 0;
            foreach (var kind in kinds)
            {
                maxRarity = Math.Max(maxRarity, (int)kind.rarity);
                maxTier = Math.Max(maxTier, (int)kind.tier);
            }

            var options = new WeightedOptions[kinds.Length];
            total = 0;
            for (var i = 0; i < kinds.Length; i++)
            {
                var weight = (maxRarity + 1 - (int)kinds[i].rarity) * (maxTier + 1 - (int)kinds[i].tier);
                options[i] = new WeightedOptions { id = candidates[i], weight = weight };
                total += weight;
            }

            return options.OrderBy(o => IdNumber(o.id)).ToArray();
        }

        /// <summary>Whether the player owns both parents of some entry that researches this child; the first such pair.</summary>
        public bool HasParents(string id, IReadOnlyList<IOwnedHelicopter> helicopters, [NotNullWhen(true)] out string[]? parents)
        {
            parents = FindParents(id, kind => helicopters.Any(h => h.Id == kind));
            return parents is not null;
        }

        /// <summary>Whether the player can research this child now: the first owned helicopter of each parent kind can breed.</summary>
        public bool CanBreed(string id, IReadOnlyList<IOwnedHelicopter> helicopters) => GetParents(id, helicopters) is not null;

        /// <summary>The parents with which the player can research this child now, or none.</summary>
        public string[]? GetParents(string id, IReadOnlyList<IOwnedHelicopter> helicopters) =>
            FindParents(id, kind => helicopters.FirstOrDefault(h => h.Id == kind)?.CanBreed ?? false);

        private Container? FindEntry(string[] parents)
        {
            foreach (var entry in breeding)
            {
                var d = entry.d;
                if ((d[0] == parents[0] && d[1] == parents[1]) || (d[0] == parents[1] && d[1] == parents[0]))
                {
                    return entry;
                }
            }

            return null;
        }

        private string[]? FindParents(string child, Func<string, bool> parentCounts)
        {
            foreach (var entry in breeding)
            {
                var d = entry.d;
                for (var j = 2; j < d.Length; j++)
                {
                    if (d[j] == child && parentCounts(d[0]) && parentCounts(d[1]))
                    {
                        return [d[0], d[1]];
                    }
                }
            }

            return null;
        }

        // Helicopter ids are a four-character prefix and a number, and the number orders them.
        private static long IdNumber(string id)
        {
            if (id.Length > 4 && long.TryParse(id.AsSpan(4), NumberStyles.None, CultureInfo.InvariantCulture, out var number))
            {
                return number;
            }

            throw new GameDataException("helicopter id \"" + id + "\" has no number after its four-character prefix", "breedingData");
        }

        /// <summary>A research entry: the two parents, then the children they can research. As JSON {"d": [...]}.</summary>
        public sealed class Container
        {
            public string[] d = [];
        }

        public sealed class RarityWeights
        {
            public int common;
            public int rare;
            public int epic;
            public int legendary;
            public int mythic;

            public int GetWeight(HeliRarity rarity) => rarity switch
            {
                HeliRarity.common => common,
                HeliRarity.rare => rare,
                HeliRarity.epic => epic,
                HeliRarity.legendary => legendary,
                HeliRarity.mythic => mythic,
                _ => 0,
            };
        }

        /// <summary>One candidate of a research draw.</summary>
        public struct WeightedOptions
        {
            public string id;
            public int weight;
        }
    }
}
