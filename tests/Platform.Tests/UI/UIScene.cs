using System.Numerics;
using Skyraid.Platform.Input;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;
using Skyraid.Tests.Platform.Timing;
using PlayerInput = Skyraid.Platform.Input.Input;

namespace Skyraid.Tests.Platform.UI;

/// <summary>
/// A fresh engine with a 1280 x 720 window (so one UI unit is one pixel), scripted input and helpers that place
/// widgets by their lower-left corner in screen pixels.
/// </summary>
internal sealed class UIScene
{
    public const float FrameSeconds = 0.1f;

    private readonly FakeClock clock = new();

    public UIScene(int width = 1280, int height = 720)
    {
        Engine.Reset(clock);
        Screen.Resize(width, height);
        PlayerInput.SetSource(Pointer);
    }

    public ScriptedInput Pointer { get; } = new();

    public Canvas Canvas(string name, int sortingOrder = 0, Transform? parent = null)
    {
        var canvas = new GameObject(name, parent).AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>An object with a rectangle anchored at its parent's lower-left corner, covering x..x+w, y..y+h of the parent.</summary>
    public static RectTransform Rect(string name, Component parent, float x, float y, float width, float height)
    {
        var rect = new GameObject(name, parent.Transform).AddComponent<RectTransform>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.SizeDelta = new Vector2(width, height);
        rect.AnchoredPosition = new Vector2(x, y);
        return rect;
    }

    public static Image Image(string name, Component parent, float x, float y, float width, float height) =>
        Rect(name, parent, x, y, width, height).GameObject.AddComponent<Image>();

    public static Button Button(string name, Component parent, float x, float y, float width, float height)
    {
        var image = Image(name, parent, x, y, width, height);
        return image.GameObject.AddComponent<Button>();
    }

    public void Frames(int count = 1) => clock.RunFrames(count, FrameSeconds);

    public void Click(Vector2 at)
    {
        Pointer.Click(at);
        Frames();
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> in steps (a frame each), releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 4)
    {
        Pointer.MovePointer(from);
        Pointer.PressPointer();
        Frames();
        for (var i = 1; i <= steps; i++)
        {
            Pointer.MovePointer(Vector2.Lerp(from, to, (float)i / steps));
            Frames();
        }

        Pointer.ReleasePointer();
        Frames();
    }

    public static string? HitName(Vector2 at) => EventSystem.Raycast(at)?.Name;

    /// <summary>The draw commands of the last frame, by kind, as sprite names or texts.</summary>
    public static List<UIDrawCommand> Commands(UIDrawKind kind)
    {
        var found = new List<UIDrawCommand>();
        foreach (var command in UISystem.DrawList.Commands)
        {
            if (command.Kind == kind)
            {
                found.Add(command);
            }
        }

        return found;
    }
}
