/*
 * Colours a graphic once, at creation: OnCreate looks up the Graphic on its own object and gives
 * it the colour that GetColor picks from Managers.Asset.colors by colorType. Nothing here repaints
 * afterwards, so colorType has to be set before OnCreate runs to have an effect on the graphic.
 */
using Skyraid.Platform.Diagnostics;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Core.UI.Widgets;

/// <summary>Paints the graphic on its object with a colour of the shared palette when it is created.</summary>
public sealed class UIColor : Component
{
    public ColorType colorType;
    /// <summary>
    /// Overwritten by the lookup in OnCreate, so a value assigned earlier is lost; null when the
    /// object carries no Graphic.
    /// </summary>
    public Graphic? gfx;

    public override void OnCreate()
    {
        gfx = GetComponent<Graphic>();
        if (gfx is not null)
        {
            gfx.Color = GetColor();
        }
    }

    /// <summary>The palette's colour of <see cref="colorType"/>; white, with an error logged, for a type the palette lacks.</summary>
    public Color GetColor()
    {
        // Read anew on each call, so the result follows the palette in place at that moment.
        var palette = Managers.Asset.colors;
        switch (colorType)
        {
            case ColorType.BarDefault: return palette.barDefault;
            case ColorType.BarAbility: return palette.barAbility;
            case ColorType.BarDamage: return palette.barDamage;
            case ColorType.PopupHeader: return palette.popupHeader;
            case ColorType.Elite: return palette.elite;
            case ColorType.Separator: return palette.separator;
            case ColorType.BtnBgDefault: return palette.btnBgDefault;
            case ColorType.BtnBgStore: return palette.btnBgStore;
            case ColorType.BtnBgClaim: return palette.btnBgClaim;
            case ColorType.BtnGradientDefault: return palette.btnGradientDefault;
            case ColorType.BtnGradientStore: return palette.btnGradientStore;
            case ColorType.BtnGradientClaim: return palette.btnGradientClaim;
            case ColorType.BtnPatternDefault: return palette.btnPatternDefault;
            case ColorType.BtnPatternStore: return palette.btnPatternStore;
            case ColorType.BtnPatternClaim: return palette.btnPatternClaim;
            case ColorType.TextDefault: return palette.txtDefault;
            case ColorType.TextStore: return palette.txtStore;
            // A new ColorType member needs its own case above, or it ends here and paints white;
            // the logged Name tells which object asked.
            default:
                Log.Error("invalid colorType " + colorType + " (" + Name + ")");
                return Color.White;
        }
    }
}
