using Korvane.GameData;
using Skyraid.Platform.Scene;

namespace Korvane.Raid;

/// <summary>Whatever the enemy's fire can hit in a raid: the player's helicopter and its drones.</summary>
public interface IHiteable
{
    /// <summary>A dead target is no longer homed on nor damaged.</summary>
    bool IsDead { get; set; }

    void Hit(float damage, TurretAttackType attackType);

    /// <summary>Where a hit's lasting effect (a burn) attaches.</summary>
    Transform GetHitTransform();

    /// <summary>True when a lasting effect of that attack kind does not take hold.</summary>
    bool ResistAttack(TurretAttackType type);

    /// <summary>Rolled once per incoming shot; true means it misses.</summary>
    bool CheckDodge();
}
