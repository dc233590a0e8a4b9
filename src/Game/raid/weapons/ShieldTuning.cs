namespace Korvane.Raid.Weapons;

/// <summary>How ability shields turn enemy fire away.</summary>
public sealed class ShieldTuning
{
    /// <summary>A deflected bullet turns by a whole number of degrees in [-bulletDeflectDegrees, bulletDeflectDegrees).</summary>
    public int bulletDeflectDegrees;

    /// <summary>A deflected projectile turns by whole degrees in [-projectileDeflectDegrees, projectileDeflectDegrees) about each of two axes.</summary>
    public int projectileDeflectDegrees;

    /// <summary>How far from the shield a turned bullet starts again.</summary>
    public float reEmitOffset;
}
