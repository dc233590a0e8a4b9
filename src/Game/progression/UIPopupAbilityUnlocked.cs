using Korvane.Core;
using Korvane.Core.UI.Popups;
using Korvane.GameData;
using Korvane.Workshop.Abilities;
using Skyraid.Platform.UI;

namespace Korvane.Progression;

/// <summary>
/// A helicopter's upgrade gave it a new ability: the ability's icon, name and what it does. An ability with a
/// video to learn it from is left only through the button, never with the back key.
/// </summary>
public sealed class UIPopupAbilityUnlocked : UIPopup
{
    public Image? abilityIcon;
    public Image? iconBg;
    public Label? glyphText;
    public Label? abilityName;
    public Label? descriptionText;
    public Label? buttonText;
    public Button? button;

    /// <summary>The look of the ability shown.</summary>
    public AbilityAssetData? ab;

    public override void OnCreate() => button?.OnClick.AddListener(OnClickLearn);

    public void Setup(HeliAbility ability)
    {
        ab = AbilityIcon.Show(ability, abilityIcon, iconBg, glyphText);
        abilityName?.Text = ab.displayName.ToUpperInvariant();
        descriptionText?.Text = ab.description;
        buttonText?.Text = HasVideo ? "LEARN" : "CONTINUE";
    }

    public override bool CanClose() => !HasVideo;

    /// <summary>
    /// The popup's button: an ability with a video shows its name and how it is used, then this popup closes;
    /// one without just closes it.
    /// </summary>
    public void OnClickLearn()
    {
        if (HasVideo)
        {
            Services.Popups?.ShowPopup<UIPopupGeneric>(PopupType.Generic).Setup(ab!.displayName.ToUpperInvariant(), ab.tooltip);
        }

        OnClickClose();
    }

    private bool HasVideo => !string.IsNullOrEmpty(ab?.videoUrl);
}
