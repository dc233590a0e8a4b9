using Korvane.Core.Audio;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;

namespace Korvane.Raid.Weapons;

/// <summary>
/// The numbers every weapon of the raid shares (damage per shot, seconds between shots, reach, the length of a
/// lasting effect, projectiles per volley), its muzzles used in turn and the shot event; each kind adds its fire step.
/// </summary>
public abstract class WeaponBase : Component
{
    /// <summary>Muzzle points, used in turn; a weapon without any fires from its own object.</summary>
    public Transform[] shotPosition = [];

    /// <summary>Sounds once per shot at the weapon; None keeps the weapon silent.</summary>
    public Sfx shotSfx;

    public float rateOfFire;
    public float damage;
    public float range;
    public float attackDuration;
    public int burstCount = 1;

    protected int shotPositionIndex;

    // Game time; 0 lets a fresh weapon fire at once.
    private double _nextFireTime;

    /// <summary>Raised once per shot: the weapon's own sound and muzzle step first, then whoever else listens.</summary>
    public event Action? OnShoot;

    public float Range => range;

    /// <summary>The muzzle the next shot leaves from.</summary>
    public Transform CurrentShotPosition => shotPosition.Length == 0 ? Transform : shotPosition[shotPositionIndex % shotPosition.Length];

    public int ShotPositionIndex => shotPositionIndex;

    public override void OnCreate()
    {
        OnShoot += PlaySfx;
        OnShoot += IncrementShotIndex;
    }

    public virtual void SetDamageAndRateOfFire(int damage, float rateOfFire, float range, float attackDuration, int burstCount)
    {
        this.damage = damage;
        this.rateOfFire = rateOfFire;
        this.range = range;
        this.attackDuration = attackDuration;
        this.burstCount = burstCount;
    }

    public virtual float GetCurrentDamage() => damage;

    /// <summary>The fire step of one frame.</summary>
    public virtual void WeaponUpdate()
    {
    }

    /// <summary>True at most once per <see cref="rateOfFire"/> seconds of game time; a time equal to the next allowed one is still too early.</summary>
    public virtual bool CanFire()
    {
        var now = GameTime.Time;
        if (now <= _nextFireTime)
        {
            return false;
        }

        _nextFireTime = now + rateOfFire;
        return true;
    }

    /// <summary>Puts the first shot anywhere within one interval, so turrets set up together do not fire in step.</summary>
    public void RandomizeNextFireTime() => _nextFireTime = GameTime.Time + (Random.Shared.NextSingle() * rateOfFire);

    protected void RaiseOnShoot() => OnShoot?.Invoke();

    private void PlaySfx()
    {
        if (shotSfx != Sfx.None)
        {
            SoundFxManager.Instance?.Play3D(shotSfx, Transform.Position);
        }
    }

    private void IncrementShotIndex() => shotPositionIndex = (shotPositionIndex + 1) % Math.Max(1, shotPosition.Length);
}
