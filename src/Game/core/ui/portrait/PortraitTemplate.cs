using System.Numerics;
using Korvane.Core.UI.Theme;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Core.UI.Portrait;

/// <summary>A portrait's frame and the template of its layers: a square of the screen's bar colour whose layers stack inside it.</summary>
public static class PortraitTemplate
{
    public const string LayerName = "UINpcLayer";

    public static readonly Color Backdrop = Utils.HexToColor("2A4258");

    /// <summary>The template of a portrait's layers, with the interface's, since every screen may show a portrait.</summary>
    public static void Register() =>
        Templates.Register(LayerName, static root =>
        {
            var rect = RectTransform.Of(root);
            rect.Stretch();
            var image = root.AddComponent<Image>();
            image.RaycastTarget = false;
            root.AddComponent(new UINpcLayer { img = image });
        });

    /// <summary>A portrait square of <paramref name="side"/> under <paramref name="parent"/>, drawn by its constructor.</summary>
    public static UINpcConstructor Add(Transform parent, string name, float side)
    {
        var frame = UITheme.Widget(parent, name, new Vector2(side));
        UITheme.Fill(frame, Backdrop);
        var layers = UITheme.Stretched(frame.Transform, "Layers");
        return (UINpcConstructor)frame.GameObject.AddComponent(new UINpcConstructor { layerPrefab = Templates.Get(LayerName), parent = layers.Transform });
    }
}
