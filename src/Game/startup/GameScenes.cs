using Korvane.Backend.Analytics;
using Korvane.Base;
using Korvane.Core;
using Korvane.Core.Audio;
using Korvane.Core.Pools;
using Korvane.Core.UI;
using Korvane.Core.UI.Popups;
using Korvane.Core.UI.Screens;
using Korvane.Core.UI.SignIn;
using Korvane.Progression;
using Korvane.Progression.Guide;
using Skyraid.Platform.Scene;

namespace Korvane.Startup;

/// <summary>
/// The scenes of the build and the content they are made of: the splash scene (index 0), which connects, logs in
/// and loads, and the base scene (index 1, "BaseScene"), where the base is shown and the raids run. Registered
/// once at start-up, before the splash scene loads.
/// </summary>
public static class GameScenes
{
    public const int SplashIndex = 0;
    public const int BaseIndex = 1;

    /// <summary>Registers the sounds, the effects, the base's models, the screens and popups, and the two scenes; the tutorial follows the player's actions.</summary>
    public static void Register()
    {
        TutorialAdvance.Observe();
        UINetworkWait.FollowTheFacade();
        AudioContent.Register();
        PrefabTemplates.Register();
        BaseContent.Register();
        if (!Templates.Contains(AssetManager.pathToResources))
        {
            // The asset records are filled from the folders the content above registered.
            Templates.Register(AssetManager.pathToResources, static root => root.AddComponent<AssetManager>());
        }

        AdjustManagerTemplate.Register();
        SignInPopupTemplate.Register();
        GuideContent.Register();
        ChangeNamePopupTemplate.Register();
        UIContent.Register();
        SceneManager.Register(SplashIndex, SplashScene.Name, static _ => SplashScene.Build());
        SceneManager.Register(BaseIndex, BaseScene.Name, static _ => BuildBase());
    }

    /// <summary>The base from the client copy, with the Base screen over it and the sound of the game starting.</summary>
    private static void BuildBase()
    {
        BaseScene.Build();
        TutorialScene.Build();
        SoundFxManager.Instance?.PlaySfx(Sfx.PlayGame);
        UIScreenManager.Instance?.ShowScreen(ScreenType.Base);
    }
}
