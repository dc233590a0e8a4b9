using System.Numerics;
using Korvane.Core;
using Korvane.Core.UI.Theme;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Raid.Screens;

/// <summary>The versus splash of the attack screen: the two sides facing, the count in the middle and the bar that fills each second.</summary>
public static class VersusScreenTemplate
{
    public static readonly Color VersusBackground = Utils.HexToColor("0E1620");
    public static readonly Color EnemyColor = Utils.HexToColor("E5534B");

    /// <summary>The splash over the whole of <paramref name="parent"/>, hidden until the attack screen shows it.</summary>
    public static VersusScreen Add(Transform parent)
    {
        var root = UITheme.Stretched(parent, "Versus");
        UITheme.Fill(root, VersusBackground, blocksPointer: true);
        var versus = root.GameObject.AddComponent<VersusScreen>();
        versus.yourName = Side(root.Transform, "You", 0.25f, 40f, UITheme.TitleSize, UITheme.Accent);
        versus.yourRank = Side(root.Transform, "Your rank", 0.25f, -10f, UITheme.BodySize, UITheme.LightText);
        versus.theirName = Side(root.Transform, "Them", 0.75f, 40f, UITheme.TitleSize, EnemyColor);
        versus.theirRank = Side(root.Transform, "Their rank", 0.75f, -10f, UITheme.BodySize, UITheme.LightText);
        var vs = UITheme.Text(UITheme.Widget(root.Transform, "VS", new Vector2(160f, 80f)).Anchor(new Vector2(0.5f, 0.5f), new Vector2(0f, 20f)), "VS", 56f, UITheme.LightText, Alignment.MiddleCenter);
        vs.Bold = true;

        var begin = UITheme.Widget(root.Transform, "Attack begins", new Vector2(520f, 200f)).Anchor(new Vector2(0.5f, 0f), new Vector2(0f, 60f));
        versus.attackBeginObject = begin.GameObject;
        var banner = UITheme.Text(UITheme.Widget(begin.Transform, "Banner", Vector2.Zero).AlongTop(44f), "ATTACK IN", UITheme.BodySize, UITheme.LightText, Alignment.MiddleCenter);
        banner.Bold = true;
        versus.countDown = UITheme.Text(UITheme.Widget(begin.Transform, "Count", Vector2.Zero).AlongTop(100f, 44f), "3", 88f, UITheme.GoldColor, Alignment.MiddleCenter);
        versus.countDown.Bold = true;
        var bar = UITheme.Widget(begin.Transform, "Bar", Vector2.Zero).AlongBottom(14f, UITheme.SpacingSmall);
        UITheme.Fill(bar, UITheme.ScreenBar);
        var fill = UITheme.Fill(UITheme.Stretched(bar.Transform, "Fill"), UITheme.GoldColor);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        versus.timerFill = fill;
        root.GameObject.SetActive(false);
        return versus;
    }

    private static Label Side(Transform parent, string name, float x, float y, float size, Color color)
    {
        var label = UITheme.Text(UITheme.Widget(parent, name, new Vector2(520f, 48f)).Anchor(new Vector2(x, 0.5f), new Vector2(0f, y)), string.Empty, size, color, Alignment.MiddleCenter);
        label.Bold = true;
        label.Wrap = false;
        return label;
    }
}
