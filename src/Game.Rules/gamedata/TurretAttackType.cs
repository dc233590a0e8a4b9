/*
 * Gives each attack kind an explicit number, so reordering or inserting names leaves the existing
 * values unchanged.
 */
namespace Korvane.GameData;

/// <summary>Attack kinds of defences and mines.</summary>
public enum TurretAttackType
{
    Heal = 0,
    Arrow = 1,
    Cannon = 2,
    Storm = 3,
    Ballista = 4,
    FlamingArrow = 5,
    HeavyExplosives = 6,
    ProtectiveShield = 7,
    PoisonArrow = 8,
    RedBlocker = 9,
    BlueBlocker = 10,
    RageDrain = 11,
}
