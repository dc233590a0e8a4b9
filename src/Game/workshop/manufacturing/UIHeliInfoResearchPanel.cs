using System.Globalization;
using System.Numerics;
using Korvane.Base;
using Korvane.Core;
using Korvane.Core.Audio;
using Korvane.Core.UI.Screens;
using Korvane.GameData;
using Korvane.PlayerData;
using Korvane.Progression;
using Korvane.Workshop.Hangar;
using Korvane.Workshop.Panels;
using Korvane.Workshop.Research;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Workshop.Manufacturing;

/// <summary>
/// A catalogue kind's sheet at its first level with every ability, its rarity, tier, weapon and class, whether the
/// player owns one, and the one button that leads to its next step: buy it for gold, research it, assemble it,
/// or only close when the player cannot act yet (with what stands in the way).
/// </summary>
public sealed class UIHeliInfoResearchPanel : UIHeliInfoPanel
{
    /// <summary>What the panel's button offers for a kind, the first that applies in this order.</summary>
    public enum Offer
    {
        /// <summary>The tutorial's scripted research of this kind.</summary>
        TutorialResearch,

        /// <summary>Sold for gold, and the base allows it.</summary>
        Buy,

        /// <summary>Nothing the player can do yet: the requirement line says why.</summary>
        Okay,

        AlreadyOwn,
        Assemble,
        Assembling,
        Research,
    }

    public const string NoParentsLine = "You don't have the parents of this helicopter yet. Try researching another helicopter!";

    public Label? researchButtonText;
    public Label? rarityText;

    /// <summary>The tier's blueprint.</summary>
    public Image? tierIcon;

    public Label? tierText;
    public Label? weaponText;
    public Label? ownedText;

    /// <summary>Research, assemble or close, by the kind's offer.</summary>
    public GameObject? researchButton;

    public GameObject? buyButton;
    public Label? buyCostText;

    /// <summary>The player's gold bars beside the price.</summary>
    public Label? availableText;

    /// <summary>The player's blueprint tokens beside the tutorial's research button.</summary>
    public Label? availableBPText;

    public GameObject? fakeBreedButton;
    public Label? weaponDescription;
    public Label? classDescription;

    /// <summary>The panel's frame, as high as its requirement line needs.</summary>
    public RectTransform? popupRect;

    public GameObject? requirementsGO;
    public Label? requirementsText;

    /// <summary>The frame's height with (x) and without (y) the requirement box.</summary>
    public Vector2 withAndWithoutRequirementsHeight = new(802f, 640f);

    private IDisposable? goldSubscription;

    /// <summary>The catalogue id of the kind shown.</summary>
    public string Id { get; private set; } = string.Empty;

    private PlayerDataBase Record => Services.OwnRecord;

    /// <summary>The sheet of a kind at its first level with every ability unlocked, and its catalogue lines.</summary>
    public void Setup(PlayerDataBase.HelicopterData helicopterData)
    {
        ArgumentNullException.ThrowIfNull(helicopterData);
        base.Setup(helicopterData, true);
        var kind = Catalog.GetHelicopterData(helicopterData.id);
        ownedText?.Text = Record.HasHelicopter(kind.id) ? "OWNED" : "UNDISCOVERED";
        var weapon = Managers.Asset.GetAbility(kind.weapon);
        weaponText?.Text = weapon.displayName.ToUpperInvariant();
        weaponDescription?.Text = weapon.description;
        classDescription?.Text = Const.helicopterAttackName[kind.type].description;
        if (rarityText is not null)
        {
            HelicopterLooks.ShowRarity(kind.rarity, rarityText);
        }

        if (tierIcon is not null)
        {
            HelicopterLooks.ShowTierBlueprint(kind.tier, tierIcon);
        }

        if (tierText is not null)
        {
            tierText.Text = string.Format(CultureInfo.InvariantCulture, "{0} Blueprint", Utils.UppercaseFirst(kind.tier.ToString()));
            tierText.Color = HelicopterLooks.TierColor(kind.tier);
        }
    }

    /// <summary>Shows the kind and the button of its offer.</summary>
    public void Setup(string id)
    {
        ArgumentNullException.ThrowIfNull(id);
        Id = id;
        Setup(new PlayerDataBase.HelicopterData { id = id });
        StopFollowingGold();
        var record = Record;
        var kind = Catalog.GetHelicopterData(id);
        var (offer, line) = OfferFor(record, kind);
        fakeBreedButton?.Toggle(offer == Offer.TutorialResearch);
        buyButton?.Toggle(offer == Offer.Buy);
        researchButton?.Toggle(offer is not (Offer.TutorialResearch or Offer.Buy));
        researchButtonText?.Text = offer switch
        {
            Offer.AlreadyOwn => "AlREADY OWN",
            Offer.Assemble => "ASSEMBLE",
            Offer.Assembling => "ASSEMBLING",
            Offer.Research => "RESEARCH",
            _ => "OKAY",
        };
        if (offer == Offer.TutorialResearch)
        {
            availableBPText?.Text = record.BP.ToString(CultureInfo.InvariantCulture);
        }
        else if (offer == Offer.Buy)
        {
            goldSubscription = Services.Subscribe(this, PlayerDataEvent.HC, UpdateHC, invokeImmediate: false);
            UpdateHC();
        }

        SetRequirements(line);
    }

    /// <summary>The frame keeps its width and grows by the requirement box while there is a line to show.</summary>
    public void SetRequirements(string? text)
    {
        var shown = !string.IsNullOrEmpty(text);
        requirementsGO?.Toggle(shown);
        if (shown)
        {
            // The requirement lines each end their line; a last empty one would push the text off the box's centre.
            requirementsText?.Text = text!.TrimEnd();
        }

        popupRect?.SizeDelta = new Vector2(popupRect.SizeDelta.X, shown ? withAndWithoutRequirementsHeight.X : withAndWithoutRequirementsHeight.Y);
    }

    /// <summary>The price against the player's gold bars, red while they fall short.</summary>
    public void UpdateHC()
    {
        var cost = Catalog.GetHelicopterData(Id).hc_cost;
        var gold = Record.HC;
        UIHelicopterResearch.ShowPrice(buyCostText, Utils.FormatNumber(cost, false), gold < cost);
        availableText?.Text = Utils.FormatNumber(gold, false);
    }

    public override void OnDeactivate()
    {
        base.OnDeactivate();
        StopFollowingGold();
    }

    /// <summary>Buys the kind for gold; the panel closes once the purchase is taken, and the catalogue redraws with it.</summary>
    public void OnClickBuy()
    {
        Services.Sound?.PlaySfx(Sfx.UIButtonBuy);
        var id = Id;
        if (Services.Actions.Issue(() => Backend.PlayerProfileV2.BuyHelicopter(id)))
        {
            GameObject.SetActive(false);
        }
    }

    /// <summary>Closes the panel and goes where the button said: the assembly plant, the base's plant at work, or the research tab.</summary>
    public void OnClickResearch()
    {
        GameObject.SetActive(false);
        switch (OfferFor(Record, Catalog.GetHelicopterData(Id)).Offer)
        {
            case Offer.Assemble:
                Services.Screens?.ShowScreen(ScreenType.AssemblyPlant);
                break;
            case Offer.Assembling:
                Services.Screens?.ShowScreen(ScreenType.Base);
                ShowPlantAtWork();
                break;
            case Offer.Research:
                GetComponentInParent<UIScreenManufacturing>(includeInactive: true)?.GoToResearch(Id);
                break;
        }
    }

    /// <summary>The tutorial's scripted research of its step's kind, in the research's result popup.</summary>
    public void OnClickFakeBreed()
    {
        if (FTUEManager.CurrentStep is { } step)
        {
            GetComponentInParent<UIScreenManufacturing>(includeInactive: true)?.researchResultPopup?.FakeResearch(step.relatedId);
        }
    }

    /// <summary>
    /// The offer for a kind, with the requirement line of an offer the player cannot take yet. A kind sold for gold
    /// is bought once the base allows it; any other is assembled from its blueprints or researched from owned parents.
    /// </summary>
    public static (Offer Offer, string? Line) OfferFor(PlayerDataBase record, Catalog.HelicopterData kind)
    {
        ArgumentNullException.ThrowIfNull(record);
        ArgumentNullException.ThrowIfNull(kind);
        var id = kind.id;
        if (ManufacturingHeliButton.IsTutorialResearch(id))
        {
            return (Offer.TutorialResearch, null);
        }

        if (record.HasHelicopter(id))
        {
            return (Offer.AlreadyOwn, null);
        }

        if (kind.hc_cost != 0)
        {
            return record.CheckBaseLevelRequirement(0, kind)
                ? (Offer.Buy, null)
                : (Offer.Okay, Utils.GetLevelRequirementsText(kind.GetRequirements(0), record.GetLevels(), UIHeliUpgradePanel.RequirementColor));
        }

        if (record.HasHelicopterBlueprint(id, -1))
        {
            return (record.blueprintsData.building == id ? Offer.Assembling : Offer.Assemble, null);
        }

        var breeding = TitleData.breedingData;
        if (breeding.CanBreed(id, record.helicopters))
        {
            return (Offer.Research, null);
        }

        return breeding.HasParents(id, record.helicopters, out var parents)
            ? (Offer.Okay, UnmetParentCondition(record, parents))
            : (Offer.Okay, NoParentsLine);
    }

    /// <summary>What keeps the first owned parent that cannot breed from breeding: its level, or the player's research plant.</summary>
    private static string? UnmetParentCondition(PlayerDataBase record, string[] parents)
    {
        foreach (var parentId in parents)
        {
            if (record.helicopters.Find(h => h.id == parentId) is { } helicopter
                && UIHelicopterResearch.ParentBlockLine(record, helicopter) is { } line)
            {
                return line;
            }
        }

        return null;
    }

    /// <summary>The plant is assembling this kind already: the base, with the plant outlined and in view.</summary>
    private void ShowPlantAtWork()
    {
        if (Managers.Base is not { assemblyPlant: { } plant } playerBase)
        {
            return;
        }

        playerBase.HightLightObject(plant);
        Services.Cameras?.GetCamera<PlayerBaseCamera>(GameCameraType.Base)?.SetFocusObject(plant.Transform, 0.5f, keepFocus: false);
    }

    private void StopFollowingGold()
    {
        goldSubscription?.Dispose();
        goldSubscription = null;
    }
}
