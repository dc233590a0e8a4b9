using Korvane.Core;
using Korvane.GameData;
using Korvane.PlayerData;
using Korvane.Workshop.Research;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Workshop.Assembly;

/// <summary>
/// A blueprint stack of the assembly plant: its blueprint card, the kind's assembly time and rarity, and either
/// the assemble button, the buildings still missing, or the call to collect more blueprints.
/// </summary>
public sealed class UIHeliParts : Component
{
    public const string CollectMoreText = "Collect more blueprints to assemble!";

    /// <summary>The colour of the level numbers in the missing buildings' lines.</summary>
    public const string RequirementColor = "#56D1E0";

    public UIHelicopterBlueprint? blueprint;
    public Label? timeText;
    public Label? rarityText;

    /// <summary>The assemble button's object, shown only when the stack can be assembled now.</summary>
    public GameObject? button;

    public Button? assembleButton;
    public Label? requirements;

    /// <summary>Called with the card when its assemble button is tapped.</summary>
    public Action<UIHeliParts>? onClickAction;

    private RunServicesLink services;

    /// <summary>The kind's catalogue id.</summary>
    public string Id => blueprint?.Id ?? string.Empty;

    public override void OnCreate() => assembleButton?.OnClick.AddListener(OnClick);

    public void Setup(PlayerDataBase.BlueprintsData.Blueprint stack, Action<UIHeliParts> onClick)
    {
        ArgumentNullException.ThrowIfNull(stack);
        blueprint?.Setup(stack.id, null, -1);
        var kind = Catalog.GetHelicopterData(stack.id);
        timeText?.Text = Utils.FormatTime(kind.incubation_time * 1000L, false);
        if (rarityText is not null)
        {
            rarityText.Text = kind.rarity.ToString().ToUpperInvariant();
            rarityText.Color = Managers.Asset.colors.GetRarityColor(kind.rarity);
        }

        onClickAction = onClick;
        var record = services.Get().OwnRecord;
        var canAssemble = false;
        if (!record.blueprintsData.HasEnoughtBlueprints(stack.id, -1))
        {
            requirements?.Text = CollectMoreText;
        }
        else if (record.CheckBaseLevelRequirement(0, kind))
        {
            requirements?.Text = string.Empty;
            canAssemble = true;
        }
        else
        {
            requirements?.Text = Utils.GetLevelRequirementsText(kind.GetRequirements(0), record.GetLevels(), RequirementColor);
        }

        button?.SetActive(canAssemble);
    }

    public void OnClick() => onClickAction?.Invoke(this);
}
