using Korvane.Core.UI.Popups;
using Korvane.Core.UI.Preview;
using Korvane.Core.UI.Screens;
using Korvane.Core.UI.Theme;
using Korvane.Core.UI.Widgets;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Core.UI;

/// <summary>
/// The interface of the build: the templates of every screen and popup (a subsystem's own, else an empty one),
/// the tooltip bubble, the network wait, the preview camera of the screens, and the root that holds the screen and
/// popup managers with all of them.
/// Registered once at start-up, after the subsystems registered their own screens and popups.
/// </summary>
public static class UIContent
{
    public const string RootTemplateName = "GameUI";
    public const string NetworkWaitTemplateName = "Canvas_Blocker";
    public const string TooltipTemplateName = "UIPopupMini";

    /// <summary>Every screen, in the order of the managers' list: the order decides ties of the back key and of the active screen.</summary>
    public static readonly ScreenType[] Screens = [.. Enum.GetValues<ScreenType>().Where(static t => t != ScreenType.None).Order()];

    /// <summary>Every popup, in the order of the managers' list (earlier ones win ties of the back key).</summary>
    public static readonly PopupType[] Popups = [.. Enum.GetValues<PopupType>().Where(static t => t is > PopupType.None and < PopupType.Paused).Order()];

    // What the subsystems above add to the root (their screens' go-betweens), each once, in the order they asked.
    private static readonly List<Action<GameObject>> RootParts = [];

    /// <summary>
    /// Has <paramref name="part"/> add its components to every root made from now on; asked again with the same
    /// method, nothing changes. A subsystem above core calls it when it registers its screens.
    /// </summary>
    public static void AddToRoot(Action<GameObject> part)
    {
        if (!RootParts.Contains(part))
        {
            RootParts.Add(part);
        }
    }

    public static void Register()
    {
        if (!Templates.Contains(UITemplates.PopupTemplate(PopupType.Generic)))
        {
            GenericPopupTemplate.Register();
        }

        if (!Templates.Contains(UITemplates.PopupTemplate(PopupType.LimitedAttackPower)))
        {
            LimitedAttackPowerTemplate.Register();
        }

        if (!Templates.Contains(UITemplates.PopupTemplate(PopupType.HelicopterRepair)))
        {
            RepairPopupTemplate.Register();
        }

        if (!Templates.Contains(UITemplates.PopupTemplate(PopupType.GetMore)))
        {
            GetMorePopupTemplate.Register();
        }

        if (!Templates.Contains(UITemplates.PopupTemplate(PopupType.TokensDepleted)))
        {
            TokensDepletedTemplate.Register();
        }

        PlaceholderTemplates.Register();
        NetworkWaitTemplate.Register();
        TooltipTemplate.Register();
        RenderTextureCameraTemplate.Register();
        Portrait.PortraitTemplate.Register();
        Templates.Register(RootTemplateName, BuildRoot);
    }

    /// <summary>Makes the interface: every screen hidden, every popup hidden, kept across scene loads.</summary>
    public static GameObject CreateRoot() => Templates.Get(RootTemplateName).Instantiate();

    private static void BuildRoot(GameObject root)
    {
        RectTransform.Of(root);
        root.AddComponent<Canvas>().ReferenceResolution = UITheme.ReferenceResolution;
        var screens = root.AddComponent<UIScreenManager>();
        var popups = root.AddComponent<UIPopupManager>();
        foreach (var part in RootParts)
        {
            part(root);
        }

        var screenHolder = UITheme.Stretched(root.Transform, "Screens");
        foreach (var type in Screens)
        {
            var made = Templates.Get(UITemplates.ScreenTemplate(type)).Instantiate(screenHolder.Transform);
            made.SetActive(false);
            screens.screensList.Add(made.GetComponent<UIScreen>()
                ?? throw new InvalidOperationException($"the template of the screen {type} carries no {nameof(UIScreen)}"));
        }

        var popupHolder = UITheme.Stretched(root.Transform, "Popups");
        foreach (var type in Popups)
        {
            var made = Templates.Get(UITemplates.PopupTemplate(type)).Instantiate(popupHolder.Transform);
            popups.popupsList.Add(made.GetComponent<UIPopup>()
                ?? throw new InvalidOperationException($"the template of the popup {type} carries no {nameof(UIPopup)}"));
        }

        popups.popupMini = Templates.Get(TooltipTemplateName).Instantiate(root.Transform).GetComponent<UIPopupMini>();
    }
}
