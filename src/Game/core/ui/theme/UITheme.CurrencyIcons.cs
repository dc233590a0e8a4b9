/*
 * Builds each currency icon as a small tree of flat, single-colour rectangles. CurrencyIcon makes
 * the square root and hands it to the painter for its code; the painters place their pieces
 * through Shape, which works in shares of the parent, so the drawing scales with the icon. A piece
 * parented to another piece moves, scales and turns with it. Creation order is drawing order, so
 * backs and bases must be made before what lies on them.
 */
using System.Numerics;
using Korvane.GameData;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Core.UI.Theme;

/// <summary>
/// The icons of the four currencies, drawn from flat shapes so they read at any size: a banknote for cash, a stack
/// of gold bars for gold, a barrel for fuel and a blueprint sheet for blueprint tokens.
/// </summary>
public static partial class UITheme
{
    public static readonly Color CashColor = Utils.HexToColor("3DAA5C");
    public static readonly Color CashDark = Utils.HexToColor("27803F");
    public static readonly Color CashLight = Utils.HexToColor("A6DDB3");
    public static readonly Color GoldColor = Utils.HexToColor("F2B705");
    public static readonly Color GoldDark = Utils.HexToColor("C48A00");
    public static readonly Color GoldLight = Utils.HexToColor("FFE27A");
    public static readonly Color FuelColor = Utils.HexToColor("E4572E");
    public static readonly Color FuelDark = Utils.HexToColor("A93A1A");
    public static readonly Color FuelLight = Utils.HexToColor("F39373");
    public static readonly Color BlueprintColor = Utils.HexToColor("2F6FD1");
    public static readonly Color BlueprintDark = Utils.HexToColor("1F4C96");
    /// <summary>
    /// Partly transparent, so the sheet's blue tints the lines drawn over it.
    /// </summary>
    public static readonly Color BlueprintLine = new(0.75f, 0.86f, 1f, 0.8f);

    /// <summary>
    /// The icon of a currency by its reward code (<see cref="RewardType.SC"/>, <see cref="RewardType.HC"/>,
    /// <see cref="RewardType.FL"/>, <see cref="RewardType.BP"/>), a square <paramref name="size"/> wide. Another
    /// code is an error.
    /// </summary>
    public static RectTransform CurrencyIcon(Transform parent, string currency, float size)
    {
        // Made before the code is checked, which is why the default case has to remove it again.
        var icon = Widget(parent, "Icon " + currency, new Vector2(size));
        switch (currency)
        {
            case RewardType.SC:
                Banknote(icon, size);
                break;
            case RewardType.HC:
                GoldBars(icon);
                break;
            case RewardType.FL:
                Barrel(icon);
                break;
            case RewardType.BP:
                Blueprint(icon);
                break;
            default:
                // Destroyed before the throw, so a bad code leaves no empty icon under the parent.
                GameObject.DestroyImmediate(icon.GameObject);
                throw new ArgumentException("no currency has the code '" + currency + "'", nameof(currency));
        }

        return icon;
    }

    /// <summary>
    /// Needs the icon's size in units because a font size can't be given as a share: at 100 wide
    /// the sign is 34.
    /// </summary>
    private static void Banknote(RectTransform icon, float s)
    {
        Shape(icon, "Back note", CashDark, new Vector2(0.06f, 0.08f), new Vector2(0.84f, 0.5f), 14f);
        var note = Shape(icon, "Note", CashColor, new Vector2(-0.03f, -0.03f), new Vector2(0.84f, 0.5f), 8f);
        Shape(note, "Frame", CashLight, Vector2.Zero, new Vector2(0.88f, 0.8f), 0f);
        // The note's own colour laid over the pale frame leaves only a thin border: about 0.03 of
        // the icon on every side, from (0.88 - 0.81) / 2 of the width 0.84 and (0.8 - 0.68) / 2 of
        // the height 0.5.
        Shape(note, "Field", CashColor, Vector2.Zero, new Vector2(0.81f, 0.68f), 0f);
        var sign = Text(Stretched(note.Transform, "Sign"), "$", s * 0.34f, CashDark, Alignment.MiddleCenter);
        sign.Bold = true;
        sign.Wrap = false;
    }

    /// <summary>
    /// The lower bars span -0.43 to -0.01 and 0.01 to 0.43, and the top one starts 0.02 above them,
    /// so narrow gaps keep the three apart.
    /// </summary>
    private static void GoldBars(RectTransform icon)
    {
        Bar(icon, "Left bar", new Vector2(-0.22f, -0.16f));
        Bar(icon, "Right bar", new Vector2(0.22f, -0.16f));
        Bar(icon, "Top bar", new Vector2(0f, 0.12f));
    }

    private static void Bar(RectTransform icon, string name, Vector2 centre)
    {
        var bar = Shape(icon, name, GoldColor, centre, new Vector2(0.42f, 0.26f), 0f);
        Shape(bar, "Shine", GoldLight, new Vector2(0f, 0.28f), new Vector2(0.86f, 0.28f), 0f);
        // Centre -0.4 less half of 0.2 is -0.5, so the shade sits flush with the bar's lower edge.
        Shape(bar, "Shade", GoldDark, new Vector2(0f, -0.4f), new Vector2(1f, 0.2f), 0f);
    }

    private static void Barrel(RectTransform icon)
    {
        var body = Shape(icon, "Body", FuelColor, new Vector2(0f, -0.03f), new Vector2(0.56f, 0.8f), 0f);
        Shape(body, "Lid", FuelLight, new Vector2(0f, 0.46f), new Vector2(0.9f, 0.08f), 0f);
        // Wider than the body, so each rib sticks out 0.03 of the body's width on both sides.
        Shape(body, "Upper rib", FuelDark, new Vector2(0f, 0.22f), new Vector2(1.06f, 0.08f), 0f);
        Shape(body, "Lower rib", FuelDark, new Vector2(0f, -0.26f), new Vector2(1.06f, 0.08f), 0f);
        Shape(body, "Shine", FuelLight, new Vector2(-0.3f, 0f), new Vector2(0.12f, 0.3f), 0f);
        // Shares are of the body, 0.56 by 0.8 of the icon, so 0.24 by 0.16 comes out almost square
        // (0.134 by 0.128) and the turn makes it a diamond.
        Shape(body, "Drop", LightText, new Vector2(0.08f, -0.02f), new Vector2(0.24f, 0.16f), 45f);
    }

    private static void Blueprint(RectTransform icon)
    {
        Shape(icon, "Back sheet", BlueprintDark, new Vector2(0.05f, -0.05f), new Vector2(0.76f, 0.76f), 6f);
        var sheet = Shape(icon, "Sheet", BlueprintColor, new Vector2(-0.03f, 0.02f), new Vector2(0.76f, 0.76f), 0f);
        // The frame lines are 0.84 long because their centres lie 0.8 apart and each is 0.04
        // thick, so they close at the corners.
        Shape(sheet, "Frame top", BlueprintLine, new Vector2(0f, 0.4f), new Vector2(0.84f, 0.04f), 0f);
        Shape(sheet, "Frame bottom", BlueprintLine, new Vector2(0f, -0.4f), new Vector2(0.84f, 0.04f), 0f);
        Shape(sheet, "Frame left", BlueprintLine, new Vector2(-0.4f, 0f), new Vector2(0.04f, 0.84f), 0f);
        Shape(sheet, "Frame right", BlueprintLine, new Vector2(0.4f, 0f), new Vector2(0.04f, 0.84f), 0f);
        Shape(sheet, "Grid across", BlueprintLine, new Vector2(0f, 0.02f), new Vector2(0.84f, 0.025f), 0f);
        Shape(sheet, "Grid down", BlueprintLine, new Vector2(-0.1f, 0f), new Vector2(0.025f, 0.84f), 0f);
        Shape(sheet, "Sketch", LightText, new Vector2(0.16f, -0.17f), new Vector2(0.3f, 0.3f), 45f);
        // Covers the middle of the diamond with the sheet's colour, leaving an outline 0.04 thick;
        // it must follow the sketch.
        Shape(sheet, "Sketch fill", BlueprintColor, new Vector2(0.16f, -0.17f), new Vector2(0.22f, 0.22f), 45f);
    }

    /// <summary>
    /// A flat rectangle centred at <paramref name="centre"/> (from the parent's middle) with <paramref name="size"/>,
    /// both as shares of the parent's size, turned by <paramref name="degrees"/> clockwise.
    /// </summary>
    private static RectTransform Shape(RectTransform parent, string name, Color color, Vector2 centre, Vector2 size, float degrees)
    {
        var rect = RectTransform.Of(new GameObject(name, parent.Transform));
        var half = size * 0.5f;
        var middle = centre + new Vector2(0.5f);
        // Anchors count from the parent's lower left corner, hence the added half. The top gold
        // bar, centre (0, 0.12) and size (0.42, 0.26), gets anchors (0.29, 0.49) to (0.71, 0.75).
        rect.AnchorMin = middle - half;
        rect.AnchorMax = middle + half;
        // With no extra size or offset the rectangle is exactly the span between its anchors.
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
        // A positive turn about Z runs anticlockwise, so the sign is flipped.
        rect.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -degrees * MathF.PI / 180f);
        Fill(rect, color);
        return rect;
    }
}
