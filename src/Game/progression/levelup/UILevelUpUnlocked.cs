using System.Globalization;
using Korvane.Core;
using Korvane.GameData;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Progression.LevelUp;

/// <summary>One thing the new player level unlocks: a building, a building level or a helicopter, with its picture and name.</summary>
public sealed class UILevelUpUnlocked : Component
{
    public const string NewBuildingText = "New Building";
    public const string LevelFormat = "Level {0} unlocked";
    public const string NewHelicopterText = "New Helicopter";

    public Image? buildingImg;
    public Label? title;
    public Label? buildingName;

    /// <summary>A building, when <paramref name="level"/> is 1, or one of its higher levels.</summary>
    public void Setup(Catalog.BuildingData building, int level)
    {
        ArgumentNullException.ThrowIfNull(building);
        Show(Managers.Asset.GetBuilding(building.id), level - 1, level == 1 ? NewBuildingText : string.Format(CultureInfo.InvariantCulture, LevelFormat, level), building.name);
    }

    public void Setup(Catalog.HelicopterData helicopter)
    {
        ArgumentNullException.ThrowIfNull(helicopter);
        Show(Managers.Asset.GetHelicopter(helicopter.id), 0, NewHelicopterText, helicopter.name);
    }

    private void Show(GameAssetData look, int lookLevel, string caption, string name)
    {
        if (buildingImg is not null)
        {
            look.ShowIcon(buildingImg, lookLevel);
        }

        title?.Text = caption;
        buildingName?.Text = name.ToUpperInvariant();
    }
}
