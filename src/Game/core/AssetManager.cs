using Korvane.GameData;
using Skyraid.Platform.Diagnostics;
using Skyraid.Platform.UI;

namespace Korvane.Core;

/// <summary>
/// The look of everything the game data names: buildings and helicopters by catalog id, abilities, boosts, forge
/// packs, store-pack pictures and opponents' portraits, with the shared sprites and palette. It reads the build's
/// record folders once, when made, and never changes them. An unknown key gives an empty record, so a screen shows
/// nothing rather than fails.
/// </summary>
public sealed class AssetManager : AutoSingleton<AssetManager>
{
    public static string pathToResources = "_AssetManager";
    public static bool dontDestroy = true;

    /// <summary>The asset-record folder of the helicopter kinds.</summary>
    public const string HelicoptersFolder = "Helicopters";

    /// <summary>The asset-record folder of the portrait parts.</summary>
    public const string PortraitFolder = "NPCSkin";

    public readonly Dictionary<string, GameAssetData> helicopters = new(16);
    public readonly Dictionary<string, GameAssetData> buildings = new(16);
    public readonly Dictionary<HeliAbility, AbilityAssetData> abilities = new(16);
    public readonly Dictionary<BoostType, BoostAssetData> boosts = new(16);
    public readonly Dictionary<int, ForgePackData> forgePack = new(16);
    public readonly Dictionary<string, Sprite> storePacks = new(StringComparer.Ordinal);

    public NPCSkinData[] npcSkinData = [];

    /// <summary>Set on the template.</summary>
    public SpritesData sprites = new();

    /// <summary>Set on the template.</summary>
    public ColorsData colors = new();

    /// <summary>Reads the folders in this order; within a folder a later record with a key already read replaces the earlier one.</summary>
    public override void OnCreate()
    {
        Fill(helicopters, HelicoptersFolder, static (GameAssetData a) => a.name);
        Fill(buildings, "Buildings", static (GameAssetData a) => a.name);
        Fill(abilities, "Abilities", static (AbilityAssetData a) => a.ability);
        npcSkinData = ResourceFolders.LoadAll<NPCSkinData>(PortraitFolder);
        Fill(forgePack, "ForgePacks", static (ForgePackData a) => a.id);
        Fill(boosts, "Boosts", static (BoostAssetData a) => a.type);
        Fill(storePacks, "StorePacks", static (Sprite s) => s.Name);
    }

    public GameAssetData GetHelicopter(string id) => helicopters.GetValueOrDefault(id) ?? new GameAssetData();

    public GameAssetData GetBuilding(string id)
    {
        if (buildings.TryGetValue(id, out var building))
        {
            return building;
        }

        Log.Warning("dont exist" + id);
        return new GameAssetData();
    }

    public AbilityAssetData GetAbility(HeliAbility ability) => abilities.GetValueOrDefault(ability) ?? new AbilityAssetData();

    public BoostAssetData GetBoost(BoostType type) => boosts.GetValueOrDefault(type) ?? new BoostAssetData();

    public ForgePackData GetForgePack(int id) => forgePack.GetValueOrDefault(id) ?? new ForgePackData();

    /// <summary>The store-pack picture of that name; none for an unknown, empty or missing name.</summary>
    public Sprite? GetStorePackSprite(string? name) =>
        string.IsNullOrEmpty(name) ? null : storePacks.GetValueOrDefault(name);

    private static void Fill<TKey, TRecord>(Dictionary<TKey, TRecord> map, string folder, Func<TRecord, TKey> key)
        where TKey : notnull
    {
        foreach (var record in ResourceFolders.LoadAll<TRecord>(folder))
        {
            map[key(record)] = record;
        }
    }
}
