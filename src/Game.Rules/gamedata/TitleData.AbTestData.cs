namespace Korvane.GameData;

public partial class TitleData
{
    /// <summary>One player segment's test: the variant tables it applies, to accounts created at or after its time.</summary>
    public sealed class AbTestData
    {
        /// <summary>The names of the variant tables.</summary>
        public string[]? key;

        /// <summary>Milliseconds since the Unix epoch.</summary>
        public long time;
    }
}
