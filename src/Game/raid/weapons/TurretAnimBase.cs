using Skyraid.Platform.Scene;

namespace Korvane.Raid.Weapons;

/// <summary>A turret barrel's answer to its shot (a recoil); the cannon plays the one at the muzzle that fired.</summary>
public abstract class TurretAnimBase : Component
{
    public abstract void Animate();
}
