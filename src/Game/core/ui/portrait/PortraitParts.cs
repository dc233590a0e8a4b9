/*
 * Builds the static catalogue of portrait parts that the portrait constructor draws from. The
 * palettes feed the masks, the masks feed the parts, and creating each shape also records its
 * place with PortraitShapes, where a layer later looks it up by sprite reference. Register then
 * hands the finished parts to the portrait folder. Rectangles are x, y, width and height as shares
 * of the portrait square, so the flight suit's collar at 0.24 with height 0.1 ends at 0.34, level
 * with the top of the suit.
 */
using Skyraid.Platform.UI;

namespace Korvane.Core.UI.Portrait;

/// <summary>
/// The portrait parts the game ships: three bodies and three heads, each a flat shape with tinted masks over it
/// (collars, badges, skin, hair, helmets, a glowing visor), put in the asset manager's portrait folder.
/// </summary>
public static class PortraitParts
{
    /// <summary>
    /// The palettes must stay above All: static fields are initialised in textual order, and All
    /// would otherwise capture null arrays. A seeded draw picks a colour by its index, so
    /// reordering or resizing a palette changes the faces of existing accounts.
    /// </summary>
    private static readonly Color[] Skin = [Hex("F1C9A5"), Hex("E0AC82"), Hex("C68642"), Hex("8D5524"), Hex("5C3A21")];
    /// <summary>
    /// Each mask draws its own colour, so a fur collar and the hair above it may differ.
    /// </summary>
    private static readonly Color[] Hair = [Hex("2B1B10"), Hex("5A3825"), Hex("B5803B"), Hex("E8D27A"), Hex("A0A4A8"), Hex("B23A26")];
    private static readonly Color[] Gear = [Hex("4E5D3A"), Hex("3D4E63"), Hex("6B4E2E"), Hex("5B5F66"), Hex("7A2F2F")];
    private static readonly Color[] Trim = [Hex("E8B931"), Hex("3BC4D4"), Hex("E5534B"), Hex("FFFFFF"), Hex("56D1E0")];
    /// <summary>
    /// Used only by the additive masks, whose colour is added to the layers below.
    /// </summary>
    private static readonly Color[] Glow = [Hex("3BC4D4"), Hex("E8B931"), Hex("E5534B"), Hex("56E07A")];

    /// <summary>Made once for the process, so their shapes are placed once.</summary>
    public static readonly NPCSkinData[] All =
    [
        Part("flight suit", NPCSkinData.PartType.body, new Rect(0.08f, 0f, 0.84f, 0.34f), Hex("55634A"),
            Mask("suit", new Rect(0.08f, 0f, 0.84f, 0.34f), false, Gear),
            Mask("collar", new Rect(0.36f, 0.24f, 0.28f, 0.1f), false, Trim),
            Mask("badge", new Rect(0.62f, 0.1f, 0.12f, 0.08f), true, Glow)),
        Part("jacket", NPCSkinData.PartType.body, new Rect(0.04f, 0f, 0.92f, 0.3f), Hex("4A3526"),
            Mask("stripe", new Rect(0.04f, 0.16f, 0.92f, 0.05f), false, Trim),
            Mask("fur collar", new Rect(0.3f, 0.22f, 0.4f, 0.1f), false, Hair)),
        Part("armour", NPCSkinData.PartType.body, new Rect(0.1f, 0f, 0.8f, 0.36f), Hex("5B5F66"),
            Mask("plate", new Rect(0.3f, 0.04f, 0.4f, 0.26f), false, Gear),
            Mask("core", new Rect(0.44f, 0.12f, 0.12f, 0.1f), true, Glow)),
        Part("bare head", NPCSkinData.PartType.head, new Rect(0.3f, 0.3f, 0.4f, 0.48f), Color.White,
            Mask("skin", new Rect(0.3f, 0.3f, 0.4f, 0.48f), false, Skin),
            Mask("hair", new Rect(0.28f, 0.7f, 0.44f, 0.14f), false, Hair),
            Mask("eyes", new Rect(0.36f, 0.54f, 0.28f, 0.05f), false, [Hex("1B2630"), Hex("2F5D8A"), Hex("3F6B3A")])),
        Part("helmet", NPCSkinData.PartType.head, new Rect(0.3f, 0.3f, 0.4f, 0.46f), Color.White,
            Mask("skin", new Rect(0.3f, 0.3f, 0.4f, 0.46f), false, Skin),
            Mask("helmet", new Rect(0.26f, 0.64f, 0.48f, 0.24f), false, Gear),
            Mask("visor", new Rect(0.32f, 0.52f, 0.36f, 0.09f), true, Glow)),
        Part("cap", NPCSkinData.PartType.head, new Rect(0.31f, 0.3f, 0.38f, 0.46f), Color.White,
            Mask("skin", new Rect(0.31f, 0.3f, 0.38f, 0.46f), false, Skin),
            Mask("cap", new Rect(0.28f, 0.7f, 0.44f, 0.12f), false, Trim),
            Mask("brim", new Rect(0.24f, 0.68f, 0.3f, 0.04f), false, Gear),
            Mask("beard", new Rect(0.33f, 0.3f, 0.34f, 0.12f), false, Hair)),
    ];

    /// <summary>
    /// Reading All hands over the same instances on every call, so no shape is created or placed a
    /// second time.
    /// </summary>
    public static void Register()
    {
        foreach (var part in All)
        {
            ResourceFolders.Add(AssetManager.PortraitFolder, part);
        }
    }

    /// <summary>
    /// The colour goes into the sprite itself, because the constructor tints a part's base layer
    /// plain white. Masks are drawn in argument order, later ones on top.
    /// </summary>
    private static NPCSkinData Part(string name, NPCSkinData.PartType type, Rect place, Color color, params NPCSkinData.MaskData[] masks) =>
        new() { sprite = PortraitShapes.Shape(name, place, color), type = type, masks = masks };

    /// <summary>
    /// The shape is left white so that the drawn palette colour shows unchanged as its tint.
    /// </summary>
    private static NPCSkinData.MaskData Mask(string name, Rect place, bool additive, Color[] colors) =>
        new() { mask = PortraitShapes.Shape(name, place), additive = additive, colorOptions = colors };

    private static Color Hex(string hex) => Utils.HexToColor(hex);
}
