namespace Korvane.GameData;

/// <summary>Helicopter stats that a stat boost raises.</summary>
public enum BoostType
{
    HeliAttack = 0,
    HeliHealth = 1,
}
