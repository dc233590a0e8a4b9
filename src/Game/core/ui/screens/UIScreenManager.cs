using System.Collections;
using Korvane.Core.UI.Popups;
using Korvane.PlayerData;
using Korvane.Progression;
using Skyraid.Platform.Input;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;

namespace Korvane.Core.UI.Screens;

/// <summary>
/// Owns every screen: shows one as the main screen (all others hidden, the world drawn or not as the screen says)
/// or as an overlay above the current ones, finds them by type, runs callbacks once a screen has settled, and
/// handles the back key for the whole game, popups first. Every operation that takes a type fails with a
/// missing-key error for a type no screen was registered under.
/// </summary>
public sealed class UIScreenManager : Component
{
    /// <summary>Seconds of game time between two looks at the active screen while a wait runs.</summary>
    public const float WaitPollSeconds = 0.1f;

    /// <summary>How many looks in a row must see the awaited screen before the callback runs.</summary>
    public const int WaitHitsNeeded = 3;

    /// <summary>The store's category of elite offers.</summary>
    private const int StoreEliteCategory = 1;

    private static UIScreenManager? instance;

    /// <summary>Every screen of the game; the order decides the back key's choice and <see cref="GetActiveScreen"/>.</summary>
    public readonly List<UIScreen> screensList = [];

    private Dictionary<ScreenType, UIScreen> dic = [];
    private RunServicesLink services;

    /// <summary>The first manager created, while it lives.</summary>
    public static UIScreenManager? Instance => instance.Alive() ? instance : null;

    public override void OnCreate()
    {
        // The splash scene is loaded again by a soft restart; the copy it brings gives way to the running one.
        if (Instance is not null)
        {
            GameObject.DestroyImmediate(GameObject);
            return;
        }

        instance = this;
        GameObject.DontDestroyOnLoad(GameObject);
        services.Get().Register(this);
        dic = new Dictionary<ScreenType, UIScreen>(screensList.Count);
        foreach (var screen in screensList)
        {
            dic[screen.screenType] = screen;
        }
    }

    public override void OnStart() => services.Get().Subscribe(this, PlayerDataEvent.LEVEL, ShowLevelScreen, invokeImmediate: false);

    public override void Tick() => HandleBackKey();

    public void ShowScreen(ScreenType type) => ShowScreen<UIScreen>(type, hideAllScreens: true);

    /// <summary>
    /// Shows the screen, as the main screen (every other screen hidden) or as an overlay. Answers it as
    /// <typeparamref name="T"/>, or null when it is of another class (it is shown all the same).
    /// </summary>
    public T? ShowScreen<T>(ScreenType type, bool hideAllScreens) where T : class
    {
        var screen = dic[type];
        if (hideAllScreens)
        {
            foreach (var other in screensList)
            {
                if (other != screen && other.Alive())
                {
                    other.GameObject.Toggle(false);
                }
            }
        }

        screen.GameObject.Toggle(true);
        screen.wasAdded = !hideAllScreens;
        if (hideAllScreens)
        {
            // An overlay never changes whether the world is drawn.
            services.Get().Cameras?.ToggleRender(!screen.disableCamera);
        }

        UISounds.Click();
        return screen as T;
    }

    /// <summary>Shows the screen as an overlay above those already shown.</summary>
    public void AddScreen(ScreenType type) => ShowScreen<UIScreen>(type, hideAllScreens: false);

    public T? AddScreen<T>(ScreenType type) where T : class => ShowScreen<T>(type, hideAllScreens: false);

    /// <summary>The registered screen without showing it; a screen of another class than <typeparamref name="T"/> is an invalid cast.</summary>
    public T? GetScreen<T>(ScreenType type) where T : class => (T?)(object?)dic[type];

    public void HideScreen(ScreenType type) => dic[type].GameObject.Toggle(false);

    /// <summary>Hides every screen and lets the world be drawn again.</summary>
    public void HideAllScreens()
    {
        foreach (var screen in screensList)
        {
            if (screen.Alive())
            {
                screen.GameObject.Toggle(false);
            }
        }

        services.Get().Cameras?.ToggleRender(true);
    }

    /// <summary>The type of the first shown screen in list order, main or overlay alike; None when none is shown.</summary>
    public ScreenType GetActiveScreen()
    {
        foreach (var screen in screensList)
        {
            if (IsShown(screen))
            {
                return screen.screenType;
            }
        }

        return ScreenType.None;
    }

    /// <summary>
    /// Runs the callback once the trigger screen has been the active one at three looks in a row, 0.1 s of game
    /// time apart; it runs 0.1 s after the third look, without looking again. The wait never gives up; it ends with
    /// the manager's object, or by <see cref="StopWaits"/>.
    /// </summary>
    public Routine WaitForScreenAndExecute(ScreenType trigger, Action? callback) => StartRoutine(WaitForScreen(trigger, callback));

    /// <summary>Ends every running wait without its callback (a soft restart).</summary>
    public void StopWaits() => StopAllRoutines();

    /// <summary>The level-up screen opens once the player is back on the base.</summary>
    public void ShowLevelScreen() => WaitForScreenAndExecute(ScreenType.Base, () => ShowScreen(ScreenType.LevelUp));

    /// <summary>Opens the store on its Elite category once the player is back on the base.</summary>
    public void ShowEliteScreenDelayed() =>
        WaitForScreenAndExecute(ScreenType.Base, () => ShowScreen<UIScreenWithCategory>(ScreenType.Store, hideAllScreens: true)?.InitializeCategory(StoreEliteCategory));

    /// <summary>Offers the value packs once the player is back on the base.</summary>
    public void ShowValueOffersDelayed() =>
        WaitForScreenAndExecute(ScreenType.Base, () => UIPopupManager.Instance?.ShowPopup(PopupType.PopupValuePacks));

    /// <summary>
    /// The back key, at most once a frame: ignored while a reward animation, the network wait or a blocking
    /// tutorial step is shown; else it closes the topmost closable popup, else the last overlay, else the main
    /// screen, and on the Base screen it asks whether to leave the game.
    /// </summary>
    public void HandleBackKey()
    {
        if (!Input.BackPressed || BackKeyIgnored())
        {
            return;
        }

        var popups = UIPopupManager.Instance;
        if (popups is not null && popups.TryCloseSomething())
        {
            return;
        }

        UIScreen? overlay = null;
        UIScreen? main = null;
        foreach (var screen in screensList)
        {
            if (!IsShown(screen))
            {
                continue;
            }

            if (screen.wasAdded)
            {
                overlay = screen;
            }
            else
            {
                main = screen;
            }
        }

        if (overlay is not null)
        {
            overlay.OnCloseScreen();
        }
        else if (main is { screenType: ScreenType.Base })
        {
            popups?.ShowPopup<UIPopupGeneric>(PopupType.Generic).Setup(UIPopupGeneric.PopupType.AppClose, string.Empty);
        }
        else
        {
            main?.OnCloseScreen();
        }
    }

    private bool BackKeyIgnored() =>
        services.Get().RewardAnimationShowing()
        || services.Get().PurchaseSheetShowing()
        || UINetworkWait.IsShowing
        || (FTUEManager.Active && services.Get().TutorialBlocking());

    private static bool IsShown(UIScreen screen) => screen.Alive() && screen.GameObject.ActiveSelf;

    private IEnumerator WaitForScreen(ScreenType trigger, Action? callback)
    {
        var poll = new WaitForSeconds(WaitPollSeconds);
        var hits = 0;
        while (true)
        {
            hits = GetActiveScreen() == trigger ? hits + 1 : 0;
            yield return poll;
            if (hits >= WaitHitsNeeded)
            {
                callback?.Invoke();
                yield break;
            }
        }
    }
}
