using Korvane.Core;
using Korvane.GameData;
using Korvane.Workshop.Abilities;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Raid.Screens;

/// <summary>
/// One active ability on the flight's display: its icon in the ability's colour with its glyph, the share of the
/// rage bar it costs, and the button that starts it. The display decides when it may be pressed.
/// </summary>
public sealed class UIAbilityButton : Component
{
    /// <summary>An ability the rage does not pay for shows faded, so the player sees which may be pressed.</summary>
    public const float WaitingAlpha = 0.4f;

    public UIAbilityItem? icon;

    /// <summary>Fades the icon while the button may not be pressed.</summary>
    public CanvasGroup? iconShade;

    public Image? rageCostFiller;
    public Button? button;

    public TitleData.Abilities.Active? Ability { get; private set; }

    /// <summary>Given its ability for the flight on show; a hidden display forgets it.</summary>
    public bool Initialized { get; private set; }

    public Button? Button => button;

    public override void OnCreate() => button?.OnClick.AddListener(Pressed);

    public override void OnDeactivate() => Initialized = false;

    /// <summary>Shows the ability, not pressable until the display's first rage update says it may be.</summary>
    public void Initialize(TitleData.Abilities.Active ability)
    {
        Ability = ability;
        icon?.Set(ability.type);
        var maxRage = TitleData.Current.abilities.max_rage;
        rageCostFiller?.FillAmount = maxRage > 0 ? (float)ability.rage_cost / maxRage : 0f;
        GameObject.SetActive(true);
        Show(interactable: false);
        Initialized = true;
    }

    /// <summary>Written only when it changes, as the rage updates every frame.</summary>
    public void SetInteractable(bool interactable)
    {
        if (button is not null && button.Interactable != interactable)
        {
            Show(interactable);
        }
    }

    private void Show(bool interactable)
    {
        button?.Interactable = interactable;
        iconShade?.Alpha = interactable ? 1f : WaitingAlpha;
    }

    public void Pressed()
    {
        if (Ability is { } ability)
        {
            Managers.Game?.CurrentPlayer?.Abilities.StartAbility(ability.type);
        }
    }
}
