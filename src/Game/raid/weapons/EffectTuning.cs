namespace Korvane.Raid.Weapons;

/// <summary>Sizes and lifetimes of the hit, death and celebration effects.</summary>
public sealed class EffectTuning
{
    public float impactLifetime;
    public float impactSize;
    public float explosionLifetime;
    public float explosionSize;
    public float splashLifetime;
    public float splashSize;
    public float heliDeathLifetime;
    public float heliDeathSize;
    public float fireworksLifetime;
    public float fireworksSize;
    public float chainLightningWidth;

    /// <summary>How long the lightning lines of a chain strike stay before the shot is put away.</summary>
    public float chainLightningHold;

    /// <summary>Above the ground the lightning lines run, so they clear low roofs.</summary>
    public float chainLightningHeight;

    public float burnTick;
    public float burnCleanupDelay;
}
