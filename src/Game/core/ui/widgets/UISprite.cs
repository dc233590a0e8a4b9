/*
 * Sets an image's sprite once, at creation: OnCreate finds the Image on its own object, and
 * GetSprite maps spriteType to an entry of Managers.Asset.sprites.
 */
using Skyraid.Platform.Diagnostics;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Core.UI.Widgets;

/// <summary>Gives the image on its object a sprite of the shared sprite set when it is created.</summary>
public sealed class UISprite : Component
{
    public SpriteType spriteType;
    public Image? img;

    public override void OnCreate()
    {
        img = GetComponent<Image>();
        // Resolved before the image is checked, so a type without a case is logged even on an
        // object that has no Image.
        var sprite = GetSprite();
        // A null sprite leaves the image with the one it already has instead of clearing it.
        if (img is not null && sprite is not null)
        {
            img.Sprite = sprite;
        }
    }

    private Sprite? GetSprite()
    {
        var sprites = Managers.Asset.sprites;
        switch (spriteType)
        {
            case SpriteType.IconSC: return sprites.iconSC;
            case SpriteType.IconHC: return sprites.iconHC;
            case SpriteType.IconFL: return sprites.iconFL;
            case SpriteType.IconBP: return sprites.iconBP;
            case SpriteType.IconHeliBP: return sprites.iconHeliBP;
            case SpriteType.RepairKit: return sprites.iconRepairKit;
            case SpriteType.BtnClose: return sprites.btnClose;
            case SpriteType.BtnBack: return sprites.btnBack;
            case SpriteType.IconDps: return sprites.iconDps;
            case SpriteType.IconHealth: return sprites.iconHealth;
            case SpriteType.IconXP: return sprites.iconXP;
            case SpriteType.IconHealTime: return sprites.iconHealTime;
            case SpriteType.IconAttackPower: return sprites.iconAttackPower;
            // SpriteType.None (0) has no case either, so it too logs the error and returns null.
            default:
                Log.Error("invalid spriteType " + spriteType);
                return null;
        }
    }
}
