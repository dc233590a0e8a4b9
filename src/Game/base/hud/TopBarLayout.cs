using System.Numerics;
using Korvane.Core.UI.Theme;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Base.Hud;

/// <summary>
/// Lays the top bar out for the width the window gives it, at the end of every frame, after the canvas has taken
/// the window's size: the player's panel on the left and the currencies on the right in one row while both fit,
/// the currencies in a row of their own below the player's panel when they do not, so no panel ever covers
/// another. Each text is brought down in size until it fits its panel.
/// </summary>
public sealed class TopBarLayout : Component
{
    public const float RowHeight = TopBarTemplate.BarHeight;
    public const float Gap = UITheme.SpacingSmall;
    public const float PlayerWidth = 420f;

    /// <summary>The narrowest the player's panel gets beside the currencies before they move to a row below it.</summary>
    public const float PlayerMinWidth = 380f;

    public const float CurrencyWidth = TopBarTemplate.CurrencyWidth;

    /// <summary>The smallest size a text is brought down to, so it stays readable.</summary>
    public const float MinTextSize = 14f;

    public RectTransform? player;

    /// <summary>The currencies' panels, left to right.</summary>
    public RectTransform[] currencies = [];

    /// <summary>The texts kept inside their own rectangles, each at the size it was built with or smaller.</summary>
    public Label[] fitted = [];

    private float[] fullSizes = [];
    private string[] fittedTexts = [];
    private float[] fittedWidths = [];
    private float laidOutWidth = float.NaN;

    /// <summary>The currencies stand in a row below the player's panel.</summary>
    public bool TwoRows { get; private set; }

    /// <summary>The bar's height for its current arrangement.</summary>
    public float Height => TwoRows ? (2f * RowHeight) + Gap : RowHeight;

    public override void OnCreate()
    {
        fullSizes = [.. fitted.Select(static l => l.FontSize)];
        fittedTexts = new string[fitted.Length];
        fittedWidths = new float[fitted.Length];
    }

    public override void OnActivate() => UISystem.LayoutCompleted += Arrange;

    public override void OnDeactivate() => UISystem.LayoutCompleted -= Arrange;

    /// <summary>Places the panels for the bar's width, when it changed, then fits the texts that changed.</summary>
    public void Arrange()
    {
        var bar = RectTransform.Of(GameObject);
        var width = bar.Size.X;
        if (width != laidOutWidth)
        {
            laidOutWidth = width;
            Place(bar, width);
        }

        FitTexts();
    }

    private void Place(RectTransform bar, float width)
    {
        var count = currencies.Length;
        var row = (count * CurrencyWidth) + (Math.Max(0, count - 1) * Gap);
        TwoRows = count > 0 && width < PlayerMinWidth + Gap + row;
        var currencyWidth = TwoRows ? Math.Min(CurrencyWidth, (width - ((count - 1) * Gap)) / count) : CurrencyWidth;
        var playerWidth = TwoRows || count == 0 ? Math.Min(PlayerWidth, width) : Math.Min(PlayerWidth, width - row - Gap);
        bar.SizeDelta = new Vector2(bar.SizeDelta.X, Height);
        if (player is not null)
        {
            player.Anchor(new Vector2(0f, 1f), Vector2.Zero);
            player.SizeDelta = new Vector2(playerWidth, RowHeight);
        }

        var top = TwoRows ? -(RowHeight + Gap) : 0f;
        for (var i = 0; i < count; i++)
        {
            var right = (count - 1 - i) * (currencyWidth + Gap);
            currencies[i].Anchor(Vector2.One, new Vector2(-right, top));
            currencies[i].SizeDelta = new Vector2(currencyWidth, RowHeight);
        }
    }

    private void FitTexts()
    {
        for (var i = 0; i < fitted.Length; i++)
        {
            var label = fitted[i];
            var width = RectTransform.Of(label.GameObject).Size.X;
            if (label.Text == fittedTexts[i] && width == fittedWidths[i])
            {
                continue;
            }

            fittedTexts[i] = label.Text;
            fittedWidths[i] = width;
            label.FontSize = fullSizes[i];
            var needed = label.PreferredWidth;
            if (needed > width && needed > 0f)
            {
                label.FontSize = Math.Max(MinTextSize, fullSizes[i] * width / needed);
            }
        }
    }
}
