using System.Numerics;
using Korvane.Core;
using Korvane.Core.UI.Portrait;
using Korvane.Core.UI.Theme;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Raid.Screens;

/// <summary>The versus splash of the attack screen: the two sides facing, the count in the middle and the bar that fills each second.</summary>
public static class VersusScreenTemplate
{
    public static readonly Color VersusBackground = Utils.HexToColor("0E1620");
    public static readonly Color EnemyColor = Utils.HexToColor("E5534B");

    /// <summary>The banner and its bar, over the foot of the splash; the count sits between them.</summary>
    public static readonly Vector2 BeginSize = new(520f, 200f);
    public const float BeginBottom = 60f;
    public const float BannerHeight = 44f;
    public const float CountHeight = 100f;

    /// <summary>Each side's names keep this far from the window's edge and from the middle.</summary>
    public const float SideMargin = 100f;

    /// <summary>Each side's portrait, centred over its names.</summary>
    public const float PortraitSide = 180f;
    public const float PortraitRise = 170f;

    /// <summary>The splash over the whole of <paramref name="parent"/>, hidden until the attack screen shows it.</summary>
    public static VersusScreen Add(Transform parent)
    {
        var root = UITheme.Stretched(parent, "Versus");
        UITheme.Fill(root, VersusBackground, blocksPointer: true);
        var versus = root.GameObject.AddComponent<VersusScreen>();
        versus.yourName = Side(root.Transform, "You", 0f, 40f, UITheme.TitleSize, UITheme.Accent);
        versus.yourRank = Side(root.Transform, "Your rank", 0f, -10f, UITheme.BodySize, UITheme.LightText);
        versus.theirName = Side(root.Transform, "Them", 1f, 40f, UITheme.TitleSize, EnemyColor);
        versus.theirRank = Side(root.Transform, "Their rank", 1f, -10f, UITheme.BodySize, UITheme.LightText);
        versus.playerImage = Portrait(root.Transform, "Your portrait", 0.25f);
        versus.enemyImage = Portrait(root.Transform, "Their portrait", 0.75f);
        var vs = UITheme.Text(UITheme.Widget(root.Transform, "VS", new Vector2(160f, 80f)).Anchor(new Vector2(0.5f, 0.5f), new Vector2(0f, 20f)), "VS", 56f, UITheme.LightText, Alignment.MiddleCenter);
        vs.Bold = true;

        var begin = UITheme.Widget(root.Transform, "Attack begins", BeginSize).Anchor(new Vector2(0.5f, 0f), new Vector2(0f, BeginBottom));
        versus.attackBeginObject = begin.GameObject;
        var banner = UITheme.Text(UITheme.Widget(begin.Transform, "Banner", Vector2.Zero).AlongTop(BannerHeight), "ATTACK IN", UITheme.BodySize, UITheme.LightText, Alignment.MiddleCenter);
        banner.Bold = true;
        var bar = UITheme.Widget(begin.Transform, "Bar", Vector2.Zero).AlongBottom(14f, UITheme.SpacingSmall);
        versus.timerFill = InGameScreenTemplate.FilledTrack(bar, UITheme.GoldColor, 0f);

        // The count shows from the first moment; the banner and its bar fade in round it a second later.
        versus.countDown = UITheme.Text(UITheme.Widget(root.Transform, "Count", new Vector2(BeginSize.X, CountHeight)).Anchor(new Vector2(0.5f, 0f), new Vector2(0f, BeginBottom + BeginSize.Y - BannerHeight - CountHeight)), "3", 88f, UITheme.GoldColor, Alignment.MiddleCenter);
        versus.countDown.Bold = true;
        root.GameObject.SetActive(false);
        return versus;
    }

    /// <summary>A side's portrait, its centre over the middle of that side's names.</summary>
    private static UINpcConstructor Portrait(Transform parent, string name, float x)
    {
        var portrait = PortraitTemplate.Add(parent, name, PortraitSide);
        var rect = RectTransform.Of(portrait.GameObject);
        rect.AnchorMin = new Vector2(x, 0.5f);
        rect.AnchorMax = new Vector2(x, 0.5f);
        rect.AnchoredPosition = new Vector2(0f, PortraitRise);
        return portrait;
    }

    /// <summary>A line across one half of the splash, kept clear of the "VS" in the middle and of the window's edge.</summary>
    private static Label Side(Transform parent, string name, float half, float y, float size, Color color)
    {
        var rect = UITheme.Widget(parent, name, new Vector2(-2f * SideMargin, 48f));
        rect.AnchorMin = new Vector2(half * 0.5f, 0.5f);
        rect.AnchorMax = new Vector2((half * 0.5f) + 0.5f, 0.5f);
        rect.AnchoredPosition = new Vector2(0f, y);
        var label = UITheme.Text(rect, string.Empty, size, color, Alignment.MiddleCenter);
        label.Bold = true;
        label.Wrap = false;
        return label;
    }
}
