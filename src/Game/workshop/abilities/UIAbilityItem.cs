using System.Globalization;
using Korvane.Core;
using Korvane.Core.UI;
using Korvane.GameData;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Workshop.Abilities;

/// <summary>
/// An ability's icon on the helicopter panels and the flight's display: tapped, it shows its tooltip (and hides its
/// siblings'); while locked, the level that unlocks it. Every target but the icon may be missing.
/// </summary>
public sealed class UIAbilityItem : Component
{
    public Image? iconBg;
    public Image? icon;
    public Label? glyphText;
    public GameObject? lockedObject;
    public GameObject? tooltipGO;
    public Label? tooltipText;
    public Label? abilityNameText;
    public Label? unlockLevelText;
    public Button? button;

    /// <summary>The ability shown.</summary>
    public HeliAbility Type { get; private set; }

    public override void OnCreate() => button?.OnClick.AddListener(OnToggleTooltip);

    // A list shown again starts with every tooltip closed.
    public override void OnActivate() => tooltipGO?.SetActive(false);

    /// <summary>An ability of a helicopter kind, locked until the helicopter reaches <see cref="Catalog.HelicopterData.Ability.level"/>.</summary>
    public void Set(Catalog.HelicopterData.Ability ability, bool unlocked)
    {
        ArgumentNullException.ThrowIfNull(ability);
        var look = Show(ability.type);
        var level = ability.level.ToString(CultureInfo.InvariantCulture);
        tooltipText?.Text = Tooltip(look, unlocked ? look.tooltip : "Unlocks at level " + level);
        lockedObject?.SetActive(!unlocked);
        unlockLevelText?.Text = level;
    }

    /// <summary>An ability the helicopter has: never locked.</summary>
    public void Set(HeliAbility ability)
    {
        var look = Show(ability);
        tooltipText?.Text = Tooltip(look, look.tooltip);
        lockedObject?.SetActive(false);
    }

    /// <summary>Opens this item's tooltip and closes its siblings', or closes it when it is open.</summary>
    public void OnToggleTooltip()
    {
        UISounds.Click();
        if (tooltipGO is null)
        {
            return;
        }

        var opening = !tooltipGO.ActiveSelf;
        foreach (var sibling in Siblings())
        {
            sibling.tooltipGO?.SetActive(false);
        }

        // The tooltip's own layer sits at the order of the layer the item is drawn on, so it comes after it.
        if (opening && tooltipGO.GetComponent<Canvas>() is { } layer && GameObject.GetComponentInParent<Canvas>() is { } drawnOn)
        {
            layer.SortingOrder = drawnOn.SortingOrder;
        }

        tooltipGO.SetActive(opening);
    }

    private AbilityAssetData Show(HeliAbility ability)
    {
        Type = ability;
        var look = AbilityIcon.Show(ability, icon, iconBg, glyphText);
        abilityNameText?.Text = look.displayName;
        return look;
    }

    private IEnumerable<UIAbilityItem> Siblings()
    {
        var parent = Transform.Parent;
        if (parent is null)
        {
            yield break;
        }

        for (var i = 0; i < parent.ChildCount; i++)
        {
            if (parent.GetChild(i).GameObject.GetComponent<UIAbilityItem>() is { } item && item != this)
            {
                yield return item;
            }
        }
    }

    private static string Tooltip(AbilityAssetData look, string line) => "<b>" + look.displayName + "</b>\n" + line;
}
