using Korvane.Core.UI.Theme;
using Korvane.Progression.Guide;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;
using Skyraid.Tests.Game.Screens;

namespace Skyraid.Tests.Game.Progression.Guide;

/// <summary>
/// The interface with the tutorial's canvas over it, everything on it hidden as the game makes it, and a plain
/// canvas below it where a test puts the real buttons the tutorial copies.
/// </summary>
internal sealed class GuideWorld : IDisposable
{
    private GuideWorld(UIWorld ui)
    {
        UI = ui;
        Tutorial = TutorialCanvasTemplate.Create(null);
        var below = new GameObject("Screen");
        RectTransform.Of(below).Stretch();
        below.AddComponent<Canvas>().ReferenceResolution = UITheme.ReferenceResolution;
        Screen = below.Transform;
        ui.Frame();
    }

    public UIWorld UI { get; }

    public TutorialCanvas Tutorial { get; }

    public FTUEOverlayButton Overlay => Tutorial.overlayButton!;

    /// <summary>Where the real buttons go: a canvas under the tutorial's.</summary>
    public Transform Screen { get; }

    public static GuideWorld Start(int width = 1280, int height = 720) => new(UIWorld.Start(GuideContent.Register, width, height));

    public void Dispose() => UI.Dispose();
}
