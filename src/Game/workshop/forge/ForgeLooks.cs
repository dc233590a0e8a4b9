using System.Numerics;
using Korvane.Core;
using Korvane.GameData;
using Skyraid.Platform.Serialization;
using Skyraid.Platform.UI;

namespace Korvane.Workshop.Forge;

/// <summary>
/// How the forge's packs look, as the game ships them (content/workshop/forge.json): each pack's name and the
/// colour of its picture, by the pack's id in the forge table. Read once, on first use; a fault names its entry.
/// </summary>
public sealed class ForgeLooks
{
    public const string ShippedFile = "content/workshop/forge.json";

    /// <summary>The asset-record folder the <see cref="AssetManager"/> reads the pack looks from.</summary>
    public const string PacksFolder = "ForgePacks";

    private static readonly Vector2 IconSize = new(96f);

    private static ForgeLooks? current;

    public Entry[] packs = [];

    public static ForgeLooks Current => current ??= Load(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, ShippedFile)));

    /// <summary>The looks in <paramref name="json"/>, checked.</summary>
    /// <exception cref="GameDataException">a repeated id, an empty name or a colour that is no "#RRGGBBAA".</exception>
    public static ForgeLooks Load(string json)
    {
        var looks = JsonUtility.FromJson<ForgeLooks>(json);
        var seen = new HashSet<int>();
        for (var row = 0; row < looks.packs.Length; row++)
        {
            var entry = looks.packs[row];
            Require(seen.Add(entry.id), "pack " + entry.id + " has a look already", row, nameof(entry.id));
            Require(entry.displayName.Trim().Length > 0, "every pack needs a name to show", row, nameof(entry.displayName));
            Require(Color.TryParseHex(entry.color, out _), "a colour is written \"#RRGGBBAA\"", row, nameof(entry.color));
        }

        return looks;
    }

    /// <summary>Puts every pack's look in the asset-record folder, for the asset manager made after this.</summary>
    public void Register()
    {
        foreach (var entry in packs)
        {
            ResourceFolders.Add(PacksFolder, new ForgePackData
            {
                id = entry.id,
                displayName = entry.displayName,
                icon = new Sprite("forge_pack_" + entry.id, IconSize, Color.ParseHex(entry.color)),
            });
        }
    }

    private static void Require(bool holds, string reason, int row, string field)
    {
        if (!holds)
        {
            throw new GameDataException(reason, ShippedFile, row, nameof(packs) + "." + field);
        }
    }

    /// <summary>One pack's look.</summary>
    public sealed class Entry
    {
        public int id;
        public string displayName = "";
        public string color = "";
    }
}
