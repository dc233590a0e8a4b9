using System.Globalization;
using System.Numerics;
using Korvane.Core;
using Korvane.Core.UI;
using Korvane.GameData;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Base;

/// <summary>
/// The label of one building in the raid's tactical top view: its map symbol and level, kept over the building as
/// the view pans, with a tooltip of its name and level that the player opens by tapping it (one open at a time).
/// </summary>
public sealed class UITopViewBuilding : Component
{
    public Label? levelText;
    public Image? image;
    public GameObject? tooltipGO;
    public Label? tooltipText;

    /// <summary>Where the labelled building stands in the world.</summary>
    public Vector3 basePosition;

    private WorldAnchor? anchor;

    public override void OnCreate() => anchor = GetComponent<WorldAnchor>() ?? AddComponent<WorldAnchor>();

    public override void OnActivate() => tooltipGO?.SetActive(false);

    /// <summary>The level as the player reads it: the stored 0-based level + 1, with thousands grouped.</summary>
    public static string LevelOf(int level) => (level + 1).ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>The name in bold capitals on the first line, the word Level and the number on the second.</summary>
    public static string TooltipOf(string name, int level) => "<b>" + name.ToUpperInvariant() + "</b>\nLevel " + LevelOf(level);

    public void Setup(UpgradableBaseObject baseObject)
    {
        ArgumentNullException.ThrowIfNull(baseObject);
        var building = baseObject.buildingData;
        image?.Sprite = Managers.Asset.GetBuilding(building.id).topViewSprite;
        levelText?.Text = LevelOf(building.level);
        tooltipText?.Text = TooltipOf(Catalog.GetBuildingData(building.id).name, building.level);
        basePosition = baseObject.Transform.Position;

        // The view can pan, so the label follows the building's point through whichever camera is in use.
        anchor ??= GetComponent<WorldAnchor>() ?? AddComponent<WorldAnchor>();
        anchor.WorldPosition = basePosition;
        anchor.UpdatePosition();
    }

    /// <summary>The label's button: this tooltip opens or closes, and every other label's closes.</summary>
    public void OnToggleTooltip()
    {
        UISounds.Click();
        if (Transform.Parent is { } parent)
        {
            foreach (var sibling in parent.Children)
            {
                if (sibling != Transform && sibling.GameObject.GetComponent<UITopViewBuilding>() is { tooltipGO: { } other })
                {
                    other.SetActive(false);
                }
            }
        }

        Transform.SetAsLastSibling();
        tooltipGO?.SetActive(!tooltipGO.ActiveSelf);
    }
}
