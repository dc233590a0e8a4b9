namespace Korvane.Raid.Weapons;

/// <summary>A projectile launcher's feel: its aim ray and its pace.</summary>
public sealed class LauncherTuning
{
    public float aimRayLength;

    /// <summary>Auto-fire shots are at least this far apart in seconds, so a full magazine is not emptied in one frame.</summary>
    public float autoFireGap;

    /// <summary>The squared distance around the aim point within which volley targets are sought.</summary>
    public float targetSearchSquared;

    public float barrelLength;
    public float barrelRadius;
}
