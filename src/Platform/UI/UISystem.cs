using System.Diagnostics.CodeAnalysis;
using Skyraid.Platform.Timing;

namespace Skyraid.Platform.UI;

/// <summary>
/// Runs the UI in the frame loop. At the start of a frame it reads the input and routes the pointer to the
/// widgets; at the end it fits the canvases to the window, moves the world-anchored widgets, runs the layout pass,
/// tells <see cref="LayoutCompleted"/> and fills <see cref="DrawList"/>, which the host then draws.
/// </summary>
public static class UISystem
{
    private static readonly List<Canvas> Canvases = [];
    private static readonly List<WorldAnchor> Anchors = [];
    private static ITextMeasurer textMeasurer = FixedWidthTextMeasurer.Instance;
    private static MainThreadContext? attachedTo;
    private static IWorldToScreen? worldToScreen;
    private static Action? layoutCompleted;

    /// <summary>What to draw this frame, back to front; rebuilt at the end of every frame.</summary>
    public static UIDrawList DrawList { get; } = new();

    /// <summary>The font metrics texts are laid out with; setting null puts back the fixed-width default.</summary>
    [AllowNull]
    public static ITextMeasurer TextMeasurer
    {
        get => textMeasurer;
        set => textMeasurer = value ?? FixedWidthTextMeasurer.Instance;
    }

    /// <summary>The camera world-anchored widgets project with when they name none (set by whoever owns the cameras).</summary>
    public static IWorldToScreen? WorldToScreen
    {
        get => worldToScreen;
        set
        {
            Attach();
            worldToScreen = value;
        }
    }

    /// <summary>Raised at the end of each frame once every layout group has placed its children, before drawing.</summary>
    public static event Action? LayoutCompleted
    {
        add
        {
            Attach();
            layoutCompleted += value;
        }

        remove => layoutCompleted -= value;
    }

    /// <summary>Runs the end-of-frame pass now (the frame loop runs it by itself): canvases, anchors, layout, draw list.</summary>
    public static void Refresh()
    {
        Attach();
        FitCanvases();
        for (var i = 0; i < Anchors.Count; i++)
        {
            Anchors[i].UpdatePosition();
        }

        LayoutRebuilder.RebuildAll();
        layoutCompleted?.Invoke();
        UIDrawListBuilder.Build(SortedCanvases(), DrawList);
    }

    /// <summary>The active canvases, back to front.</summary>
    internal static List<Canvas> SortedCanvases()
    {
        CanvasOrder.Sort(Canvases);
        return Canvases;
    }

    internal static void Register(Canvas canvas)
    {
        Attach();
        Canvases.Add(canvas);
    }

    internal static void Unregister(Canvas canvas) => Canvases.Remove(canvas);

    internal static void Register(WorldAnchor anchor)
    {
        Attach();
        Anchors.Add(anchor);
    }

    internal static void Unregister(WorldAnchor anchor) => Anchors.Remove(anchor);

    /// <summary>Hooks into the current frame loop; after <see cref="Engine.Reset"/> it forgets what the old loop had.</summary>
    internal static void Attach()
    {
        if (ReferenceEquals(attachedTo, Engine.MainThread))
        {
            return;
        }

        // The frame loop forgets its subscribers on a reset; the new loop is recognised by its new main-thread context.
        attachedTo = Engine.MainThread;
        Canvases.Clear();
        Anchors.Clear();
        DrawList.Clear();
        layoutCompleted = null;
        worldToScreen = null;
        LayoutRebuilder.Reset();
        EventSystem.Reset();
        Engine.FrameStarted += OnFrameStarted;
        Engine.FrameEnded += Refresh;
    }

    private static void OnFrameStarted()
    {
        Input.Input.SampleFrame();
        EventSystem.Process();
    }

    private static void FitCanvases()
    {
        for (var i = 0; i < Canvases.Count; i++)
        {
            Canvases[i].FitScreen();
        }
    }
}
