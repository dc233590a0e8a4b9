namespace Korvane.Core.UI.Widgets;

/// <summary>The palette colours a graphic can be painted with by <see cref="UIColor"/>.</summary>
public enum ColorType
{
    None = 0,
    BarDefault = 1,
    BarAbility = 2,
    BarDamage = 3,
    PopupHeader = 20,
    Elite = 50,
    Separator = 51,
    BtnBgDefault = 100,
    BtnBgStore = 101,
    BtnBgClaim = 102,
    BtnGradientDefault = 120,
    BtnGradientStore = 121,
    BtnGradientClaim = 122,
    BtnPatternDefault = 140,
    BtnPatternStore = 141,
    BtnPatternClaim = 142,
    TextDefault = 300,
    TextStore = 301,
}
