using Skyraid.Platform.UI;

namespace Korvane.Core.UI.Popups;

/// <summary>
/// The warning the attack button gives when only one helicopter of the squad is ready, or none: the player may
/// stay home or attack anyway.
/// </summary>
public sealed class UIPopupLimitedAttackPower : UIPopup
{
    public Label? headerText;
    public Label? descriptionText;
    public Button? primaryButton;
    public Button? secondaryButton;

    public PopupType currentType;

    /// <summary>The variants, by how many helicopters are ready.</summary>
    public enum PopupType
    {
        AvailableHelisCount0 = 0,
        AvailableHelisCount1 = 1,
    }

    public override void OnCreate()
    {
        primaryButton?.OnClick.AddListener(OnClickPrimary);
        secondaryButton?.OnClick.AddListener(OnClickSecondary);
    }

    /// <summary>Fills the popup for the variant and shows it.</summary>
    public void Setup(PopupType type)
    {
        currentType = type;
        var (header, description) = type switch
        {
            PopupType.AvailableHelisCount1 => ("LIMITED ATTACK POWER", "Only 1 helicopter is ready to attack!\nDo you want to ATTACK ANYWAY?"),
            PopupType.AvailableHelisCount0 => ("NO AVAILABLE HELICOPTERS", "All helicopters are under repair now!\nDo you want to ATTACK ANYWAY?"),
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, "no such variant of the limited attack popup"),
        };

        headerText?.Text = header;
        descriptionText?.Text = description;
        SetLabel(primaryButton, "NO");
        SetLabel(secondaryButton, "ATTACK");
        primaryButton?.GameObject.SetActive(true);
        secondaryButton?.GameObject.SetActive(true);
        GameObject.SetActive(true);
    }

    /// <summary>"NO": the player stays home.</summary>
    public void OnClickPrimary() => OnClickClose();

    /// <summary>"ATTACK": every popup goes, so the opponent choice the raid opens starts from a clear screen.</summary>
    public void OnClickSecondary() => Services.Popups?.HideAllPopups();

    private static void SetLabel(Button? button, string text)
    {
        var label = button?.GetComponentInChildren<Label>(includeInactive: true);
        label?.Text = text;
    }
}
