using System.Globalization;
using Korvane.Backend;
using Korvane.Core;
using Korvane.Core.Pools;
using Korvane.GameData;
using Korvane.PlayerData;
using Korvane.Progression;
using Skyraid.Platform;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Workshop.Research;

/// <summary>
/// The research tab: two parent lists, the candidate children of the chosen pair, the prices and the research
/// buttons, and the popup that reveals what a research drew.
/// </summary>
public sealed class UIHelicopterResearch : Component
{
    public UIHelicopterResearchSide[] sides = [];
    public Label? bpCount;
    public Label? hcCount;
    public Template? blueprintPrefab;
    public Transform? blueprintGrid;
    public Label? bpCost;
    public Label? hcCost;
    public Label? forceProgressAmount;
    public Label? levelRequirements;

    /// <summary>The popup that reveals a research's blueprints; the manufacturing screen closes it on back.</summary>
    public UIResearchBlueprintPopup? researchResultPopup;

    public GameObject? researchButtons;

    /// <summary>Covers the tab during the tutorial while the player cannot pay a research.</summary>
    public GameObject? lockedScreen;

    private readonly List<IDisposable> subscriptions = [];
    private RunServicesLink services;

    private RunServices Services => services.Get();

    public override void OnCreate()
    {
        foreach (var side in sides)
        {
            side.onSelectionChanged += OnHelicopterSelected;
        }
    }

    /// <summary>The lists are built anew on each visit; the candidates follow the record while the tab is open.</summary>
    public override void OnActivate()
    {
        foreach (var side in sides)
        {
            side.Setup();
        }

        // Drawn at once: the change bus calls back only once a record has loaded, and a preview has none.
        UpdateCurrency();
        subscriptions.Add(Services.Subscribe(this, PlayerDataEvent.HC | PlayerDataEvent.BP, UpdateCurrency, invokeImmediate: false));
        subscriptions.Add(Services.Subscribe(this, PlayerDataEvent.HELICOPTER | PlayerDataEvent.BLUEPRINTS, UpdateBlueprints, invokeImmediate: false));
        var table = TitleData.Current.breedingData;
        forceProgressAmount?.Text = "x" + table.force_progress_amount.ToString(CultureInfo.InvariantCulture);
        researchResultPopup?.GameObject.SetActive(false);
        var record = Services.OwnRecord;
        lockedScreen?.SetActive(FTUEManager.Active && record.ftueStep < FTUE_STEP.End && record.BP < table.bp_cost);
    }

    public override void OnDeactivate()
    {
        foreach (var subscription in subscriptions)
        {
            subscription.Dispose();
        }

        subscriptions.Clear();
    }

    /// <summary>Both sides may not choose the same helicopter: the side just changed moves on to its next card.</summary>
    public void OnHelicopterSelected(UIHelicopterResearchSide side)
    {
        ArgumentNullException.ThrowIfNull(side);
        var chosen = side.CurrentlySelected?.HelicopterData?.instanceId;
        if (chosen is not null && Array.Exists(sides, other => other != side && other.CurrentlySelected?.HelicopterData?.instanceId == chosen)
            && side.buttons.Count > 1)
        {
            side.SelectNextOne();
            return;
        }

        UpdateBlueprints();
    }

    /// <summary>Chooses the parents that research helicopter kind <paramref name="id"/>, when the player can research it now.</summary>
    public void GoToResearch(string id)
    {
        var parents = TitleData.Current.breedingData.GetParents(id, Services.OwnRecord.helicopters);
        if (parents is null)
        {
            return;
        }

        for (var i = 0; i < sides.Length && i < parents.Length; i++)
        {
            sides[i].ForceSelection(parents[i]);
        }

        UpdateBlueprints();
    }

    /// <summary>
    /// The candidates of the chosen pair and why it cannot be researched now, if so. Without two different
    /// helicopters there is nothing to research, and the buttons go.
    /// </summary>
    public void UpdateBlueprints()
    {
        blueprintGrid?.DespawnAll();
        var pair = ChosenPair();
        if (pair is null)
        {
            levelRequirements?.Text = string.Empty;
            researchButtons?.SetActive(false);
            return;
        }

        if (blueprintGrid is not null && blueprintPrefab is not null)
        {
            foreach (var candidate in TitleData.Current.breedingData.GetWeightedChilds(pair.Select(h => h.id).ToArray(), out _))
            {
                SimplePool.Spawn<UIHelicopterBlueprint>(blueprintPrefab, blueprintGrid)!.Setup(candidate.id, null, -1);
            }
        }

        var blocked = Array.Find(pair, static h => !h.CanBreed);
        levelRequirements?.Text = blocked is null ? string.Empty : ParentBlockLine(Services.OwnRecord, blocked) ?? string.Empty;
        researchButtons?.SetActive(blocked is null);
    }

    /// <summary>The player's tokens and gold, and each price red when it cannot be paid.</summary>
    public void UpdateCurrency()
    {
        var record = Services.OwnRecord;
        var table = TitleData.Current.breedingData;
        bpCount?.Text = Utils.FormatNumber(record.BP, true);
        hcCount?.Text = Utils.FormatNumber(record.HC, true);
        ShowPrice(bpCost, table.bp_cost.ToString(CultureInfo.InvariantCulture), record.BP < table.bp_cost);
        ShowPrice(hcCost, table.hc_cost.ToString("N0", CultureInfo.InvariantCulture), record.HC < table.hc_cost);
    }

    /// <summary>A price: red when the player has less than it.</summary>
    public static void ShowPrice(Label? label, string price, bool unaffordable)
    {
        if (label is null)
        {
            return;
        }

        label.Text = price;
        label.Color = unaffordable ? Color.Red : Color.White;
    }

    public void OnClickResearch() => ShowResearchResults(false);

    public void OnClickResearchForceProgress() => ShowResearchResults(true);

    /// <summary>Researches the chosen pair, for gold with <paramref name="forceProgress"/>; nothing without two different helicopters.</summary>
    public void ShowResearchResults(bool forceProgress)
    {
        if (ChosenPair() is { } pair)
        {
            researchResultPopup?.Research([pair[0].id, pair[1].id], forceProgress);
        }
    }

    /// <summary>Closes the result popup when it is open; whether it was.</summary>
    public bool TryCloseSomething()
    {
        if (researchResultPopup is not { GameObject.ActiveSelf: true } popup)
        {
            return false;
        }

        popup.GameObject.SetActive(false);
        return true;
    }

    /// <summary>
    /// The two chosen helicopters, looked up anew in the record, when every side has a choice and no helicopter is
    /// chosen twice: one helicopter cannot be both parents.
    /// </summary>
    private PlayerDataBase.HelicopterData[]? ChosenPair()
    {
        if (sides.Length != 2)
        {
            return null;
        }

        var record = Services.OwnRecord;
        var pair = new PlayerDataBase.HelicopterData[2];
        for (var i = 0; i < 2; i++)
        {
            var instanceId = sides[i].CurrentlySelected?.HelicopterData?.instanceId;
            var helicopter = record.helicopters.Find(h => h.instanceId == instanceId);
            if (helicopter is null)
            {
                return null;
            }

            pair[i] = helicopter;
        }

        return pair[0].instanceId == pair[1].instanceId ? null : pair;
    }

    /// <summary>What keeps an owned helicopter from being a research's parent: its level, or the player's manufacturing plant; none when nothing does.</summary>
    public static string? ParentBlockLine(PlayerDataBase record, PlayerDataBase.HelicopterData helicopter)
    {
        ArgumentNullException.ThrowIfNull(record);
        ArgumentNullException.ThrowIfNull(helicopter);
        var kind = Catalog.GetHelicopterData(helicopter.id);
        if (helicopter.level + 1 < kind.breed_level_requirement)
        {
            return UpgradeLine(kind.name, kind.breed_level_requirement);
        }

        return record.GetLevels().shop < kind.shop_requirement ? UpgradeLine(Catalog.GetBuildingData("shop").name, kind.shop_requirement) : null;
    }

    private static string UpgradeLine(string name, int level) =>
        string.Format(CultureInfo.InvariantCulture, "Upgrade your {0} to level {1} to research", name, level);
}
