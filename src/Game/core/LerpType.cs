namespace Korvane.Core;

/// <summary>Easing curves of <see cref="Utils.GetLerpTime"/>.</summary>
public enum LerpType
{
    EaseOut = 0,
    EaseIn = 1,
    Exponential = 2,
    EaseOutExponential = 3,
    EaseInExponential = 4,
    SmoothStep = 5,
    SmootherStep = 6,
}
