namespace Korvane.Base;

/// <summary>The arrows that show a raid's way in over the opponent's base before the first flight.</summary>
public sealed class PathArrowTuning
{
    public int count;

    /// <summary>Where along the path the first arrow stands, and how far apart the arrows are (shares of the path).</summary>
    public float first;

    public float step;

    /// <summary>How high over the sea the arrows float.</summary>
    public float height;

    public float length;
    public float width;
    public float thickness;
}
