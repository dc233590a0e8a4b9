namespace Korvane.Raid.Weapons;

/// <summary>A projectile kind's flight and its body's look.</summary>
public sealed class ProjectileTuning
{
    public float startSpeed;
    public float maxSpeed;
    public float acceleration;

    /// <summary>Degrees per second a homing shot may turn.</summary>
    public float rotationSpeed;

    public float lifeTime;

    /// <summary>Degrees of wander of a homing shot at launch.</summary>
    public float startRandomRotation;

    /// <summary>Seconds between the end of a flight and the return to the pool, so the trail fades first.</summary>
    public float despawnDelay;

    public float bodyLength;
    public float bodyRadius;
    public float trailTime;
    public float trailWidth;
    public float colliderRadius;
}
