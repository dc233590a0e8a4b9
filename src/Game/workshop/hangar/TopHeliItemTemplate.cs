using System.Numerics;
using Korvane.Core.UI.Theme;
using Skyraid.Platform.Scene;

namespace Korvane.Workshop.Hangar;

/// <summary>The small picture of a helicopter in the profile's list of the best ones: a square frame round the icon.</summary>
public static class TopHeliItemTemplate
{
    public const string Name = "UITopHeliItem";
    public static readonly Vector2 Size = new(72f, 72f);
    public const float Frame = 4f;

    public static void Register() => Templates.Register(Name, Build);

    private static void Build(GameObject root)
    {
        Skyraid.Platform.UI.RectTransform.Of(root).SizeDelta = Size;
        var border = UITheme.Fill(UITheme.Stretched(root.Transform, "Border"), UITheme.Accent);
        var image = UITheme.Fill(UITheme.Stretched(root.Transform, "Icon").Inset(Frame, Frame, Frame, Frame), UITheme.LightText);
        root.AddComponent(new UITopHeliItem { image = image, border = border });
    }
}
