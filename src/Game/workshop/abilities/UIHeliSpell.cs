using System.Globalization;
using Korvane.Core;
using Korvane.GameData;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Workshop.Abilities;

/// <summary>A row of the picker of ability charges: the ability's icon, its name and the charges owned; a tap picks it.</summary>
public sealed class UIHeliSpell : Component
{
    public Label? ownedText;
    public Label? boostNameText;
    public Image? boostIcon;
    public Image? iconBg;
    public Label? glyphText;
    public Button? button;

    private Action<HeliAbility>? onClickCallback;
    private RunServicesLink services;

    /// <summary>The ability the row offers.</summary>
    public HeliAbility Type { get; private set; }

    public override void OnCreate() => button?.OnClick.AddListener(OnClick);

    public void Setup(HeliAbility type, Action<HeliAbility> onClick)
    {
        Type = type;
        onClickCallback = onClick;
        boostNameText?.Text = AbilityIcon.Show(type, boostIcon, iconBg, glyphText).displayName;
        var owned = services.Get().Record?.consumables.GetAbilityCount(type) ?? 0;
        ownedText?.Text = owned.ToString(CultureInfo.InvariantCulture) + " owned";
    }

    public void OnClick() => onClickCallback?.Invoke(Type);
}
