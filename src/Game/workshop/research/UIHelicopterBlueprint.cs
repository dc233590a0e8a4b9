using Korvane.Core;
using Korvane.Core.UI.Theme;
using Korvane.GameData;
using Korvane.Workshop.Hangar;
using Skyraid.Platform;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Workshop.Research;

/// <summary>A blueprint card: the kind's name in its tier's colour, the mark of a kind already had, and its stack against the requirement.</summary>
public sealed class UIHelicopterBlueprint : Component
{
    public Label? heliNameText;
    public Graphic[] toPaint = [];
    public GameObject? obtained;
    public Image? fill;
    public Label? currentProgress;

    private RunServicesLink services;

    public string Id { get; private set; } = string.Empty;

    private RunServices Services => services.Get();

    /// <summary>
    /// Shows kind <paramref name="id"/> tinted by <paramref name="multiplier"/> with a stack of
    /// <paramref name="count"/> blueprints, or of the record's own count when it is below 0.
    /// </summary>
    public void Setup(string id, Color? multiplier, int count)
    {
        Id = id;
        var kind = Catalog.GetHelicopterData(id);
        heliNameText?.Text = kind.name.ToUpperInvariant();
        SetColor(multiplier);

        var record = Services.OwnRecord;
        var have = record.HasHelicopterBlueprint(id, count);
        obtained?.SetActive(have);
        if (have || kind.bp_requirement < 2)
        {
            currentProgress?.Text = string.Empty;
            fill?.FillAmount = 1f;
            return;
        }

        var n = count >= 0 ? count : record.blueprintsData.GetHelicopterBlueprintCount(id);
        fill?.FillAmount = n / (float)kind.bp_requirement;
        currentProgress?.Text = n + "/" + kind.bp_requirement;
    }

    /// <summary>
    /// Every painted graphic takes the tier's colour times <paramref name="multiplier"/> (white when none); the name
    /// on the band takes the text colour that reads on it, light on a dimmed or deep colour, dark on a pale one.
    /// </summary>
    public void SetColor(Color? multiplier)
    {
        var tint = multiplier ?? Color.White;
        var painted = HelicopterLooks.TierColor(Catalog.GetHelicopterData(Id).tier) * tint;
        foreach (var graphic in toPaint)
        {
            graphic.Color = painted;
        }

        heliNameText?.Color = UITheme.TextOn(painted);
    }
}
