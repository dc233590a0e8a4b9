using Korvane.Base;
using Korvane.Core;
using Korvane.Core.Scenes;
using Korvane.Core.UI;
using Korvane.Core.UI.Preview;
using Korvane.Core.UI.Screens;
using Skyraid.Platform.Scene;

namespace Skyraid.Desktop.BaseFixture;

/// <summary>
/// A screen opened over the fixture's base once it has loaded, to look at it: the inspector on the headquarters,
/// the catalogue on the first free site, any other screen as its template stands.
/// </summary>
public sealed class ScreenPreview : Component
{
    public ScreenType type;

    private RunServicesLink services;

    /// <summary>The interface and the preview camera beside the fixture's base, and the screen once the base stands.</summary>
    public static void Build(ScreenType type)
    {
        BaseScreenTemplate.Register();
        UIContent.Register();
        UIContent.CreateRoot();
        RenderTextureCameraTemplate.Create();
        new GameObject(nameof(ScreenPreview)).AddComponent(new ScreenPreview { type = type });
    }

    /// <summary>The screen types the command line takes, by their exact names.</summary>
    public static bool TryParse(string name, out ScreenType type) =>
        Enum.TryParse(name, ignoreCase: false, out type) && !char.IsAsciiDigit(name[0]) && UIContent.Screens.Contains(type);

    public static string Names => string.Join(", ", UIContent.Screens);

    public override void Tick()
    {
        var run = services.Get();
        if (run.Base is not { IsLoadingBase: false, AllBaseObjects.Count: > 0 } playerBase || run.Screens is not { } screens)
        {
            return;
        }

        switch (type)
        {
            case ScreenType.BuildingInspector when playerBase.headQuaters is UpgradableBaseObject headquarters:
                playerBase.BaseObjectSelected(headquarters);
                screens.ShowScreen<UIScreenBuildingInspector>(type, hideAllScreens: true)?.Initialize(headquarters);
                break;
            case ScreenType.BuildingSelector when playerBase.AllBaseObjects.OfType<SelectableBaseObject>().FirstOrDefault() is { } site:
                playerBase.BaseObjectSelected(site);
                screens.ShowScreen<UIScreenBuildingSelector>(type, hideAllScreens: true)?.Initialize(site);
                break;
            default:
                screens.ShowScreen(type);
                break;
        }

        GameObject.Destroy(GameObject);
    }
}
