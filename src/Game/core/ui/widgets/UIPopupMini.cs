using System.Numerics;
using Korvane.Core.UI.Theme;
using Skyraid.Platform.Input;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;
using Skyraid.Platform.UI;

namespace Korvane.Core.UI.Widgets;

/// <summary>
/// The tooltip bubble: a text with an optional title in a box that hangs from a point by one of its sides, with an
/// arrow towards the point. It hides after a time (fading for half a second when asked), at once when the primary
/// button is held, and can nudge itself back inside the screen once.
/// </summary>
public sealed class UIPopupMini : Component
{
    /// <summary>How far in pixels the bubble is pushed back from a screen edge it crosses.</summary>
    public const int ScreenMargin = 20;

    /// <summary>Fading runs at twice real time, so it takes half a second.</summary>
    public const float FadeSpeed = 2f;

    public Label? textContent;
    public Label? textFitter;
    public Label? textTitle;
    public Label? titleFitter;

    /// <summary>The pointer arrows, indexed 0 to 7 by the sides the bubble hangs from.</summary>
    public GameObject[] arrows = [];

    public Image? border;
    public Image? bgHeader;
    public Image? bgContent;

    public Color borderColor = Color.Black;
    public Color bgHeaderColor = Color.Cyan;
    public Color bgContentColor = Color.White;
    public Color textTitleColor = Color.Black;
    public Color textContentColor = Color.Black;

    /// <summary>The arrow's colour when there is neither border nor title: the bubble's own.</summary>
    public Color defaultColor = Color.White;

    /// <summary>The bubble is fading out.</summary>
    public bool fadeOut;

    public bool repositionInScreen;

    public readonly List<Graphic> graphics = [];
    public readonly List<Color> colors = [];

    public float fadeTime;

    /// <summary>Pixels between the anchor point and the bubble.</summary>
    public float offset = 20f;

    public bool canFade = true;

    /// <summary>Seconds before the bubble hides.</summary>
    public float maxTime;

    /// <summary>The rectangle held against the screen's edges: the tenth graphic, when there are more than nine.</summary>
    public RectTransform? _rtBottomRightCorner;

    /// <summary>The box the texts size; it carries the pivot, so it is what hangs from the point.</summary>
    public RectTransform? bubble;

    /// <summary>The widest the text runs before it wraps, in UI units.</summary>
    public float maxTextWidth = 360f;

    /// <summary>Room between the box's edge and its texts, in UI units.</summary>
    public float padding = 14f;

    /// <summary>Seconds since the bubble was last shown.</summary>
    public static float timer;

    private readonly Vector3[] _worldCorners = new Vector3[4];

    public override void OnCreate()
    {
        graphics.Clear();
        graphics.AddRange(GetComponentsInChildren<Graphic>(includeInactive: true));
        if (graphics.Count > 9)
        {
            _rtBottomRightCorner = graphics[9].RectTransform;
        }

        Paint(bgHeader, bgHeaderColor);
        Paint(bgContent, bgContentColor);
        Paint(border, borderColor);
        Paint(textTitle, textTitleColor);
        Paint(textContent, textContentColor);
        colors.Clear();
        foreach (var graphic in graphics)
        {
            colors.Add(graphic.Color);
        }
    }

    /// <summary>
    /// Shows <paramref name="text"/> for <paramref name="time"/> seconds, hanging by the sides (<paramref name="x"/>,
    /// <paramref name="y"/>) from <paramref name="anchor"/> in screen pixels (the middle of the screen without one).
    /// </summary>
    public void Show(string text, Vector2? anchor, float time, Pivot x, Pivot y, bool fadeOut, string title, bool showBorder, bool putOnTop, bool fitInScreen)
    {
        // Shown first, so a bubble shown for the first time has collected its graphics before they are painted.
        GameObject.Toggle(true);
        SetText(textContent, text);
        SetText(textFitter, text);
        this.fadeOut = false;
        maxTime = time;
        border?.GameObject.Toggle(showBorder);

        var hasTitle = !string.IsNullOrEmpty(title);
        SetText(textTitle, hasTitle ? title : string.Empty);
        SetText(titleFitter, hasTitle ? title : string.Empty);
        bgHeader?.GameObject.Toggle(hasTitle);
        textTitle?.GameObject.Toggle(hasTitle);

        for (var i = 0; i < graphics.Count && i < colors.Count; i++)
        {
            if (graphics[i].Alive())
            {
                graphics[i].Color = colors[i];
            }
        }

        var shift = ChangePivot(x, y, showBorder || hasTitle);
        Size(hasTitle);
        if (bubble is not null)
        {
            if (anchor is { } point)
            {
                // Placing the rectangles above first lands a bubble shown before the first layout pass where asked.
                bubble.GetWorldCorners(_worldCorners);
                bubble.Transform.Position = new Vector3(point + shift, bubble.Transform.Position.Z);
            }
            else
            {
                bubble.AnchoredPosition = Vector2.Zero;
            }
        }

        fadeTime = 0f;
        canFade = fadeOut;
        repositionInScreen = fitInScreen;
        timer = 0f;
        if (putOnTop)
        {
            Transform.SetAsLastSibling();
        }
        else
        {
            Transform.SetAsFirstSibling();
        }
    }

    /// <summary>Fades the bubble out when it may fade, else hides it at once.</summary>
    public void Hide()
    {
        if (canFade)
        {
            fadeOut = true;
        }
        else
        {
            GameObject.SetActive(false);
        }
    }

    /// <summary>
    /// Shows the arrow for the sides and sets the horizontal and vertical pivot and the texts' alignment; answers
    /// where the bubble sits from the anchor point.
    /// </summary>
    public Vector2 ChangePivot(Pivot x, Pivot y, bool changeColor)
    {
        var (arrow, pivotX, alignment) = (x, y) switch
        {
            (Pivot.left, Pivot.up) => (0, 0f, Alignment.UpperLeft),
            (Pivot.right, Pivot.up) => (1, 1f, Alignment.UpperRight),
            (Pivot.left, Pivot.bottom) => (2, 0f, Alignment.UpperLeft),
            (Pivot.right, Pivot.bottom) => (3, 1f, Alignment.UpperRight),
            (Pivot.center, Pivot.bottom) => (4, 0.5f, Alignment.UpperCenter),
            (Pivot.center, Pivot.up) => (5, 0.5f, Alignment.UpperCenter),
            (Pivot.left, Pivot.middle) => (6, 0f, Alignment.UpperLeft),
            (Pivot.right, Pivot.middle) => (7, 1f, Alignment.UpperRight),
            _ => (-1, 0.5f, Alignment.UpperCenter),
        };
        var (pivotY, shift) = y switch
        {
            Pivot.up => (1f, new Vector2(0f, -offset)),
            Pivot.bottom => (0f, new Vector2(0f, offset)),
            _ => (0.5f, Vector2.Zero),
        };

        for (var i = 0; i < arrows.Length; i++)
        {
            arrows[i].Toggle(i == arrow);
        }

        if (arrow >= 0 && arrow < arrows.Length)
        {
            var arrowGraphic = arrows[arrow].GetComponent<Graphic>();
            if (arrowGraphic is not null)
            {
                arrowGraphic.Color = changeColor ? borderColor : defaultColor;
            }
        }

        if (bubble is not null)
        {
            bubble.Pivot = new Vector2(pivotX, pivotY);
        }

        SetAlignment(textContent, alignment);
        SetAlignment(textTitle, alignment);
        return shift;
    }

    public override void Tick()
    {
        if (fadeOut)
        {
            fadeTime += FadeSpeed * GameTime.UnscaledDeltaTime;
            for (var i = 0; i < graphics.Count && i < colors.Count; i++)
            {
                if (graphics[i].Alive())
                {
                    graphics[i].Color = Color.Lerp(colors[i], colors[i] with { A = 0f }, fadeTime);
                }
            }

            if (fadeTime > 1f)
            {
                GameObject.SetActive(false);
            }

            return;
        }

        timer += GameTime.UnscaledDeltaTime;
        if (timer > maxTime)
        {
            Hide();
        }

        if (repositionInScreen)
        {
            RepositionToFitInScreen();
        }

        if (Input.GetButton(Input.Fire1))
        {
            GameObject.SetActive(false);
        }
    }

    /// <summary>Moves the bubble back inside the screen once, 20 pixels clear of the edge it crossed.</summary>
    public void RepositionToFitInScreen()
    {
        if (_rtBottomRightCorner is null || bubble is null)
        {
            return;
        }

        _rtBottomRightCorner.GetWorldCorners(_worldCorners);
        var right = (int)(_worldCorners[2].X + ScreenMargin);
        var left = (int)(_worldCorners[0].X - ScreenMargin);
        var move = 0;
        if (right > Screen.Width)
        {
            move = Screen.Width - right;
        }
        else if (left < 0)
        {
            move = -left;
        }

        if (move == 0)
        {
            return;
        }

        bubble.Transform.Position += new Vector3(move, 0f, 0f);
        repositionInScreen = false;
    }

    /// <summary>
    /// Sizes the box around its texts: the text wraps past the widest it may run, the title sits in a band across
    /// the top. Widths first, as the text's height follows the width it wraps at.
    /// </summary>
    private void Size(bool hasTitle)
    {
        if (bubble is null || textFitter is null)
        {
            return;
        }

        var titleWidth = hasTitle && titleFitter is not null ? titleFitter.PreferredWidth : 0f;
        var width = MathF.Max(MathF.Min(textFitter.PreferredWidth, maxTextWidth), titleWidth);
        var titleHeight = hasTitle && titleFitter is not null ? titleFitter.PreferredHeight : 0f;
        var band = hasTitle ? titleHeight + padding : 0f;
        bubble.SizeDelta = new Vector2(width + (2f * padding), bubble.SizeDelta.Y);
        foreach (var text in (ReadOnlySpan<Label?>)[textContent, textFitter])
        {
            text?.RectTransform.Inset(padding, padding, band + padding, padding);
        }

        foreach (var text in (ReadOnlySpan<Label?>)[textTitle, titleFitter])
        {
            text?.RectTransform.AlongTop(titleHeight, padding * 0.5f, padding);
        }

        bgHeader?.RectTransform.AlongTop(band);
        bubble.SizeDelta = new Vector2(bubble.SizeDelta.X, textFitter.PreferredHeight + band + (2f * padding));
    }

    private static void Paint(Graphic? graphic, Color color)
    {
        if (graphic is not null)
        {
            graphic.Color = color;
        }
    }

    private static void SetText(Label? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }

    private static void SetAlignment(Label? label, Alignment alignment)
    {
        if (label is not null)
        {
            label.Alignment = alignment;
        }
    }
}
