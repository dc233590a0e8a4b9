using System.Globalization;
using System.Numerics;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Skyraid.Bench;

/// <summary>The benchmark's scene: many ticking components, and a canvas of widgets laid out in a grid.</summary>
internal static class BenchScene
{
    public static void AddTickers(int count)
    {
        for (var i = 0; i < count; i++)
        {
            new GameObject("Ticker " + i.ToString(CultureInfo.InvariantCulture)).AddComponent<Ticker>();
        }
    }

    /// <summary>Widgets in rows of 25: images, labels and buttons with labels, in turn.</summary>
    public static void AddWidgets(int count)
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        for (var i = 0; i < count; i++)
        {
            var widget = new GameObject("Widget " + i.ToString(CultureInfo.InvariantCulture), canvas.Transform);
            var rect = RectTransform.Of(widget);
            rect.AnchorMin = new Vector2(0f, 1f);
            rect.AnchorMax = new Vector2(0f, 1f);
            rect.Pivot = new Vector2(0f, 1f);
            rect.SizeDelta = new Vector2(48f, 32f);
            rect.AnchoredPosition = new Vector2(4f + (i % 25 * 50f), -4f - (i / 25 * 34f));
            switch (i % 3)
            {
                case 0:
                    widget.AddComponent<Image>().Color = new Color(0.2f, 0.4f, 0.8f);
                    break;
                case 1:
                    widget.AddComponent<Label>().Text = "Item " + i.ToString(CultureInfo.InvariantCulture);
                    break;
                default:
                    widget.AddComponent<Image>();
                    widget.AddComponent<Button>();
                    break;
            }
        }
    }
}
