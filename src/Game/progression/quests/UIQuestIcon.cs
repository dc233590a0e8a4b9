using System.Numerics;
using Korvane.Core;
using Korvane.Core.UI.Theme;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Progression.Quests;

/// <summary>
/// The drawn sign of a quest's kind on its row, shown while the kind has no picture of its own: debris for
/// clearing, a helicopter for assembling, an arrow for upgrading, a star for the player's level and a flag for
/// the missions. Exactly the one asked for is visible.
/// </summary>
public sealed class UIQuestIcon : Component
{
    public GameObject[] signs = [];

    public enum Kind
    {
        None = -1,
        Clear = 0,
        Train = 1,
        Upgrade = 2,
        Level = 3,
        Missions = 4,
    }

    public static UIQuestIcon Build(Transform parent, float side)
    {
        var holder = UITheme.Stretched(parent, "Sign");
        var signs = new[] { Debris(holder, side), Helicopter(holder, side), Glyph(holder, "Upgrade", "\u2191", side), Glyph(holder, "Level", "\u2605", side), Flag(holder, side) };
        return (UIQuestIcon)holder.GameObject.AddComponent(new UIQuestIcon { signs = signs });
    }

    public void Show(Kind kind)
    {
        for (var i = 0; i < signs.Length; i++)
        {
            signs[i].Toggle(i == (int)kind);
        }
    }

    private static GameObject Debris(RectTransform holder, float side)
    {
        var sign = UITheme.Stretched(holder.Transform, "Clear");
        Block(sign, "Rock", new Vector2(-0.16f, -0.14f), new Vector2(0.36f, 0.3f), side, new Color(0.55f, 0.57f, 0.6f, 1f));
        Block(sign, "Stone", new Vector2(0.18f, -0.18f), new Vector2(0.26f, 0.22f), side, new Color(0.42f, 0.44f, 0.48f, 1f));
        Block(sign, "Log", new Vector2(0.02f, 0.12f), new Vector2(0.6f, 0.12f), side, new Color(0.55f, 0.38f, 0.2f, 1f));
        return sign.GameObject;
    }

    private static GameObject Helicopter(RectTransform holder, float side)
    {
        var sign = UITheme.Stretched(holder.Transform, "Train");
        var paint = UITheme.Accent;
        Block(sign, "Rotor", new Vector2(0f, 0.22f), new Vector2(0.76f, 0.06f), side, paint);
        Block(sign, "Mast", new Vector2(0f, 0.14f), new Vector2(0.06f, 0.12f), side, paint);
        Block(sign, "Body", new Vector2(-0.08f, -0.02f), new Vector2(0.4f, 0.24f), side, paint);
        Block(sign, "Tail", new Vector2(0.26f, 0.02f), new Vector2(0.34f, 0.07f), side, paint);
        Block(sign, "Skid", new Vector2(-0.08f, -0.24f), new Vector2(0.46f, 0.05f), side, paint);
        return sign.GameObject;
    }

    private static GameObject Flag(RectTransform holder, float side)
    {
        var sign = UITheme.Stretched(holder.Transform, "Missions");
        Block(sign, "Pole", new Vector2(-0.2f, 0f), new Vector2(0.06f, 0.66f), side, UITheme.LightText);
        Block(sign, "Cloth", new Vector2(0.05f, 0.15f), new Vector2(0.44f, 0.28f), side, UITheme.GoldColor);
        return sign.GameObject;
    }

    private static GameObject Glyph(RectTransform holder, string name, string glyph, float side)
    {
        var sign = UITheme.Text(UITheme.Stretched(holder.Transform, name), glyph, side * 0.6f, UITheme.Accent, Alignment.MiddleCenter);
        sign.Bold = true;
        sign.Wrap = false;
        return sign.GameObject;
    }

    /// <summary>A flat block, its centre and size as shares of the sign's side.</summary>
    private static void Block(RectTransform sign, string name, Vector2 centre, Vector2 size, float side, Color color) =>
        UITheme.Fill(UITheme.Widget(sign.Transform, name, size * side).Anchor(new Vector2(0.5f), centre * side), color);
}
