namespace Korvane.Raid.Weapons;

/// <summary>A particle gun's feel: its bullets, where they start, and the flash and shells at the muzzle.</summary>
public sealed class GunTuning
{
    /// <summary>Units per second.</summary>
    public float bulletSpeed;

    /// <summary>How far ahead of the muzzle a bullet appears, so it never starts inside the gun's own body.</summary>
    public float bulletOffset;

    public float bulletLifetime;
    public float bulletSize;

    /// <summary>Where a shot aimed at the open sky goes: this far ahead of the muzzle.</summary>
    public float skyAimDistance;

    /// <summary>The camera ray that finds what the player aims at.</summary>
    public float aimRayLength;

    public float muzzleFlashLifetime;
    public float muzzleFlashSize;
    public float shellSpeed;
    public float shellLifetime;
    public float shellSize;

    /// <summary>Seconds the firing look (spinning barrels, glow) stays on after the last shot.</summary>
    public float firingLookHold;

    public float barrelLength;
    public float barrelRadius;
}
