namespace Korvane.Raid;

public sealed partial class HelicopterTuning
{
    /// <summary>A named colour (an element's, a tier's), as 0-255 red, green and blue.</summary>
    public sealed class Paint
    {
        public string name = "";
        public int[] color = [];
    }
}
