namespace Korvane.Core.UI;

/// <summary>How a screen template sits on the window.</summary>
public enum ScreenLook
{
    /// <summary>An opaque screen with a title bar; the world is not drawn behind it.</summary>
    Full,

    /// <summary>A layer over the world (a heads-up display), which stays drawn; a title chip in the corner.</summary>
    OverWorld,
}
