namespace Korvane.Base;

/// <summary>The arrows that show a raid's way in over the opponent's base before the first flight.</summary>
public sealed class PathArrowTuning
{
    /// <summary>How high over the sea the arrows float.</summary>
    public float height;

    public float length;
    public float width;
    public float thickness;
}
