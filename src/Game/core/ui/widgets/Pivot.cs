namespace Korvane.Core.UI.Widgets;

/// <summary>The sides a tooltip bubble hangs from: left, center or right across, up, middle or bottom down.</summary>
public enum Pivot
{
    up = 0,
    middle = 1,
    bottom = 2,
    left = 3,
    center = 4,
    right = 5,
}
