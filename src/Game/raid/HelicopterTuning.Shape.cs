namespace Korvane.Raid;

public sealed partial class HelicopterTuning
{
    /// <summary>One body shape, worn by every kind of a helicopter type, with how it flies.</summary>
    public sealed class Shape
    {
        /// <summary>The catalog's helicopter type: warrior, hunter, sorcerer.</summary>
        public string type = "";

        /// <summary>Cruise speed, world units per second.</summary>
        public float patrolSpeed;

        /// <summary>Radius of the target scans.</summary>
        public float enemyThreshold;

        public float notEnemiesSpeedMultiplier;

        /// <summary>The fuselage's size; the tail boom reaches back <see cref="tailLength"/> from its rear.</summary>
        public float length;
        public float width;
        public float height;
        public float tailLength;

        public float rotorRadius;
        public int blades;

        /// <summary>1, or 2 for stacked rotors turning against each other.</summary>
        public int mainRotors;

        /// <summary>Degrees per second at cruise.</summary>
        public float rotorSpeed;
    }
}
