namespace Skyraid.Platform.UI;

public enum ScrollMovement
{
    /// <summary>The content can move anywhere.</summary>
    Unrestricted,

    /// <summary>The content cannot leave a gap at either end of the viewport; content smaller than the viewport sits at its top and left.</summary>
    Clamped,
}
