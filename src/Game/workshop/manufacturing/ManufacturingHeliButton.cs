using Korvane.Core;
using Korvane.GameData;
using Korvane.PlayerData;
using Korvane.Progression;
using Korvane.Workshop.Hangar;
using Skyraid.Platform;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Workshop.Manufacturing;

/// <summary>
/// A helicopter kind in the catalogue: its picture (a black silhouette until the player owns one), name, text,
/// rarity and tier, the gold mark of a kind sold for gold, and a badge naming the next step the player can take.
/// </summary>
public sealed class ManufacturingHeliButton : Component
{
    public const string ReadyToBuy = "Ready to buy!";
    public const string ReadyToAssemble = "Ready to assemble!";
    public const string ReadyToResearch = "Ready to research!";
    public const string Assembling = "Assembling!";

    private static readonly Action<ManufacturingHeliButton> Nothing = static _ => { };

    public Image? heliImage;
    public Label? heliNameText;
    public Label? heliDescriptionText;
    public Label? rarityText;

    /// <summary>The status badge.</summary>
    public GameObject? readyToBreed;

    public Label? readyToText;

    /// <summary>The gold price mark.</summary>
    public GameObject? hcGO;

    public Image? borderImage;

    public Action<ManufacturingHeliButton> onClickAction = Nothing;

    private RunServicesLink services;

    /// <summary>The catalogue id of the kind shown; the tutorial points at the card by it.</summary>
    public string Id { get; private set; } = string.Empty;

    private RunServices Services => services.Get();

    public override void OnCreate() => GetComponent<Button>()?.OnClick.AddListener(OnClick);

    public void Setup(Catalog.HelicopterData kind, Action<ManufacturingHeliButton> onClickAction)
    {
        ArgumentNullException.ThrowIfNull(kind);
        ArgumentNullException.ThrowIfNull(onClickAction);
        var record = Services.OwnRecord;
        Id = kind.id;
        var owned = record.HasHelicopter(kind.id);
        if (heliImage is not null)
        {
            HelicopterLooks.ShowIcon(kind.id, heliImage);
            if (!owned)
            {
                heliImage.Color = Color.Black;
            }
        }

        heliNameText?.Text = kind.name.ToUpperInvariant();
        heliDescriptionText?.Text = kind.description;
        borderImage?.Color = HelicopterLooks.TierColor(kind.tier);
        if (rarityText is not null)
        {
            HelicopterLooks.ShowRarity(kind.rarity, rarityText);
        }

        hcGO?.Toggle(!owned && kind.hc_cost > 0);
        var status = Status(record, kind);
        readyToBreed?.Toggle(status is not null);
        readyToText?.Text = status ?? string.Empty;
        this.onClickAction = onClickAction;
    }

    public void OnClick() => onClickAction(this);

    /// <summary>
    /// The next step the player can take with the kind: buy a kind sold for gold once the base allows it;
    /// otherwise assemble a full blueprint stack, research it from owned parents (or in the tutorial's scripted
    /// research), or wait for its assembly. None when there is nothing to do.
    /// </summary>
    public static string? Status(PlayerDataBase record, Catalog.HelicopterData kind)
    {
        ArgumentNullException.ThrowIfNull(record);
        ArgumentNullException.ThrowIfNull(kind);
        var id = kind.id;
        if (kind.hc_cost > 0 && !record.HasHelicopter(id))
        {
            return record.CheckBaseLevelRequirement(0, kind) ? ReadyToBuy : null;
        }

        if (record.blueprintsData.HasEnoughtBlueprints(id, -1))
        {
            return ReadyToAssemble;
        }

        if (TitleData.breedingData.CanBreed(id, record.helicopters) && !record.HasHelicopterBlueprint(id, -1))
        {
            return ReadyToResearch;
        }

        if (IsTutorialResearch(id))
        {
            return ReadyToResearch;
        }

        return record.blueprintsData.building == id ? Assembling : null;
    }

    /// <summary>The tutorial's step is its scripted research of this kind.</summary>
    public static bool IsTutorialResearch(string id) =>
        FTUEManager.Active && FTUEManager.CurrentStep is { isFakeBreed: true } step && step.relatedId == id;
}
