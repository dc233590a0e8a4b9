namespace Skyraid.Platform.UI;

public enum FitMode
{
    /// <summary>The size along the axis is left alone.</summary>
    Unconstrained,

    /// <summary>The size along the axis is the content's natural size.</summary>
    PreferredSize,
}
