namespace Korvane.Raid;

public sealed partial class HelicopterTuning
{
    /// <summary>How one helicopter kind looks: its body shape by type, its body colour by element, its stripes by tier.</summary>
    public sealed class Kind
    {
        /// <summary>The catalog id.</summary>
        public string id = "";
        public string shape = "";
        public string element = "";
        public string tier = "";

        /// <summary>A body colour of its own (0-255 red, green and blue) for a kind the catalog makes like another; none takes its element's.</summary>
        public int[] hull = [];
    }
}
