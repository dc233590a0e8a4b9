/*
 * Builds a small control panel for one Spinner and keeps its status line in step with it. Build
 * makes the canvas, the panel and the widgets, then ties the button and the toggle to SpeedUp and
 * SetRotorOn. Both handlers change the spinner first and call ShowStatus after, which reads the
 * text back from the spinner, so the panel holds no speed or on/off state of its own.
 */
using System.Globalization;
using System.Numerics;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Skyraid.Desktop.Demo;

/// <summary>The demo's UI: a panel with a line of text, a button that speeds the rotor up and a toggle that stops it.</summary>
public sealed class DemoPanel : Component
{
    private static readonly Color PanelColor = new(0.07f, 0.11f, 0.17f, 0.85f);
    private static readonly Color Accent = new(0.96f, 0.62f, 0.16f);

    /// <summary>
    /// Build fills both fields right after adding the component; the handlers and ShowStatus rely
    /// on that and do not test for null.
    /// </summary>
    private Spinner rotor = null!;
    private Label status = null!;

    public static DemoPanel Build(Spinner rotor)
    {
        var canvasObject = new GameObject("Canvas");
        canvasObject.AddComponent<Canvas>();
        var panel = Widget("Panel", canvasObject, new Vector2(24f, -24f), new Vector2(360f, 216f));
        panel.AddComponent<Image>().Color = PanelColor;

        var demo = panel.AddComponent<DemoPanel>();
        demo.rotor = rotor;
        AddLabel(panel, "Title", "Skyraid", new Vector2(20f, -16f), new Vector2(320f, 40f), 30f, bold: true);
        demo.status = AddLabel(panel, "Status", string.Empty, new Vector2(20f, -60f), new Vector2(320f, 30f), 20f, bold: false);

        var button = Widget("Faster", panel, new Vector2(20f, -104f), new Vector2(150f, 44f));
        button.AddComponent<Image>().Color = Accent;
        button.AddComponent<Button>().OnClick.AddListener(demo.SpeedUp);
        AddLabel(button, "Label", "Faster", new Vector2(0f, 0f), new Vector2(150f, 44f), 20f, bold: true).Alignment = Alignment.MiddleCenter;

        var toggleObject = Widget("Rotor toggle", panel, new Vector2(20f, -164f), new Vector2(32f, 32f));
        toggleObject.AddComponent<Image>().Color = Color.White;
        var toggle = toggleObject.AddComponent<Toggle>();
        var check = Widget("Checkmark", toggleObject, new Vector2(6f, -6f), new Vector2(20f, 20f));
        var mark = check.AddComponent<Image>();
        mark.Color = new Color(0.2f, 0.7f, 0.35f);
        toggle.Checkmark = mark;
        // The tick is set before the listener is added and without notifying, so building the
        // panel does not touch the rotor. It takes for granted a rotor that is turning, as a new
        // Spinner is.
        toggle.SetIsOnWithoutNotify(true);
        toggle.OnValueChanged.AddListener(demo.SetRotorOn);
        AddLabel(panel, "Toggle label", "Rotor turning", new Vector2(64f, -164f), new Vector2(260f, 32f), 20f, bold: false).Alignment = Alignment.MiddleLeft;

        demo.ShowStatus();
        return demo;
    }

    private void SpeedUp()
    {
        // From the spinner's starting 360 the presses give 720, 1440, 180, then 360 again. A
        // stopped rotor changes speed too, though its status goes on reading stopped.
        rotor.DegreesPerSecond = rotor.DegreesPerSecond >= 1440f ? 180f : rotor.DegreesPerSecond * 2f;
        ShowStatus();
    }

    private void SetRotorOn(bool on)
    {
        rotor.Spinning = on;
        ShowStatus();
    }

    private void ShowStatus() => status.Text = rotor.Spinning
        ? string.Create(CultureInfo.InvariantCulture, $"Rotor: <color=#F5A029>{rotor.DegreesPerSecond:0}°</color> a second")
        : "Rotor: stopped";

    /// <summary>A child rectangle hung from its parent's top-left corner.</summary>
    private static GameObject Widget(string name, GameObject parent, Vector2 offsetFromTopLeft, Vector2 size)
    {
        // With both anchors on the parent's top-left corner, SizeDelta is the plain size and a
        // negative y hangs the widget lower: the toggle at -164, 32 high, ends 196 down, 20 above
        // the panel's bottom edge.
        var widget = new GameObject(name, parent.Transform);
        var rect = RectTransform.Of(widget);
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = new Vector2(0f, 1f);
        rect.Pivot = new Vector2(0f, 1f);
        rect.SizeDelta = size;
        rect.AnchoredPosition = offsetFromTopLeft;
        return widget;
    }

    private static Label AddLabel(GameObject parent, string name, string text, Vector2 offset, Vector2 size, float fontSize, bool bold)
    {
        var label = Widget(name, parent, offset, size).AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Bold = bold;
        label.Color = Color.White;
        label.Alignment = Alignment.MiddleLeft;
        return label;
    }
}
