using Korvane.Core.UI.Screens;
using Skyraid.Platform.Animation;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;

namespace Korvane.Core.UI.Loading;

/// <summary>
/// The curtain over the base while it loads or reloads. It opens with its start clip, rolls up when the base loader
/// asks, and reports the end of that through <see cref="animating"/>, which the loader waits on before it shows the
/// base screen. Neither the back key nor a button removes it: it goes when another screen is shown as the main one,
/// and going that way ends its animation too, so no loader waits on a curtain that is gone.
/// </summary>
public sealed class UIScreenLevelLoading : UIScreen
{
    public const string ShippedFile = "content/ui/loading.json";
    public const string ControllerName = "LevelLoading";
    public const string StartState = "LoadingStart";
    public const string FadeoutTrigger = "Fadeout";
    public const string EndEvent = "end";

    /// <summary>The longest a loader waits on the curtain, in real seconds; its roll-up takes half a second.</summary>
    public const double MaxWait = 3d;

    private static AnimatorController? shipped;

    /// <summary>True from the curtain's showing until its animation has ended or it is gone.</summary>
    public static bool animating;

    public Animator? animator;

    /// <summary>The curtain's controller as the game ships it, read once.</summary>
    public static AnimatorController Shipped =>
        shipped ??= AnimationLibrary.Load(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, ShippedFile))).Get(ControllerName);

    public override void OnCreate()
    {
        if (animator?.GetComponent<AnimatorCallback>() is { } relay)
        {
            relay.callback += name =>
            {
                if (name == EndEvent)
                {
                    OnAnimationEnded();
                }
            };
        }
    }

    public override void OnActivate()
    {
        base.OnActivate();
        animating = true;

        // A roll-up asked of the curtain while it was hidden is no request of this showing.
        animator?.ResetTrigger(FadeoutTrigger);
        animator?.Play(StartState);
    }

    public override void OnDeactivate()
    {
        base.OnDeactivate();
        animating = false;
    }

    /// <summary>The base is built: the curtain, when shown, rolls up.</summary>
    public void PlayFadeOutAnimation()
    {
        if (GameObject.ActiveInHierarchy)
        {
            animator?.SetTrigger(FadeoutTrigger);
        }
    }

    public void OnAnimationEnded() => animating = false;

    public override void OnCloseScreen()
    {
    }

    /// <summary>Waits frame by frame, at most <see cref="MaxWait"/> seconds, while the curtain is shown and animating.</summary>
    public static async Task WaitForCurtain(UIScreenLevelLoading? curtain)
    {
        var deadline = GameTime.RealtimeSinceStartup + MaxWait;
        while (animating && curtain.Alive() && curtain!.GameObject.ActiveInHierarchy && GameTime.RealtimeSinceStartup < deadline)
        {
            await Task.Yield();
        }
    }
}
