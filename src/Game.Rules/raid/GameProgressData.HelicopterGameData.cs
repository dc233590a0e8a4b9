namespace Korvane.Raid;

public partial class GameProgressData
{
    /// <summary>One helicopter's part in a raid.</summary>
    public class HelicopterGameData
    {
        /// <summary>Health over maximum health when its flight ended; 0 until then.</summary>
        public double hp;

        /// <summary>Summed maximum health of the buildings it destroyed.</summary>
        public float damage;
    }
}
