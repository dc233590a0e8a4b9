using Korvane.Backend;
using Korvane.Base;
using Korvane.Core;
using Korvane.Core.Audio;
using Korvane.Core.Pools;
using Korvane.Core.UI;
using Korvane.GameData;
using Korvane.PlayerData;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Serialization;

namespace Skyraid.Desktop.BaseFixture;

/// <summary>
/// The base scene shown from the new player's record on the shipped game data, with no backend: the title data
/// and catalog are loaded from the backend's content folder, the record is the one a new account starts with. The
/// game's interface stands over it, so a tap opens what it opens in the game.
/// </summary>
public static class BaseFixtureScene
{
    /// <summary>Builds the scene; <paramref name="actions"/> answers the player's actions, the preview's refusal of every one unless told.</summary>
    public static void Build(ShippedContentFiles content, IActionIssuer? actions = null)
    {
        var titleData = TitleDataLoader.Load(content.TitleData(), static _ => false)
            ?? throw new InvalidOperationException("the shipped title data asks for a newer build");
        TitleData.SetTitleData(titleData);
        Catalog.SetCatalog(CatalogLoader.Load(content.Catalog()));
        var record = content.NewPlayer() is { } json ? JsonUtility.FromJson<PlayerDataClient>(json) : StandInNewPlayer();
        RulesContext.SetFallback(() => GameRules.ForScreens(record));
        RunServices.Install(new RunServices { Records = new FixtureRecord(record), Actions = actions ?? new FixtureActions() });
        PrefabTemplates.Register();
        AudioContent.Register();
        BaseContent.Register();
        if (!Templates.Contains(AssetManager.pathToResources))
        {
            // The asset records are filled from the folders the content above registered.
            Templates.Register(AssetManager.pathToResources, static root => root.AddComponent<AssetManager>());
        }

        UIContent.Register();
        UIContent.CreateRoot();
        BaseScene.Build();
    }

    /// <summary>A new player as the backend makes one, for a content folder that ships no record: the first main buildings, three slots cleaned.</summary>
    private static PlayerDataClient StandInNewPlayer()
    {
        var record = new PlayerDataClient();
        foreach (var id in new[] { "headquarter", "vault", "builder", "shop", "factory" })
        {
            record.buildings.Add(new PlayerDataBase.BuildingData { id = id, instanceId = id, type = BUILDING_TYPE.main });
        }

        record.baseData.slots = Enumerable.Range(0, 25).Select(i => new PlayerDataBase.BaseData.Slot { cleaned = i < 3 }).ToArray();
        return record;
    }
}
