using System.Numerics;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Progression.Guide;

/// <summary>
/// The button the tutorial lays over its input blocker: a copy of a real button's look (its faces, texts and icons
/// as drawn) on the real button's rectangle, with the 2D hand pointing at it. A press runs the tutorial's own
/// listeners first and then every listener of the real button, as if the player had pressed that one. It follows
/// the real button each frame once the layout has placed it, so a resize or a scrolling list never leaves it behind.
/// </summary>
public sealed class FTUEOverlayButton : Component
{
    private readonly Action forwardClick;
    private readonly Action followReal;
    private readonly List<GameObject> copies = [];
    private GameObject? source;
    private bool lookPending;

    /// <summary>Takes the presses; its own graphic is clear, the copy draws the look.</summary>
    public Button? button;

    /// <summary>Where the copied graphics go.</summary>
    public RectTransform? look;

    /// <summary>The 2D hand, beside the overlay on the tutorial canvas.</summary>
    public RectTransform? hand;

    public FTUEOverlayButton()
    {
        forwardClick = ForwardClick;
        followReal = FollowReal;
    }

    /// <summary>The real button copied, while the overlay is up.</summary>
    public Button? Real { get; private set; }

    /// <summary>The hand points in from the right instead of from above (the raid's ability buttons sit at the edge).</summary>
    public bool Sideways { get; private set; }

    /// <summary>
    /// Lays the overlay over <paramref name="real"/>: its look copied, and its listeners replaced by
    /// <paramref name="extraAction"/> (when given), <paramref name="onOverlayClick"/> and the real button's click.
    /// </summary>
    public void Copy(Button real, Action? extraAction, Action onOverlayClick, bool sideways = false)
    {
        ArgumentNullException.ThrowIfNull(real);
        ArgumentNullException.ThrowIfNull(onOverlayClick);
        Real = real;
        Sideways = sideways;
        if (button is { } own)
        {
            own.OnClick.RemoveAllListeners();
            if (extraAction is not null)
            {
                own.OnClick.AddListener(extraAction);
            }

            own.OnClick.AddListener(onOverlayClick);
            own.OnClick.AddListener(forwardClick);
        }

        // The look is copied once the layout has placed the button: one just shown may not be in its place yet.
        source = LookOf(real);
        lookPending = true;
        GameObject.SetActive(true);
        hand?.GameObject.SetActive(true);
    }

    /// <summary>Takes the overlay and the hand away; the real button is left as it was.</summary>
    public void Hide()
    {
        Real = null;
        source = null;
        GameObject.SetActive(false);
        hand?.GameObject.SetActive(false);
    }

    /// <summary>Runs every listener of the real button, whatever the overlay's own listeners did.</summary>
    public void ForwardClick() => Real?.OnClick.Invoke();

    public override void OnActivate() => UISystem.LayoutCompleted += followReal;

    public override void OnDeactivate() => UISystem.LayoutCompleted -= followReal;

    /// <summary>
    /// Puts the overlay on the real button's rectangle (centre anchors, the real pivot and size, the real position)
    /// and the hand on the overlay's top edge, or its right edge when sideways, turned to point at it.
    /// </summary>
    private void Place()
    {
        if (source is not { IsAlive: true } real)
        {
            return;
        }

        Span<Vector3> corners = stackalloc Vector3[4];
        RectTransform.Of(real).GetWorldCorners(corners);
        var min = new Vector2(corners[0].X, corners[0].Y);
        var worldSize = new Vector2(corners[2].X, corners[2].Y) - min;
        var scale = Transform.Parent?.LossyScale.X is > 0f and var s ? s : 1f;
        var rect = RectTransform.Of(GameObject);
        var pivot = RectTransform.Of(real).Pivot;
        rect.AnchorMin = new Vector2(0.5f);
        rect.AnchorMax = new Vector2(0.5f);
        rect.Pivot = pivot;
        rect.SizeDelta = worldSize / scale;
        var world = min + (worldSize * pivot);
        Transform.Position = new Vector3(world.X, world.Y, Transform.Position.Z);
        PlaceHand(rect);
    }

    // Each frame after the layout, before the frame is drawn.
    private void FollowReal()
    {
        if (lookPending && source is { IsAlive: true } shown)
        {
            lookPending = false;
            CopyLook(shown);
        }

        Place();
    }

    private void PlaceHand(RectTransform rect)
    {
        if (hand is null)
        {
            return;
        }

        var size = rect.Size;
        var centre = rect.Rect.Center;
        var offset = Sideways ? new Vector2(size.X * 0.5f, 0f) : new Vector2(0f, size.Y * 0.5f);
        hand.AnchorMin = rect.AnchorMin;
        hand.AnchorMax = rect.AnchorMax;
        hand.AnchoredPosition = rect.AnchoredPosition + centre + offset;
        hand.Transform.LocalEulerAngles = new Vector3(0f, 0f, Sideways ? -90f : 0f);
    }

    /// <summary>What the copy shows: the whole card whose face is <paramref name="real"/>, else the button itself.</summary>
    private static GameObject LookOf(Button real)
    {
        for (var t = real.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<FTUEButton>() is { } marker && marker.Button == real)
            {
                return t.GameObject;
            }
        }

        return real.GameObject;
    }

    /// <summary>Every graphic <paramref name="real"/> draws, mirrored in the same place of the overlay's rectangle.</summary>
    private void CopyLook(GameObject real)
    {
        foreach (var copy in copies)
        {
            GameObject.DestroyImmediate(copy);
        }

        copies.Clear();
        if (look is null)
        {
            return;
        }

        var realRect = RectTransform.Of(real).GetScreenBounds();
        if (realRect.Width <= 0f || realRect.Height <= 0f)
        {
            return;
        }

        foreach (var graphic in real.GetComponentsInChildren<Graphic>())
        {
            var bounds = graphic.RectTransform.GetScreenBounds();
            var copy = new GameObject(graphic.Name, look.Transform);
            var rect = RectTransform.Of(copy);
            rect.AnchorMin = (bounds.Min - realRect.Min) / realRect.Size;
            rect.AnchorMax = (bounds.Max - realRect.Min) / realRect.Size;
            rect.SizeDelta = Vector2.Zero;
            rect.AnchoredPosition = Vector2.Zero;
            // A text drawn under a shrunk parent is copied at the size it shows.
            var lookScale = look.Transform.LossyScale.Y;
            CopyGraphic(graphic, copy, lookScale > 0f ? graphic.Transform.LossyScale.Y / lookScale : 1f);
            copies.Add(copy);
        }
    }

    private static void CopyGraphic(Graphic graphic, GameObject copy, float textScale)
    {
        switch (graphic)
        {
            case Image image:
                var shown = copy.AddComponent<Image>();
                shown.Sprite = image.Sprite;
                shown.Type = image.Type;
                shown.FillMethod = image.FillMethod;
                shown.FillAmount = image.FillAmount;
                shown.Color = image.Color;
                shown.RaycastTarget = false;
                break;
            case Label label:
                var text = copy.AddComponent<Label>();
                text.Text = label.Text;
                text.FontSize = label.FontSize * textScale;
                text.Bold = label.Bold;
                text.Alignment = label.Alignment;
                text.Wrap = label.Wrap;
                text.RichText = label.RichText;
                text.Color = label.Color;
                text.RaycastTarget = false;
                break;
        }
    }
}
