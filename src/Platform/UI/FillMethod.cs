namespace Skyraid.Platform.UI;

public enum FillMethod
{
    /// <summary>From the left edge to the right.</summary>
    Horizontal,

    /// <summary>From the bottom edge up.</summary>
    Vertical,

    /// <summary>Clockwise from the top, about the centre (a countdown ring).</summary>
    Radial360,
}
