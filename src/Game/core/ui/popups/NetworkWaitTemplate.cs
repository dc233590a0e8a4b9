/*
 * Builds the blocker shown during backend waits. Register stores Build under the same constant
 * that UINetworkWait.pathToResources holds, so the two must stay equal for the blocker to find its
 * template.
 */
using System.Numerics;
using Korvane.Core.UI.Theme;
using Korvane.Core.UI.Widgets;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Core.UI.Popups;

/// <summary>The look of the network wait: the whole window dimmed, taking every press, and a turning rotor in the middle.</summary>
public static class NetworkWaitTemplate
{
    public const float RotorSize = 72f;

    public static void Register() => Templates.Register(UIContent.NetworkWaitTemplateName, Build);

    private static void Build(GameObject root)
    {
        RectTransform.Of(root).Stretch();
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = UITheme.NetworkWaitSortingOrder;
        canvas.ReferenceResolution = UITheme.ReferenceResolution;
        // The fill covers the stretched root and blocks the pointer, which keeps presses from the
        // screens sorted below.
        UITheme.Fill(RectTransform.Of(root), UITheme.BackdropColor, blocksPointer: true);

        var rotor = UITheme.Widget(root.Transform, "Rotor", new Vector2(RotorSize));
        rotor.GameObject.AddComponent<UISpin>();
        // The blades and hub are children of the rotor, so one UISpin turns them together; each
        // blade is 72 by about 10.
        UITheme.Fill(UITheme.Widget(rotor.Transform, "Blade across", new Vector2(RotorSize, RotorSize * 0.14f)), UITheme.LightText);
        UITheme.Fill(UITheme.Widget(rotor.Transform, "Blade down", new Vector2(RotorSize * 0.14f, RotorSize)), UITheme.LightText);
        UITheme.Fill(UITheme.Widget(rotor.Transform, "Hub", new Vector2(RotorSize * 0.3f)), UITheme.Accent);
        // Its OnCreate toggles the object off, so a new blocker starts hidden.
        root.AddComponent<UINetworkWait>();
    }
}
