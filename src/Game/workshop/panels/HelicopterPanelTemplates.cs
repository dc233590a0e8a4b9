using Korvane.Core.UI.Theme;
using Skyraid.Platform.Scene;

namespace Korvane.Workshop.Panels;

/// <summary>
/// The layouts of the helicopter panels. Each builder makes the panel as a child that fills the given parent's
/// rectangle; the caller sizes and places the parent.
/// </summary>
public static class HelicopterPanelTemplates
{
    public static UIHeliInfoPanel InfoPanel(Transform parent, string name, bool withPreview)
    {
        var root = UITheme.Stretched(parent, name);
        return root.GameObject.AddComponent<UIHeliInfoPanel>();
    }

    public static UIHeliUpgradePanel UpgradePanel(Transform parent, string name)
    {
        var root = UITheme.Stretched(parent, name);
        return root.GameObject.AddComponent<UIHeliUpgradePanel>();
    }

    public static UIHeliBoostPanel BoostPanel(Transform parent, string name)
    {
        var root = UITheme.Stretched(parent, name);
        return root.GameObject.AddComponent<UIHeliBoostPanel>();
    }

    public static UIHelicopterInspector Inspector(Transform parent, string name)
    {
        var root = UITheme.Stretched(parent, name);
        var inspector = root.GameObject.AddComponent<UIHelicopterInspector>();
        inspector.infoPanel = InfoPanel(root.Transform, "Info", withPreview: true);
        inspector.boostPanel = BoostPanel(root.Transform, "Equipment");
        return inspector;
    }
}
