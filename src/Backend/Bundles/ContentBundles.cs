using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Korvane.GameData;

namespace Skyraid.Backend.Bundles;

/// <summary>
/// The remote content the game downloads at start: the bundle groups labelled "part00" to "part03". The game draws
/// its art itself, so each bundle is a small file naming the group's assets; what binds is the manifest's labels,
/// names, hashes and sizes, and that each file is exactly the bytes its hash names.
/// </summary>
public sealed class ContentBundles
{
    public const string ManifestPath = "/bundles/manifest.json";

    private static readonly (string group, string[] assets)[] groups =
    [
        ("buildings", ["headquarter", "vault", "builder", "shop", "factory", "forge", "fl_mine", "sc_mine", "turrets"]),
        ("helicopters", ["helicopters", "rotors", "weapons"]),
        ("effects", ["explosions", "projectiles", "trails", "abilities"]),
        ("interface", ["icons", "cards", "store_packs"]),
    ];

    private readonly Dictionary<string, ContentBundle> byName;

    private ContentBundles(IReadOnlyList<ContentBundle> bundles)
    {
        All = bundles;
        byName = bundles.ToDictionary(static b => b.Name, StringComparer.Ordinal);
    }

    public IReadOnlyList<ContentBundle> All { get; }

    public static ContentBundles Make()
    {
        var bundles = new List<ContentBundle>();
        for (var bucket = 0; bucket < Const.ADDRESSABLES_BUCKETS; bucket++)
        {
            var label = "part" + bucket.ToString("00", CultureInfo.InvariantCulture);
            var (group, assets) = groups[bucket % groups.Length];
            var bytes = Encoding.UTF8.GetBytes(new JsonObject
            {
                ["label"] = label,
                ["group"] = group,
                ["assets"] = new JsonArray(assets.Select(static a => (JsonNode?)JsonValue.Create(a)).ToArray()),
            }.ToJsonString());
            bundles.Add(new ContentBundle(label, label + "_" + group + ".bundle", Convert.ToHexStringLower(SHA256.HashData(bytes)), bytes));
        }

        return new ContentBundles(bundles);
    }

    public ContentBundle? Find(string name) => byName.GetValueOrDefault(name);

    /// <summary>{"labels": [{"label", "bundles": [{"name", "hash", "size"}]}]}, labels in order.</summary>
    public JsonObject Manifest() => new()
    {
        ["labels"] = new JsonArray(All.GroupBy(static b => b.Label).Select(static label => (JsonNode?)new JsonObject
        {
            ["label"] = label.Key,
            ["bundles"] = new JsonArray(label.Select(static b => (JsonNode?)new JsonObject
            {
                ["name"] = b.Name,
                ["hash"] = b.Hash,
                ["size"] = b.Bytes.Length,
            }).ToArray()),
        }).ToArray()),
    };

    public void Map(IEndpointRouteBuilder endpoints)
    {
        endpoints.MapGet(ManifestPath, () => Results.Text(Manifest().ToJsonString(), "application/json; charset=utf-8"));
        endpoints.MapGet("/bundles/{name}", (string name) => Find(name) is { } bundle
            ? Results.Bytes(bundle.Bytes, "application/octet-stream")
            : Results.NotFound());
    }
}
