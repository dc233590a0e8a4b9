using System.Globalization;
using System.Numerics;
using Korvane.Backend;
using Korvane.GameData;
using Korvane.PlayerData;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Skyraid.Bench;

/// <summary>The benchmark's scene: many ticking components, and a canvas of widgets laid out in a grid.</summary>
internal static class BenchScene
{
    public static void AddTickers(int count)
    {
        for (var i = 0; i < count; i++)
        {
            new GameObject("Ticker " + i.ToString(CultureInfo.InvariantCulture)).AddComponent<Ticker>();
        }
    }

    /// <summary>
    /// Badges that read one record through the rules context the game installs for its screens, on a level table
    /// and the server clock, so their reads cost what the base's timers' do.
    /// </summary>
    public static void AddRecordBadges(int count)
    {
        TitleData.SetTitleData(new TitleDataSet
        {
            levelData = new TitleData.LevelData { levelTable = [new() { xp_requirement = 0 }, new() { xp_requirement = 100 }] },
        });
        Catalog.SetCatalog(CatalogLoader.Load([]));
        PlayfabTime.Timestamp = 1_700_000_000_000;
        var record = new PlayerDataClient { xp = 150 };
        record.buildings.Add(new PlayerDataBase.BuildingData { id = "vault", instanceId = "vault", upgradeTime = 1_700_000_600_000 });
        RulesContext.SetFallback(() => GameRules.ForScreens(record));
        for (var i = 0; i < count; i++)
        {
            new GameObject("Badge " + i.ToString(CultureInfo.InvariantCulture)).AddComponent(new RecordBadge { Record = record });
        }
    }

    /// <summary>Widgets in rows of 25: images, labels and buttons with labels, in turn.</summary>
    public static void AddWidgets(int count)
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        for (var i = 0; i < count; i++)
        {
            var widget = new GameObject("Widget " + i.ToString(CultureInfo.InvariantCulture), canvas.Transform);
            var rect = RectTransform.Of(widget);
            rect.AnchorMin = new Vector2(0f, 1f);
            rect.AnchorMax = new Vector2(0f, 1f);
            rect.Pivot = new Vector2(0f, 1f);
            rect.SizeDelta = new Vector2(48f, 32f);
            rect.AnchoredPosition = new Vector2(4f + (i % 25 * 50f), -4f - (i / 25 * 34f));
            switch (i % 3)
            {
                case 0:
                    widget.AddComponent<Image>().Color = new Color(0.2f, 0.4f, 0.8f);
                    break;
                case 1:
                    widget.AddComponent<Label>().Text = "Item " + i.ToString(CultureInfo.InvariantCulture);
                    break;
                default:
                    widget.AddComponent<Image>();
                    widget.AddComponent<Button>();
                    break;
            }
        }
    }
}
