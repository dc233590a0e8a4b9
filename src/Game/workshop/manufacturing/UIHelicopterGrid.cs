using System.Globalization;
using Korvane.Core;
using Korvane.Core.Pools;
using Korvane.GameData;
using Korvane.Workshop.Hangar;
using Skyraid.Platform;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Workshop.Manufacturing;

/// <summary>The kinds of one blueprint tier under its title, in their catalogue order; a tier without kinds is not shown.</summary>
public sealed class UIHelicopterGrid : Component
{
    public Label? titleText;

    /// <summary>The tier's blueprint.</summary>
    public Image? bpImage;

    /// <summary>The parent of the cards.</summary>
    public Transform? grid;

    public Template? prefab;

    /// <summary>Take the tier's colour, each keeping its own transparency.</summary>
    public Graphic[] toPaint = [];

    public void Setup(HeliTier tier, Action<ManufacturingHeliButton> onClickAction)
    {
        grid?.DespawnAll();
        var kinds = Catalog.helicopters.Values.Where(k => k.tier == tier).OrderBy(static k => k.order).ToList();
        GameObject.Toggle(kinds.Count > 0);
        if (kinds.Count == 0)
        {
            return;
        }

        if (grid is not null && prefab is not null)
        {
            foreach (var kind in kinds)
            {
                SimplePool.Spawn<ManufacturingHeliButton>(prefab, grid).Setup(kind, onClickAction);
            }
        }

        if (bpImage is not null)
        {
            HelicopterLooks.ShowTierBlueprint(tier, bpImage);
        }

        var color = HelicopterLooks.TierColor(tier);
        if (titleText is not null)
        {
            titleText.Color = color;
            titleText.Text = string.Format(CultureInfo.InvariantCulture, "{0} BLUEPRINT", tier.ToString().ToUpperInvariant());
        }

        foreach (var graphic in toPaint)
        {
            graphic.Color = color with { A = graphic.Color.A };
        }
    }
}
