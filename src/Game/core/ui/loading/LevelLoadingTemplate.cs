using System.Numerics;
using Korvane.Core.UI.Screens;
using Korvane.Core.UI.Theme;
using Skyraid.Platform.Animation;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Core.UI.Loading;

/// <summary>
/// The loading curtain: a full-screen sheet with the game's name that swallows every press, rolling up from the
/// bottom edge to uncover the base. The world stays drawn behind it, so the roll-up shows the base loaded.
/// </summary>
public static class LevelLoadingTemplate
{
    public const string GameName = "SKYRAID";

    public static void Register() =>
        Templates.Register(UITemplates.ScreenTemplate(ScreenType.LevelLoading), root =>
        {
            RectTransform.Of(root).Stretch();
            var screen = root.AddComponent<UIScreenLevelLoading>();
            screen.screenType = ScreenType.LevelLoading;
            screen.disableCamera = false;

            var curtain = UITheme.Stretched(root.Transform, "Curtain");
            curtain.Pivot = new Vector2(0.5f, 1f);
            UITheme.Fill(curtain, UITheme.ScreenBackground, blocksPointer: true);
            var emblem = UITheme.Widget(curtain.Transform, "Emblem", new Vector2(480f, 180f)).Anchor(new Vector2(0.5f, 0.5f), Vector2.Zero);
            var name = UITheme.Text(UITheme.Widget(emblem.Transform, "Name", Vector2.Zero).AlongTop(110f), GameName, 96f, UITheme.LightText, Alignment.MiddleCenter);
            name.Bold = true;
            name.Wrap = false;
            UITheme.Text(UITheme.Widget(emblem.Transform, "Loading", Vector2.Zero).AlongBottom(50f), "LOADING...", UITheme.TitleSize, UITheme.Accent, Alignment.MiddleCenter);

            root.AddComponent<AnimatorCallback>();
            screen.animator = (Animator)root.AddComponent(new Animator { Controller = UIScreenLevelLoading.Shipped, unscaledTime = true });
        });
}
