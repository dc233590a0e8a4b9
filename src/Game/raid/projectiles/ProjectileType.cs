namespace Korvane.Raid.Projectiles;

/// <summary>The kinds of flying shot; the player's are 0, 4, 5 and 6.</summary>
public enum ProjectileType
{
    playerMissile = 0,
    enemyMissile = 1,
    enemyCannon = 2,
    enemyThermite = 3,
    playerChainLighting = 4,
    playerDeathGaze = 5,
    playerFireball = 6,
    enemyRageDrain = 7,
}
